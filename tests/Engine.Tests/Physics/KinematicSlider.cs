using System.Numerics;
using Strongbox.Engine.Core;
using Strongbox.Engine.Physics;

namespace Strongbox.Engine.Tests.Physics;

/// <summary>Drives a kinematic body along a fixed velocity, the way a sliding door would.</summary>
public sealed class KinematicSlider : Component
{
    public Vector3 Speed { get; set; }

    protected internal override void FixedUpdate()
    {
        var body = GetComponent<Rigidbody>()!;
        body.MovePosition(body.Position + Speed * Time.FixedDeltaTime);
    }
}
