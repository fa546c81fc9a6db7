using Strongbox.Engine.Core;

namespace Strongbox.Game.Setpieces;

/// <summary>On the parachutist's visible body: showing or hiding it hands the fall to or from its carrier.</summary>
public sealed class FigureShown : Component
{
    protected override void OnEnable() => GetComponentInParent<DropFigure>()?.Appear();

    protected override void OnDisable()
    {
        if (GetComponentInParent<DropFigure>() is { } carrier && carrier.IsAlive) carrier.Park();
    }
}
