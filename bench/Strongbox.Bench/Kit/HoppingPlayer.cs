using System.Numerics;
using Strongbox.Engine.Core;

namespace Strongbox.Bench.Kit;

/// <summary>Jumps between the yard's two halves every two seconds, so hunters keep needing new routes.</summary>
public sealed class HoppingPlayer : Component
{
    private float timer;
    private bool east;

    protected override void Update()
    {
        timer -= Time.DeltaTime;
        if (timer > 0f) return;
        timer = 2f;
        east = !east;
        Transform.Position = new Vector3(east ? 30f : -30f, 0f, 0f);
    }
}
