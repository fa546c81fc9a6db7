/*
 * Starting schedules the body's removal first and only then slows the animation clip, if the body
 * has one.
 */
using Strongbox.Engine.Animation;
using Strongbox.Engine.Core;

namespace Strongbox.Game.Setpieces;

/// <summary>Plays a body's "died" animation slowly and removes the body 6 seconds later.</summary>
public sealed class DestroyObject : Component
{
    private const float LifeSeconds = 6f;
    private const float DyingSpeed = 0.3f;

    public LegacyAnimation? anim;

    protected override void Start()
    {
        anim = GetComponent<LegacyAnimation>();
        // Scheduled ahead of the null check, so a body without an animation is still removed.
        Destroy(GameObject, LifeSeconds);
        if (anim is null)
        {
            Log.Write($"DestroyObject on '{Name}' has no animation to slow");
            return;
        }
        anim["died"].Speed = DyingSpeed;
    }
}
