using System.Numerics;
using Strongbox.Engine.Core;
using Strongbox.Engine.Rendering;
using Strongbox.Engine.UI;

namespace Strongbox.ShooterKit.Hud;

/// <summary>
/// Draws a minimap's blips as dots on a round HUD panel, heading up. Dots are a fixed pool
/// switched by their image's enabled flag, so a busy radar allocates nothing per frame.
/// </summary>
public sealed class RadarDisplay : Component
{
    public Minimap.Minimap? Minimap;

    /// <summary>Radius of the radar face in reference pixels.</summary>
    public float Radius = 70f;

    public Image[] Dots = [];

    /// <summary>The "N" that rides the rim, showing which way north lies from the current heading.</summary>
    public UiRect? North;

    /// <summary>Bright on the dark face whatever the characters wear: enemies red, objectives yellow.</summary>
    public Color EnemyColor = new(1f, 0.22f, 0.18f);
    public Color ObjectiveColor = new(1f, 0.86f, 0.15f);

    protected override void LateUpdate()
    {
        var blips = Minimap?.Blips;
        var shown = 0;
        if (blips is not null)
        {
            for (var i = 0; i < blips.Count && shown < Dots.Length; i++, shown++)
            {
                var dot = Dots[shown];
                var offset = blips[i].Offset;
                // Ahead is up the screen, and the interface's y grows downward.
                var rect = dot.RectOf();
                var at = new Vector2(offset.X * Radius, -offset.Y * Radius);
                if (rect.AnchoredPosition != at) rect.AnchoredPosition = at;
                var color = blips[i].Marker.Objective ? ObjectiveColor : EnemyColor;
                if (dot.Color != color) dot.Color = color;
                if (!dot.Enabled) dot.Enabled = true;
            }
        }
        for (var i = shown; i < Dots.Length; i++)
            if (Dots[i].Enabled) Dots[i].Enabled = false;
        if (North is not null && Minimap is not null)
        {
            // Far enough in from the rim that the letter sits wholly on the dial.
            var north = Minimap.DirectionOnRadar(Vector2.UnitY) * (Radius - 10f);
            var at = new Vector2(north.X, -north.Y);
            if (North.AnchoredPosition != at) North.AnchoredPosition = at;
        }
    }
}
