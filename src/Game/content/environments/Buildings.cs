/*
 * Builds box-shaped buildings out of PropBuilder parts, each in its own group, so that one yaw
 * turns the whole building. Block wraps a single solid box in windows, while Hall assembles
 * separate walls round a door gap and leaves the inside open. Both hand outer faces to Windows,
 * which works out the grid of panes from the wall's size. Positions are local to the group, with
 * the floor at y 0.
 */
using System.Numerics;
using Strongbox.Engine.Rendering;
using Strongbox.Game.Content.Props;

namespace Strongbox.Game.Content.Environments;

/// <summary>Solid blocks with window rows, and walk-in halls whose front wall has a door.</summary>
public static class Buildings
{
    private const float Wall = 0.5f;
    private static readonly Color WindowGlass = new(0.2f, 0.27f, 0.33f);

    /// <summary>A closed building of <paramref name="size"/> standing on local y 0, windows on all four sides.</summary>
    public static PropBuilder Block(PropBuilder at, string name, Vector3 center, Vector3 size, Color color, TextureKind texture, float yaw = 0f)
    {
        var b = at.Group(name, center, yaw);
        b.Box("Walls", new Vector3(0f, size.Y / 2f, 0f), size, color, texture, 0f, 1.5f);
        b.Visual("Parapet", PrimitiveShape.Cube, new Vector3(0f, size.Y + 0.2f, 0f), new Vector3(size.X + 0.3f, 0.4f, size.Z + 0.3f), color * new Color(0.8f, 0.8f, 0.8f), TextureKind.Noise);
        // Pane centres sit 0.03 outside the wall, just more than a pane's half thickness of 0.025,
        // so the backs stay clear of it. The side walls run along Z and therefore pass size.Z and
        // a yaw of 90.
        Windows(b, size, size.X, new Vector3(0f, 0f, size.Z / 2f + 0.03f), 0f);
        Windows(b, size, size.X, new Vector3(0f, 0f, -size.Z / 2f - 0.03f), 0f);
        Windows(b, size, size.Z, new Vector3(size.X / 2f + 0.03f, 0f, 0f), 90f);
        Windows(b, size, size.Z, new Vector3(-size.X / 2f - 0.03f, 0f, 0f), 90f);
        return b;
    }

    /// <summary>
    /// A hall the player can walk into through a door in its front (−Z) wall; the door leaf and
    /// its sensor sit in the gap, named "Door" for a door script.
    /// </summary>
    public static PropBuilder Hall(PropBuilder at, string name, Vector3 center, Vector3 size, Color color, TextureKind texture, Color doorPaint, float yaw = 0f)
    {
        var b = at.Group(name, center, yaw);
        var h = size.Y;
        var halfX = size.X / 2f;
        var halfZ = size.Z / 2f;
        b.Box("Back Wall", new Vector3(0f, h / 2f, halfZ - Wall / 2f), new Vector3(size.X, h, Wall), color, texture, 0f, 1.5f);
        b.Box("Left Wall", new Vector3(-halfX + Wall / 2f, h / 2f, 0f), new Vector3(Wall, h, size.Z), color, texture, 0f, 1.5f);
        b.Box("Right Wall", new Vector3(halfX - Wall / 2f, h / 2f, 0f), new Vector3(Wall, h, size.Z), color, texture, 0f, 1.5f);
        var gap = DoorProp.Width + 0.8f;
        // The two front pieces share what the gap leaves, so size.X must exceed the gap: a 26 m
        // front with a 2 m gap would give two 12 m pieces.
        var side = (size.X - gap) / 2f;
        b.Box("Front Wall Left", new Vector3(-halfX + side / 2f, h / 2f, -halfZ + Wall / 2f), new Vector3(side, h, Wall), color, texture, 0f, 1.5f);
        b.Box("Front Wall Right", new Vector3(halfX - side / 2f, h / 2f, -halfZ + Wall / 2f), new Vector3(side, h, Wall), color, texture, 0f, 1.5f);
        // This piece fills the wall from 0.7 above the door's height to the top, so the hall must
        // be taller than that.
        var above = h - DoorProp.Height - 0.7f;
        b.Box("Front Wall Over Door", new Vector3(0f, h - above / 2f, -halfZ + Wall / 2f), new Vector3(gap, above, Wall), color, texture, 0f, 1.5f);
        b.Box("Roof", new Vector3(0f, h + 0.15f, 0f), new Vector3(size.X + 0.4f, 0.3f, size.Z + 0.4f), Palette.DarkSteel, TextureKind.Stripes, 0f, 1.5f);
        b.Visual("Hall Floor", PrimitiveShape.Cube, new Vector3(0f, 0.02f, 0f), new Vector3(size.X - 1f, 0.04f, size.Z - 1f), Palette.Concrete, TextureKind.Noise, null, 2f);
        b.Place("Door Frame", new Vector3(0f, 0f, -halfZ + Wall / 2f), 0f, f => DoorProp.Frame(f, color * new Color(0.7f, 0.7f, 0.7f), Wall + 0.1f));
        b.Place(DoorProp.Name, new Vector3(0f, 0f, -halfZ - 0.2f), 0f, d => DoorProp.Populate(d, doorPaint));
        var lamp = b.Visual("Door Lamp", PrimitiveShape.Sphere, new Vector3(0f, DoorProp.Height + 1.2f, -halfZ - 0.3f), new Vector3(0.4f, 0.4f, 0.4f), Palette.Lamp);
        lamp.Material.Emission = Palette.Lamp;
        Windows(b, size, size.X, new Vector3(0f, 0f, halfZ + 0.03f), 0f, 1);
        return b;
    }

    private static void Windows(PropBuilder b, Vector3 size, float length, Vector3 face, float yaw, int maxRows = 8)
    {
        // The casts keep whole rows and columns only: a wall 10 m high and 22 m long gives 2.66 →
        // 2 rows and 6.29 → 6 columns. Below 4.7 m high or 3.5 m long there are no panes, and the
        // division by cols is never reached.
        var rows = Math.Min(maxRows, (int)((size.Y - 1.5f) / 3.2f));
        var cols = (int)(length / 3.5f);
        for (var r = 0; r < rows; r++)
            for (var c = 0; c < cols; c++)
            {
                var along = -length / 2f + (c + 0.5f) * length / cols;
                // Any yaw but 0 spreads the panes along Z, so only walls at 0 and 90 are catered
                // for.
                var offset = yaw == 0f ? new Vector3(along, 0f, 0f) : new Vector3(0f, 0f, along);
                // Row, column and face position form the key, so opposite walls draw from
                // different keys.
                var lit = Scatter.Unit(r * 31 + c, (int)(face.X * 7 + face.Z * 13)) > 0.8f;
                var pane = b.Visual("Window", PrimitiveShape.Cube, face + offset + new Vector3(0f, 2.4f + r * 3.2f, 0f), new Vector3(1.4f, 1.5f, 0.05f), lit ? Palette.Lamp : WindowGlass, TextureKind.None, new Vector3(0f, yaw, 0f));
                if (lit) pane.Material.Emission = new Color(0.4f, 0.32f, 0.15f);
            }
    }
}
