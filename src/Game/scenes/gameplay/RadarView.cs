using System.Numerics;
using Strongbox.Engine.Core;
using Strongbox.Engine.UI;
using Strongbox.ShooterKit.Minimap;

namespace Strongbox.Game.Scenes.Gameplay;

/// <summary>Draws the radar's blips with a fixed set of dots, so a running mission allocates nothing.</summary>
public sealed class RadarView : Component
{
    public Minimap? Radar;

    /// <summary>Dots to place, in the radar's own rect; unused ones are hidden.</summary>
    public Image[] Dots = [];

    /// <summary>Half the radar's size in reference pixels.</summary>
    public float Radius = 80f;

    private UiRect[] rects = [];

    protected override void Start()
    {
        rects = new UiRect[Dots.Length];
        for (var i = 0; i < Dots.Length; i++) rects[i] = Dots[i].RectOf();
    }

    protected override void LateUpdate()
    {
        if (!Radar.Exists()) return;
        var blips = Radar.Blips;
        for (var i = 0; i < Dots.Length; i++)
        {
            var dot = Dots[i];
            var shown = i < blips.Count;
            if (dot.Enabled != shown) dot.Enabled = shown;
            if (!shown) continue;
            var at = blips[i].Offset;
            // Radar up is the player's heading; screen y grows downwards.
            var rect = rects[i];
            var position = new Vector2(Radius + at.X * Radius, Radius - at.Y * Radius);
            if (rect.AnchoredPosition != position) rect.AnchoredPosition = position;
            if (dot.Color != blips[i].Marker.Color) dot.Color = blips[i].Marker.Color;
        }
    }
}
