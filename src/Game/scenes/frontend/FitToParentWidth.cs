using System.Numerics;
using Strongbox.Engine.Core;
using Strongbox.Engine.UI;

namespace Strongbox.Game.Scenes.Frontend;

/// <summary>
/// Shrinks a fixed-width row of controls on windows narrower than the menus were laid out for
/// (4:3 and the like), so every control of the row stays on the screen and can be clicked.
/// </summary>
public sealed class FitToParentWidth : Component
{
    /// <summary>Reference pixels kept free on each side of the row.</summary>
    public float Margin = 24f;

    protected override void OnEnable() => Fit();

    protected override void Update() => Fit();

    private void Fit()
    {
        var rect = GetComponent<UiRect>();
        var parent = Transform.Parent?.GameObject.GetComponent<UiRect>();
        if (rect is null || parent is null) return;

        var frame = parent.ScreenRect.Width;
        var needed = (rect.SizeDelta.X + 2f * Margin) * parent.PixelScale.X;
        var scale = needed > frame && needed > 0f ? frame / needed : 1f;
        if (Transform.LocalScale.X != scale) Transform.LocalScale = new Vector3(scale, scale, 1f);
    }
}
