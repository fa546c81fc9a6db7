using Strongbox.Engine.Animation;
using Strongbox.Engine.Core;
using Strongbox.Engine.Physics;

namespace Strongbox.Game.Outcome;

/// <summary>Makes a cut-scene actor jump when it reaches a jump marker.</summary>
public sealed class CutScene : Component
{
    private const string JumpParameter = "Jump";

    /// <summary>Set by the cut-scene's builder.</summary>
    public Animator Anim = null!;

    protected override void OnTriggerEnter(Collider other)
    {
        Log.Write("Jump Trigger");
        if (!other.CompareTag("Jump")) return;
        Anim.SetBool(JumpParameter, true);
        Log.Write("Anim Jump");
    }
}
