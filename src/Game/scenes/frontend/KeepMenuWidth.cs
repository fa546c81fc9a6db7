using System.Numerics;
using Strongbox.Engine.Core;
using Strongbox.Engine.UI;

namespace Strongbox.Game.Scenes.Frontend;

/// <summary>
/// Holds a screen laid out for a 16:9 window. On a narrower window (4:3, 5:4) the screen keeps
/// its full reference width and is shrunk as a whole to fit, so its left and right columns do
/// not slide over each other or off the edge; on wider windows it simply fills the window.
/// </summary>
public sealed class KeepMenuWidth : Component
{
    public float Width = 1280f;

    /// <summary>Wraps everything already on the canvas in one stretched frame that keeps the width.</summary>
    public static UiRect Wrap(Canvas canvas)
    {
        var frame = canvas.CreateGroup("Screen Frame");
        frame.Pivot = new Vector2(0.5f, 0.5f);
        var move = new List<Transform>();
        for (var i = 0; i < canvas.Transform.ChildCount; i++)
            if (canvas.Transform.GetChild(i) != frame.Transform) move.Add(canvas.Transform.GetChild(i));
        foreach (var child in move) child.SetParent(frame.Transform, keepWorldPose: false);
        frame.GameObject.AddComponent<KeepMenuWidth>();
        return frame;
    }

    protected override void OnEnable() => Fit();

    protected override void Update() => Fit();

    private void Fit()
    {
        var rect = GetComponent<UiRect>();
        var parent = Transform.Parent?.GameObject.GetComponent<UiRect>();
        if (rect is null || parent is null) return;

        var pixels = parent.PixelScale;
        if (pixels.X <= 0f || pixels.Y <= 0f) return;
        var wide = parent.ScreenRect.Width / pixels.X;
        var high = parent.ScreenRect.Height / pixels.Y;
        var scale = wide < Width && wide > 0f ? wide / Width : 1f;
        var grow = scale < 1f ? new Vector2(Width - wide, high / scale - high) : Vector2.Zero;
        if (rect.SizeDelta != grow) rect.SizeDelta = grow;
        if (Transform.LocalScale.X != scale) Transform.LocalScale = new Vector3(scale, scale, 1f);
    }
}
