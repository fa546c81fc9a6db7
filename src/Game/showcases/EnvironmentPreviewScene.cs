/*
 * Builds a fixed view of one environment, chosen entirely by the scene's name. Build strips the
 * eye suffix, looks the rest up in Zoned, and uses the zone it finds for the environment, the sky
 * and sun, the look settings and the camera. Overview and EyeView return points relative to the
 * zone's position, so Build adds the same origin to both before it places and aims the camera.
 */
using System.Numerics;
using Strongbox.Engine.Core;
using Strongbox.Engine.Rendering;
using Strongbox.Engine.Scenes;
using Strongbox.Game.Content.Environments;
using Strongbox.Game.Mission;

namespace Strongbox.Game.Showcases;

/// <summary>
/// Look-development view of one setting at its real place with its sky, fog and sun.
/// "EnvironmentPreview" shows the gold train; "Preview_…" names pick the setting, and an
/// "_Eye" suffix looks from a player's eye height instead of the overview.
/// </summary>
public static class EnvironmentPreviewScene
{
    public const string Name = "EnvironmentPreview";
    public const string EyeSuffix = "_Eye";

    private static readonly (string Name, Zone Zone)[] Zoned =
    [
        ("Preview_GoldTrain", Zone.GoldTrain),
        ("Preview_Gangster", Zone.GangsterZone),
        ("Preview_Tribal", Zone.TribalArea),
        ("Preview_Station", Zone.TrainStation),
    ];

    public static string[] Names =>
        [Name, .. Zoned.Select(z => z.Name), .. Zoned.Select(z => z.Name + EyeSuffix)];

    public static void Build(Scene scene)
    {
        var eye = scene.Name.EndsWith(EyeSuffix, StringComparison.Ordinal);
        var baseName = eye ? scene.Name[..^EyeSuffix.Length] : scene.Name;
        // A name missing from Zoned falls back to the gold train without an error, and plain
        // "EnvironmentPreview" relies on that. "Preview_Tribal_Eye" sets eye, is cut to
        // "Preview_Tribal" and yields TribalArea.
        var zone = Zoned.FirstOrDefault(z => z.Name == baseName, (Name: Name, Zone: Zone.GoldTrain)).Zone;
        var origin = Zones.Position(zone);
        scene.Host.Instantiate(EnvironmentTemplates.For(zone), origin, Quaternion.Identity);

        var skyIndex = EnvironmentTemplates.SkyFor(zone);
        scene.Render.Sky = SkyMaterials.Create()[skyIndex];
        scene.Render.Fog = true;
        scene.Render.FogColor = WR_LevelManger.FogColour;
        scene.Render.FogStart = 45f;
        scene.Render.FogEnd = 320f;
        scene.Render.AmbientColor = new Color(0.42f, 0.4f, 0.38f);
        // Runs after the shared fog and ambient values, so any of them it sets for the zone wins.
        EnvironmentLooks.Apply(zone, scene.Render);

        var sun = scene.Create<DirectionalLight>("Sun");
        // Sun and sky share one index, so a new sky needs a direction at the same position in
        // SunDirections.
        sun.Transform.Rotation = Rotations.LookRotation(-SkyMaterials.SunDirections[skyIndex]);
        sun.Intensity = 1.15f;

        var (from, to) = eye ? EyeView(zone) : Overview(zone);
        var camera = scene.Create<Camera>("Main Camera");
        camera.GameObject.Tag = "MainCamera";
        camera.FieldOfView = 60f;
        camera.FarClip = 900f;
        camera.Transform.Position = origin + from;
        camera.Transform.LookAt(origin + to);
    }

    private static (Vector3 From, Vector3 To) Overview(Zone zone) => zone switch
    {
        Zone.GangsterZone => (new Vector3(-48f, 26f, -50f), new Vector3(5f, 0f, 5f)),
        Zone.TribalArea => (new Vector3(-40f, 20f, -48f), new Vector3(5f, 2f, 5f)),
        Zone.TrainStation => (new Vector3(-45f, 20f, -40f), new Vector3(5f, 1f, 0f)),
        _ => (new Vector3(-30f, 13f, -22f), new Vector3(5f, 3f, 0f)),
    };

    /// <summary>
    /// Eye points stand 1.7 above the surface for most zones; the default arm adds that to RoofTop,
    /// putting the viewer on the train's roofs.
    /// </summary>
    private static (Vector3 From, Vector3 To) EyeView(Zone zone) => zone switch
    {
        Zone.GangsterZone => (new Vector3(-46f, 1.7f, -2f), new Vector3(0f, 1.5f, 3f)),
        Zone.TribalArea => (new Vector3(3f, 1.7f, -50f), new Vector3(0f, 2.5f, 0f)),
        Zone.TrainStation => (new Vector3(-40f, 2.7f, 2f), new Vector3(10f, 2f, -2f)),
        _ => (new Vector3(-36f, GoldTrainEnvironment.RoofTop + 1.7f, 0f), new Vector3(10f, GoldTrainEnvironment.RoofTop + 1f, 0f)),
    };
}
