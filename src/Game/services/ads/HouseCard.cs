/*
 * Draws a small desert scene out of flat coloured shapes and text, all children of one rounded
 * panel. Build places the backdrop first, then the train in a group of its own, then the
 * lettering. It moves nothing itself: the returned group carries the cars and wheels, so a caller
 * shifts that one rect to run the whole train.
 */
using System.Numerics;
using Strongbox.Engine.Rendering;
using Strongbox.Engine.UI;
using Strongbox.Game.Frontend;

namespace Strongbox.Game.Services.Ads;

/// <summary>
/// What the desktop's sponsor slot plays: the game's own house card, a little scene of the gold
/// train crossing the desert at sunset with the game's name, so the wait has something to watch.
/// </summary>
public static class HouseCard
{
    public static readonly Vector2 Size = new(600f, 220f);

    /// <summary>Builds the card on <paramref name="parent"/> at <paramref name="top"/>; hands back the train that runs across it.</summary>
    public static UiRect Build(Image parent, float top)
    {
        var screen = parent.CreateImage("HouseCard", new Color(0.98f, 0.62f, 0.28f), SpriteKind.Rounded)
            .Place(UiAnchor.Top, new Vector2(0f, top), Size);
        screen.CornerRadius = 10f;
        screen.CreateImage("Sun", new Color(1f, 0.9f, 0.55f), SpriteKind.Circle).Place(UiAnchor.TopRight, new Vector2(-70f, 26f), new Vector2(70f, 70f));
        screen.CreateImage("Mesa", new Color(0.72f, 0.38f, 0.22f), SpriteKind.Rounded).Place(UiAnchor.BottomLeft, new Vector2(40f, -70f), new Vector2(170f, 46f));
        // Square-cornered, so it is inset by 10 at the sides and the bottom, matching the panel's
        // corner radius; the width is 600 - 20 = 580.
        screen.CreateImage("Desert", new Color(0.86f, 0.66f, 0.38f), SpriteKind.None).Place(UiAnchor.Bottom, new Vector2(0f, -10f), new Vector2(Size.X - 20f, 64f));
        screen.CreateImage("Rails", new Color(0.3f, 0.24f, 0.2f), SpriteKind.None).Place(UiAnchor.Bottom, new Vector2(0f, -40f), new Vector2(Size.X - 20f, 4f));

        // The rails sit 40 above the bottom edge and are 4 thick, so an offset of 44 rests the
        // train on top of them.
        var train = screen.CreateGroup("HouseTrain").Place(UiAnchor.BottomLeft, new Vector2(0f, -44f), new Vector2(230f, 44f));
        var dark = new Color(0.16f, 0.14f, 0.16f);
        // Parts are measured back from the group's right end, so the engine leads a run to the
        // right. The cars follow at 80 and 156, leaving gaps of 6.
        train.CreateImage("Engine", new Color(0.85f, 0.7f, 0.15f), SpriteKind.Rounded).Place(UiAnchor.BottomRight, new Vector2(0f, -8f), new Vector2(74f, 34f));
        train.CreateImage("Gold Car", dark, SpriteKind.Rounded).Place(UiAnchor.BottomRight, new Vector2(-80f, -8f), new Vector2(70f, 28f));
        train.CreateImage("Gold", new Color(1f, 0.82f, 0.2f), SpriteKind.Rounded).Place(UiAnchor.BottomRight, new Vector2(-90f, -30f), new Vector2(50f, 10f));
        train.CreateImage("Last Car", dark, SpriteKind.Rounded).Place(UiAnchor.BottomRight, new Vector2(-156f, -8f), new Vector2(70f, 28f));
        // Offsets run 10, 48, 86, 124, 162 and 200, which puts two wheels under each of the three
        // vehicles. Changing a car's width or offset means changing the step of 38 too.
        for (var w = 0; w < 6; w++)
            train.CreateImage("Wheel", dark, SpriteKind.Circle).Place(UiAnchor.BottomRight, new Vector2(-10f - w * 38f, 0f), new Vector2(14f, 14f));

        screen.Label("HouseTitle", "STRONGBOX", 52f, UiAnchor.TopLeft, new Vector2(28f, 18f), new Vector2(420f, 60f), TextAlignment.MiddleLeft,
            new Color(0.14f, 0.08f, 0.06f), bold: true);
        // The mission and zone counts are fixed text and do not follow the level table.
        screen.Label("HouseLine", "Take the gold train back. 85 missions across five zones.", 18f, UiAnchor.TopLeft, new Vector2(30f, 76f),
            new Vector2(460f, 28f), TextAlignment.MiddleLeft, new Color(0.2f, 0.1f, 0.06f));
        return train;
    }
}
