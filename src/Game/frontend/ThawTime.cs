using Strongbox.Engine.Core;

namespace Strongbox.Game.Frontend;

/// <summary>
/// A menu scene reached from a frozen mission dialog (its weapons button leaves the game clock
/// at 0) lets time run again, so its turntables turn; the loading bar sets its own pace later.
/// </summary>
public sealed class ThawTime : Component
{
    protected override void Start()
    {
        if (Time.TimeScale == 0f) Time.TimeScale = 1f;
    }
}
