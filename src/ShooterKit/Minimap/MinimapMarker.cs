using Strongbox.Engine.Core;
using Strongbox.Engine.Rendering;

namespace Strongbox.ShooterKit.Minimap;

/// <summary>A dot on the minimap for its object, drawn while <see cref="Shown"/> and active.</summary>
public sealed class MinimapMarker : Component
{
    public bool Shown = true;

    public Color Color = Color.Red;

    /// <summary>A place to reach rather than someone to fight; the radar draws it in its own colour.</summary>
    public bool Objective;

    /// <summary>Shown however far away: beyond the radar's range it sits on the rim, in its direction.</summary>
    public bool Pinned;

    protected override void OnEnable() => MinimapRegistry.For(Host).Markers.Add(this);

    protected override void OnDisable() => MinimapRegistry.For(Host).Markers.Remove(this);
}
