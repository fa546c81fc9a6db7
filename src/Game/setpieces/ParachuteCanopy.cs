using Strongbox.Engine.Core;
using Strongbox.Engine.Physics;

namespace Strongbox.Game.Setpieces;

/// <summary>An opened canopy brakes the figure it hangs from; closed again, the figure drops freely.</summary>
public sealed class ParachuteCanopy : Component
{
    /// <summary>Air drag with the canopy open: a terminal speed of about 4.5 units per second.</summary>
    public float OpenDrag = 2.2f;

    protected override void OnEnable() => Set(OpenDrag, open: true);

    protected override void OnDisable() => Set(0f, open: false);

    private void Set(float drag, bool open)
    {
        if (GetComponentInParent<Rigidbody>() is { } body) body.Drag = drag;
        if (GetComponentInParent<DropFigure>() is { } figure) figure.CanopyOpen = open;
    }
}
