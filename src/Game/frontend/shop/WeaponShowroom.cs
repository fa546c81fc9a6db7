using System.Numerics;
using Strongbox.Engine.Core;
using Strongbox.Engine.Rendering;
using Strongbox.Engine.Scenes;
using Strongbox.Game.Frontend.MainMenu;
using Strongbox.Game.Setpieces;
using Strongbox.ShooterKit.Weapons;

namespace Strongbox.Game.Frontend.Shop;

/// <summary>The shop's 3D room: a lit stand with the five weapon models turning on it, only the first shown.</summary>
public static class WeaponShowroom
{
    /// <summary>The top of the stand's rim, which the weapons rest on.</summary>
    public const float StandTop = 0.625f;

    public static GameObject[] Build(Scene scene)
    {
        scene.Render.Fog = false;
        scene.Render.AmbientColor = new Color(0.36f, 0.36f, 0.4f);
        if (scene.Render.Sky is { } sky)
        {
            sky.Top = new Color(0.05f, 0.06f, 0.08f);
            sky.Horizon = new Color(0.12f, 0.12f, 0.14f);
            sky.Ground = new Color(0.05f, 0.05f, 0.06f);
        }
        var key = scene.Create<DirectionalLight>("Key Light");
        key.Transform.EulerAngles = new Vector3(40f, 30f, 0f);
        key.Intensity = 1.2f;
        var camera = scene.Create<Camera>("Main Camera");
        camera.GameObject.Tag = "MainCamera";
        camera.FieldOfView = 40f;
        camera.Background = new Color(0.05f, 0.06f, 0.08f);
        // Framed so the stand sits in the left half of the screen, clear of the figures on the right.
        camera.Transform.Position = new Vector3(1.2f, 1.4f, -4.6f);
        camera.Transform.LookAt(new Vector3(1.2f, 0.72f, 0f));

        MenuBackdrop.Prop(scene, "Floor", PrimitiveShape.Plane, Vector3.Zero, new Vector3(30f, 1f, 30f), new Color(0.16f, 0.17f, 0.2f), TextureKind.Checker);
        MenuBackdrop.Prop(scene, "Back Wall", PrimitiveShape.Cube, new Vector3(0f, 3f, 3f), new Vector3(30f, 6f, 0.2f), new Color(0.22f, 0.2f, 0.19f), TextureKind.Bricks);
        MenuBackdrop.Prop(scene, "Stand", PrimitiveShape.Cylinder, new Vector3(0f, 0.3f, 0f), new Vector3(0.9f, 0.6f, 0.9f), new Color(0.25f, 0.27f, 0.3f));
        var rim = MenuBackdrop.Prop(scene, "Stand Rim", PrimitiveShape.Cylinder, new Vector3(0f, 0.61f, 0f), new Vector3(0.94f, 0.03f, 0.94f), new Color(0.95f, 0.62f, 0.1f));
        rim.Material.Emission = new Color(0.2f, 0.12f, 0.02f);

        var weapons = new GameObject[WeaponFigures.ShopOrder.Count];
        for (var i = 0; i < weapons.Length; i++)
        {
            var stats = WeaponFigures.ShopOrder[i];
            var root = scene.Create("Weapon" + i);
            root.Transform.Position = new Vector3(0f, StandTop, 0f);
            root.AddComponent<ObjectRotaion>();
            var model = scene.Host.CreateObject("Model", root.Transform);
            // The models are first-person sized; the longer guns are shown smaller so all fit the stand.
            var size = stats.Scoped || stats.Pellets > 1 || stats.Automatic ? 1.4f : 3f;
            model.Transform.LocalScale = new Vector3(size);
            model.Transform.LocalPosition = new Vector3(0f, 0.05f, -0.1f * size);
            WeaponModels.Build(model.Transform, stats)?.SetActive(false);
            // Set down so its lowest part (a magazine, a grip) touches the rim: it stands, it does not float.
            root.Transform.Position += new Vector3(0f, StandTop - LowestPoint(model), 0f);
            weapons[i] = root;
            if (i > 0) root.SetActive(false);
        }
        return weapons;
    }

    /// <summary>The lowest world height of the shown pieces under <paramref name="model"/>, each taken as its unit box.</summary>
    public static float LowestPoint(GameObject model)
    {
        var lowest = float.PositiveInfinity;
        foreach (var piece in model.GetComponentsInChildren<MeshRenderer>())
        {
            if (!piece.GameObject.ActiveInHierarchy) continue;
            var toWorld = piece.Transform.LocalToWorld;
            for (var corner = 0; corner < 8; corner++)
            {
                var local = new Vector3((corner & 1) == 0 ? -0.5f : 0.5f, (corner & 2) == 0 ? -0.5f : 0.5f, (corner & 4) == 0 ? -0.5f : 0.5f);
                lowest = MathF.Min(lowest, Vector3.Transform(local, toWorld).Y);
            }
        }
        return float.IsFinite(lowest) ? lowest : model.Transform.Position.Y;
    }
}
