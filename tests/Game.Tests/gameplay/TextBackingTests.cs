using Strongbox.Engine.Core;
using Strongbox.Engine.UI;

namespace Strongbox.Game.Tests.Gameplay;

/// <summary>Words drawn over the world can be read whatever the sky or the wall behind them.</summary>
public sealed class TextBackingTests : GameTest
{
    private const float SolidEnough = 0.4f;

    [Theory]
    [InlineData(1, 2)]
    [InlineData(5, 0)]
    public void Every_text_of_the_gameplay_scene_sits_on_a_plate(int mode, int level)
    {
        using var f = new GameplayFixture().Play(mode, level);
        var bare = new List<string>();
        foreach (var canvas in f.Engine.FindAll<Canvas>(includeInactive: true))
            foreach (var text in canvas.GetComponentsInChildren<Text>(includeInactive: true))
                if (text.Value.Length > 0 || text.Name.Length > 0)
                    if (!OnAPlate(f, text)) bare.Add($"{canvas.Name}/{text.Name} '{text.Value}'");
        Assert.True(bare.Count == 0, string.Join("\n", bare));
    }

    // A plate is an image shown whenever the text is, solid enough to read on and under the
    // whole text: on the text's own parents, or drawn just before the text or one of them.
    private static bool OnAPlate(GameplayFixture f, Text text)
    {
        var rect = f.Engine.Ui.GetScreenRect(text.GameObject);
        for (var node = text.Transform; node.Parent is { } parent && node.GameObject.GetComponent<Canvas>() is null; node = parent)
        {
            if (node != text.Transform && Plate(f, node.GameObject, rect)) return true;
            for (var i = 0; i < parent.Children.Count && parent.Children[i] != node; i++)
                if (parent.Children[i].GameObject.ActiveSelf && Plate(f, parent.Children[i].GameObject, rect)) return true;
        }
        return false;
    }

    private static bool Plate(GameplayFixture f, GameObject go, Rect text) =>
        go.GetComponent<Image>() is { } image && image.Color.A >= SolidEnough && Covers(f.Engine.Ui.GetScreenRect(go), text);

    private static bool Covers(Rect plate, Rect text) =>
        plate.X <= text.X + 1f && plate.Y <= text.Y + 1f && plate.Right >= text.Right - 1f && plate.Bottom >= text.Bottom - 1f;
}
