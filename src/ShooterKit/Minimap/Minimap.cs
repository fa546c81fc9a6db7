using System.Numerics;
using Strongbox.Engine.Core;

namespace Strongbox.ShooterKit.Minimap;

/// <summary>
/// A heading-up radar around <see cref="Center"/> (the player): each frame it lists the shown
/// markers within <see cref="Range"/>, for a HUD to draw.
/// </summary>
public sealed class Minimap : Component
{
    private readonly List<MinimapBlip> blips = new();

    public Transform? Center;

    public float Range = 40f;

    public IReadOnlyList<MinimapBlip> Blips => blips;

    protected override void LateUpdate() => Refresh();

    public void Refresh()
    {
        blips.Clear();
        var center = Center ?? Transform;
        if (!center.GameObject.Exists() || Range <= 0f) return;
        var origin = center.Position;
        var forward = center.Forward;
        var heading = MathF.Atan2(forward.X, forward.Z);
        var (sin, cos) = MathF.SinCos(-heading);
        foreach (var marker in MinimapRegistry.For(Host).Markers)
        {
            if (!marker.Shown || marker.Transform == center) continue;
            var d = marker.Transform.Position - origin;
            var flat = new Vector2(d.X, d.Z);
            var distance = flat.Length();
            if (distance > Range) continue;
            // Rotate the world offset so the centre's heading points up the radar.
            var local = new Vector2(flat.X * cos + flat.Y * sin, -flat.X * sin + flat.Y * cos);
            blips.Add(new MinimapBlip(marker, local / Range, distance));
        }
    }
}
