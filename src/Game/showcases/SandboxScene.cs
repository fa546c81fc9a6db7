/*
 * Builds the yard entirely from code: Build sets fog and ambient light, places the camera and sun,
 * then puts down the props one by one through the Prop helper. AddInterface then lays out the
 * canvas and hands the label and radial image to a SandboxPanel, which changes them while the
 * scene runs. Under the stress name AddBoxField adds its boxes to the same yard, so that scene
 * holds the full yard as well as the field.
 */
using System.Numerics;
using Strongbox.Engine.Rendering;
using Strongbox.Engine.Scenes;
using Strongbox.Engine.UI;
using Strongbox.Game.Gameplay;

namespace Strongbox.Game.Showcases;

/// <summary>
/// A look-development yard: every primitive, every texture, sun, sky and fog. Loaded as
/// "SandboxStress" it adds a field of boxes for measuring frame cost.
/// </summary>
public static class SandboxScene
{
    public const string Name = "Sandbox";
    public const string StressName = "SandboxStress";
    /// <summary>
    /// With 25 boxes to a row in AddBoxField this makes 20 full rows; a count that is not a
    /// multiple of 25 leaves the last row short.
    /// </summary>
    public const int StressBoxes = 500;

    public static void Build(Scene scene)
    {
        scene.Render.Fog = true;
        scene.Render.FogColor = new Color(0.72f, 0.8f, 0.88f);
        scene.Render.FogStart = 12f;
        scene.Render.FogEnd = 70f;
        scene.Render.AmbientColor = new Color(0.38f, 0.4f, 0.46f);

        var camera = scene.Create<Camera>("Main Camera");
        camera.GameObject.Tag = "MainCamera";
        camera.FieldOfView = 60f;
        camera.FarClip = 500f;
        camera.Transform.Position = new Vector3(0f, 3.2f, -9f);
        // LookAt works from the current position, so the camera has to be moved first.
        camera.Transform.LookAt(new Vector3(0f, 0.8f, 2f));

        var sun = SceneLighting.AddSun(scene, new Vector3(45f, 35f, 0f), 1.1f);

        Prop(scene, "Floor", PrimitiveShape.Plane, new Vector3(0f, 0f, 10f), new Vector3(400f, 1f, 400f), new Color(0.9f, 0.95f, 0.85f), TextureKind.Grass);

        // Props that stand on the floor have a y of half their height, since a position is the
        // shape's centre: this box is 2 high and sits at y 1. Change both together or it sinks or
        // floats.
        Prop(scene, "Brick Box", PrimitiveShape.Cube, new Vector3(-3f, 1f, 1f), new Vector3(2f, 2f, 2f), Color.White, TextureKind.Bricks);
        Prop(scene, "Crate", PrimitiveShape.Cube, new Vector3(3.2f, 0.75f, 0.5f), new Vector3(1.5f, 1.5f, 1.5f), Color.White, TextureKind.Planks)
            .Transform.EulerAngles = new Vector3(0f, 25f, 0f);
        Prop(scene, "Red Box", PrimitiveShape.Cube, new Vector3(0.8f, 0.5f, -1.5f), Vector3.One, new Color(0.85f, 0.2f, 0.15f));
        Prop(scene, "Ball", PrimitiveShape.Sphere, new Vector3(0f, 1f, 2.5f), new Vector3(2f, 2f, 2f), new Color(0.3f, 0.55f, 0.9f));
        Prop(scene, "Pillar", PrimitiveShape.Cylinder, new Vector3(-5.5f, 1.5f, 5f), new Vector3(1f, 3f, 1f), Color.White, TextureKind.Stripes);
        Prop(scene, "Capsule", PrimitiveShape.Capsule, new Vector3(5.5f, 1f, 4f), new Vector3(1f, 2f, 1f), new Color(0.95f, 0.75f, 0.2f));
        Prop(scene, "Cone", PrimitiveShape.Cone, new Vector3(-1.8f, 0.5f, -2.2f), Vector3.One, new Color(0.2f, 0.75f, 0.4f));
        Prop(scene, "Sand Pad", PrimitiveShape.Cube, new Vector3(0f, 0.05f, 6f), new Vector3(8f, 0.1f, 3f), Color.White, TextureKind.Sand);
        var track = Prop(scene, "Track", PrimitiveShape.Cube, new Vector3(8f, 0.05f, 12f), new Vector3(2f, 0.1f, 40f), Color.White, TextureKind.Rails);
        // Twenty repeats over a length of 40 make each one 2 units long, equal to the track's
        // width, so the pattern is not stretched. Prop makes a new Material on each call, so the
        // scale stays on this prop.
        track.Material.TextureScale = new Vector2(1f, 20f);
        Prop(scene, "Checker Wall", PrimitiveShape.Cube, new Vector3(0f, 2f, 12f), new Vector3(10f, 4f, 0.5f), Color.White, TextureKind.Checker);
        Prop(scene, "Noise Block", PrimitiveShape.Cube, new Vector3(-8f, 1f, 14f), new Vector3(3f, 2f, 3f), new Color(0.7f, 0.7f, 0.75f), TextureKind.Noise);
        var lamp = Prop(scene, "Lamp", PrimitiveShape.Sphere, new Vector3(3f, 2.2f, 0.5f), new Vector3(0.4f, 0.4f, 0.4f), new Color(1f, 0.9f, 0.6f));
        lamp.Material.Emission = new Color(0.8f, 0.6f, 0.2f);
        var sign = Prop(scene, "Marker", PrimitiveShape.Quad, new Vector3(-3f, 2.6f, 0f), new Vector3(1f, 0.5f, 1f), new Color(1f, 0.3f, 0.8f));
        sign.Material.Unlit = true;
        // The posts recede from z 20 to z 62, which from the camera at z -9 is about 29 to 71
        // units ahead, so they run through the fog up to its end at 70.
        for (var i = 0; i < 8; i++)
            Prop(scene, $"Far Post {i}", PrimitiveShape.Cube, new Vector3(-10f + i * 3f, 1.5f, 20f + i * 6f), new Vector3(1f, 3f, 1f), new Color(0.8f, 0.8f, 0.8f));

        AddInterface(scene);
        if (scene.Name == StressName) AddBoxField(scene);
    }

    private static void AddInterface(Scene scene)
    {
        var canvas = scene.CreateCanvas("Canvas");
        // The panel comes first because the button below needs its Clicked method as the callback.
        var panel = canvas.GameObject.AddComponent<SandboxPanel>();
        canvas.CreateImage("Label Back", new Color(0f, 0f, 0f, 0.45f), SpriteKind.Rounded)
            .Place(UiAnchor.BottomLeft, new Vector2(24f, -24f), new Vector2(420f, 110f));
        // Inset 16 units from the backing's left and bottom edges, which leaves 14 on the other
        // two sides. The long text shows wrapping only until the first click, when the panel
        // replaces it with the bare count.
        panel.Label = canvas.CreateText("Label", "Clicks: 0 - a long label that wraps inside its box", 26f, TextAlignment.UpperLeft)
            .Place(UiAnchor.BottomLeft, new Vector2(40f, -40f), new Vector2(390f, 80f));
        canvas.CreateButton("Button", "Click me", panel.Clicked).Place(UiAnchor.BottomRight, new Vector2(-24f, -24f), new Vector2(240f, 64f));
        canvas.CreateImage("Radial Back", new Color(0f, 0f, 0f, 0.35f), SpriteKind.Circle)
            .Place(UiAnchor.TopLeft, new Vector2(24f, 24f), new Vector2(96f, 96f));
        var radial = canvas.CreateImage("Radial", UiFactory.AccentColor, SpriteKind.Ring)
            .Place(UiAnchor.TopLeft, new Vector2(24f, 24f), new Vector2(96f, 96f));
        radial.FillMethod = FillMethod.Radial360;
        radial.FillOrigin = FillOrigin.Top;
        // Seen only until the panel's first Update, which from then on sets the fill from the
        // clock, one sweep every four seconds.
        radial.FillAmount = 0.65f;
        panel.Radial = radial;
        canvas.CreateText("Title", "STRONGBOX SANDBOX", 40f, TextAlignment.UpperCenter, new Color(1f, 1f, 1f, 0.9f))
            .Stretch(top: 20f).Bold = true;
    }

    private static void AddBoxField(Scene scene)
    {
        var root = scene.Create("Box Field");
        const int perRow = 25;
        for (var i = 0; i < StressBoxes; i++)
        {
            // Both divisions are between integers. The column, 0 to 24, less 12 centres the row on
            // x 0, reaching 19.2 either way, and i / perRow drops the remainder to give the row.
            // Box 30 is column 5 of row 1, so x is -11.2 and z is 5.6. An even perRow would put
            // the field off centre.
            var x = (i % perRow - perRow / 2) * 1.6f;
            var z = 4f + i / perRow * 1.6f;
            // Red, blue and texture cycle every 7, 5 and 3 boxes, so a combination returns only
            // after 105. Red stays within 0.4 to 0.88 and blue within 0.5 to 0.9.
            var box = Prop(scene, $"Box {i}", PrimitiveShape.Cube, new Vector3(x, 0.4f, z), new Vector3(0.8f, 0.8f, 0.8f),
                new Color(0.4f + i % 7 * 0.08f, 0.5f, 0.9f - i % 5 * 0.1f), (i % 3) switch { 0 => TextureKind.Planks, 1 => TextureKind.Bricks, _ => TextureKind.None });
            box.Transform.SetParent(root.Transform);
        }
    }

    private static MeshRenderer Prop(Scene scene, string name, PrimitiveShape shape, Vector3 position, Vector3 scale, Color color, TextureKind texture = TextureKind.None) =>
        Shapes.Add(scene, name, shape, position, scale, new Material(color, texture));
}
