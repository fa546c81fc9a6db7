/*
 * Builds the 3D yard that is drawn behind the menu screens and returns the camera that looks at
 * it. Build sets fog, ambient light, sky and sun first, then places the camera, and last fills the
 * yard with simple shapes. Prop puts a shape straight into the scene, while Part hangs one under a
 * parent so that it follows the parent's position and turn. Both make a new Material per call,
 * which is why Build can change the tiling or glow of one shape without touching another.
 */
using System.Numerics;
using Strongbox.Engine.Core;
using Strongbox.Engine.Rendering;
using Strongbox.Engine.Scenes;
using Strongbox.Game.Gameplay;
using Strongbox.Game.Setpieces;

namespace Strongbox.Game.Frontend.MainMenu;

/// <summary>
/// The 3D scene behind the menus: a dusk rail yard with the gold train's strongbox on a flat
/// car, its dial turning, crates and gold bars about. The camera frames it on the right so the
/// menus on the left stay readable.
/// </summary>
public static class MenuBackdrop
{
    private static readonly Color Steel = new(0.3f, 0.33f, 0.36f);
    private static readonly Color Gold = new(0.95f, 0.72f, 0.2f);

    public static Camera Build(Scene scene)
    {
        scene.Render.Fog = true;
        scene.Render.FogColor = new Color(0.16f, 0.14f, 0.17f);
        scene.Render.FogStart = 14f;
        scene.Render.FogEnd = 60f;
        scene.Render.AmbientColor = new Color(0.32f, 0.3f, 0.34f);
        // A scene without a sky object skips these three colours and still gets the fog, ambient
        // light and sun.
        if (scene.Render.Sky is { } sky)
        {
            sky.Top = new Color(0.08f, 0.09f, 0.16f);
            sky.Horizon = new Color(0.75f, 0.42f, 0.22f);
            sky.Ground = new Color(0.12f, 0.1f, 0.1f);
        }
        var sun = SceneLighting.AddSun(scene, new Vector3(25f, -60f, 0f), 1f);
        sun.Color = new Color(1f, 0.78f, 0.55f);

        var camera = scene.Create<Camera>("Main Camera");
        camera.GameObject.Tag = "MainCamera";
        camera.FieldOfView = 50f;
        camera.FarClip = 200f;
        camera.Transform.Position = new Vector3(-3.2f, 2.4f, -7.5f);
        camera.Transform.LookAt(new Vector3(-0.4f, 1.3f, 0f));

        Prop(scene, "Ground", PrimitiveShape.Plane, new Vector3(0f, 0f, 10f), new Vector3(200f, 1f, 200f), new Color(0.5f, 0.44f, 0.38f), TextureKind.Sand);
        var rails = Prop(scene, "Rails", PrimitiveShape.Cube, new Vector3(1.6f, 0.05f, 4f), new Vector3(3f, 0.1f, 60f), Color.White, TextureKind.Rails);
        // The rails are 60 units long, so 30 repeats along them give one stretch of track texture
        // per 2 units; without this the texture would be stretched over the full length.
        rails.Material.TextureScale = new Vector2(1f, 30f);
        Prop(scene, "Flat Car", PrimitiveShape.Cube, new Vector3(1.6f, 0.6f, 0f), new Vector3(3.4f, 0.4f, 6f), new Color(0.36f, 0.24f, 0.16f), TextureKind.Planks);

        var safe = scene.Create("Strongbox");
        // The body is 2 units high and centred on this point, so its underside is at 1.8 - 1 =
        // 0.8, which is the top of the flat car (0.6 + 0.2). Move one and the other must follow.
        safe.Transform.Position = new Vector3(1.6f, 1.8f, 0.2f);
        safe.Transform.EulerAngles = new Vector3(0f, -28f, 0f);
        Part(safe, "Body", PrimitiveShape.Cube, Vector3.Zero, new Vector3(2f, 2f, 2f), Steel, TextureKind.Noise);
        // Part positions are local to the safe. The body's front face is at z = -1, and the door,
        // 0.06 thick around -1.02, reaches -1.05, so it stands clear of the body and the two faces
        // don't share a plane.
        Part(safe, "Door", PrimitiveShape.Cube, new Vector3(0f, 0f, -1.02f), new Vector3(1.6f, 1.6f, 0.06f), new Color(0.4f, 0.43f, 0.46f));
        // The dial turns about its own axis, which the pivot points out of the door.
        var pivot = scene.Host.CreateObject("Dial", safe.Transform);
        pivot.Transform.LocalPosition = new Vector3(0.2f, 0.1f, -1.08f);
        pivot.Transform.LocalRotation = Rotations.FromEuler(90f, 0f, 0f);
        pivot.AddComponent<ObjectRotaion>();
        Part(pivot, "Dial Face", PrimitiveShape.Cylinder, Vector3.Zero, new Vector3(0.5f, 0.06f, 0.5f), new Color(0.75f, 0.75f, 0.78f));
        // The mark sits off the dial's centre, so the turning can be seen; on the plain round face
        // alone it would hardly show.
        Part(pivot, "Dial Mark", PrimitiveShape.Cube, new Vector3(0f, -0.05f, 0.15f), new Vector3(0.05f, 0.02f, 0.2f), Gold);
        Part(safe, "Handle", PrimitiveShape.Cube, new Vector3(-0.45f, 0f, -1.1f), new Vector3(0.08f, 0.5f, 0.08f), new Color(0.75f, 0.75f, 0.78f));

        for (var i = 0; i < 6; i++)
        {
            // Two layers of three bars: i % 3 picks the column and the whole-number division i / 3
            // the layer. Bar 4 gets column 1 and layer 1, so x = 2.92 and y = 1.02, one bar height
            // (0.14) above the first layer.
            var bar = Prop(scene, $"Gold Bar {i}", PrimitiveShape.Cube, new Vector3(2.6f + (i % 3) * 0.32f, 0.88f + i / 3 * 0.14f, -2.2f), new Vector3(0.28f, 0.14f, 0.6f), Gold);
            bar.Material.Emission = new Color(0.25f, 0.16f, 0.02f);
        }
        for (var i = 0; i < 4; i++)
        {
            // Crates step left and away from the camera, and the next line turns them a further 23
            // degrees per step. Crate 2 stands at x = -5.9, z = 7.4, turned by 46 degrees. Half of
            // the 1.2 side is 0.6, so they rest on the ground.
            var crate = Prop(scene, $"Crate {i}", PrimitiveShape.Cube, new Vector3(-2.5f - i * 1.7f, 0.6f, 3f + i * 2.2f), new Vector3(1.2f, 1.2f, 1.2f), Color.White, TextureKind.Planks);
            crate.Transform.EulerAngles = new Vector3(0f, i * 23f, 0f);
        }
        var lamp = Prop(scene, "Yard Lamp", PrimitiveShape.Sphere, new Vector3(4.5f, 4.2f, 2f), new Vector3(0.35f, 0.35f, 0.35f), new Color(1f, 0.85f, 0.55f));
        lamp.Material.Emission = new Color(1f, 0.75f, 0.4f);
        lamp.Material.Unlit = true;
        Prop(scene, "Lamp Post", PrimitiveShape.Cylinder, new Vector3(4.5f, 2f, 2f), new Vector3(0.12f, 4f, 0.12f), Steel);
        return camera;
    }

    public static MeshRenderer Prop(Scene scene, string name, PrimitiveShape shape, Vector3 position, Vector3 scale, Color color, TextureKind texture = TextureKind.None) =>
        Shapes.Add(scene, name, shape, position, scale, new Material(color, texture));

    public static GameObject Part(GameObject parent, string name, PrimitiveShape shape, Vector3 position, Vector3 scale, Color color, TextureKind texture = TextureKind.None) =>
        Shapes.Add(parent.Transform, name, shape, position, scale, new Material(color, texture)).GameObject;
}
