/*
 * Builds simple playable surroundings from code: a template of floor and cover for each zone, and
 * the sky materials. Templates calls Ground once per zone, and Ground places its boxes through
 * Block, which makes them both visible and solid. Nothing is random, so a zone has the same layout
 * each time it is created.
 */
using System.Numerics;
using Strongbox.Engine.Core;
using Strongbox.Engine.Physics;
using Strongbox.Engine.Rendering;
using Strongbox.Engine.Scenes;
using Strongbox.Game.Mission;

namespace Strongbox.Game.Scenes.Gameplay;

/// <summary>
/// Plain grounds for the four zones and the three skies, in the order the level manager reads
/// them; each ground is a floor with some cover, coloured after its setting.
/// </summary>
public static class StandInEnvironments
{
    public static ObjectTemplate[] Templates() =>
    [
        Ground(Zone.GoldTrain, "Gold Train Setting", new Color(0.78f, 0.66f, 0.45f), TextureKind.Sand),
        Ground(Zone.GangsterZone, "Gangster Zone Setting", new Color(0.55f, 0.55f, 0.58f), TextureKind.Noise),
        Ground(Zone.TribalArea, "Tribal Area Setting", new Color(0.45f, 0.62f, 0.35f), TextureKind.Grass),
        Ground(Zone.TrainStation, "Train Station Setting", new Color(0.6f, 0.58f, 0.55f), TextureKind.Rails),
    ];

    /// <summary>0 the gold train's warm day, 1 a spare night sky, 2 the hazy afternoon of the other zones.</summary>
    public static SkyMaterial[] Skies() =>
    [
        new() { Name = "Desert Day", Top = new Color(0.3f, 0.5f, 0.85f), Horizon = new Color(0.9f, 0.82f, 0.62f) },
        new() { Name = "Night", Top = new Color(0.02f, 0.03f, 0.1f), Horizon = new Color(0.12f, 0.14f, 0.25f), SunSize = 0.01f },
        new() { Name = "Haze", Top = new Color(0.42f, 0.5f, 0.62f), Horizon = new Color(0.82f, 0.72f, 0.55f) },
    ];

    /// <summary>
    /// Heights are chosen so that y = 0 is the walking surface: the floor is 1 thick and centred at
    /// -0.5, and cover and wagons are centred at half their height.
    /// </summary>
    private static ObjectTemplate Ground(Zone zone, string name, Color color, TextureKind texture) => new(name, host =>
    {
        var root = host.CreateObject(name);
        var floor = Block(host, root, "Ground", new Vector3(0f, -0.5f, 0f), new Vector3(120f, 1f, 120f), color, texture);
        floor.Material.TextureScale = new Vector2(30f, 30f);
        // Shifts the cover pattern per zone.
        var seed = (int)zone * 7;
        for (var i = 0; i < 10; i++)
        {
            // Remainders scatter the boxes within x -30 to 29 and z -10 to 39. With seed 7, box 0
            // lands at (-23, 11) and box 1 at (14, 14). As 37 shares no factor with 60, nor 53
            // with 50, no two of the ten share an x or a z.
            var x = ((i * 37 + seed) % 60) - 30f;
            var z = ((i * 53 + seed * 3) % 50) - 10f;
            Block(host, root, $"Cover {i}", new Vector3(x, 0.75f, z), new Vector3(2.5f, 1.5f, 1f), Color.Lerp(color, Color.Black, 0.2f), TextureKind.Planks);
        }
        // A row of five along x = 26; each wagon is 14 long and set 16 apart, leaving gaps of 2.
        if (zone is Zone.GoldTrain or Zone.TrainStation)
            for (var car = 0; car < 5; car++)
                Block(host, root, $"Wagon {car}", new Vector3(26f, 1.6f, -40f + car * 16f), new Vector3(4f, 3.2f, 14f), new Color(0.45f, 0.2f, 0.15f), TextureKind.Planks);
        return root;
    });

    /// <summary>
    /// Returns the renderer so that the caller can adjust the material, as Ground does for the
    /// floor's texture scale.
    /// </summary>
    private static MeshRenderer Block(EngineHost host, GameObject parent, string name, Vector3 at, Vector3 size, Color color, TextureKind texture)
    {
        var go = host.CreateObject(name, parent.Transform);
        go.Transform.LocalPosition = at;
        go.Transform.LocalScale = size;
        var renderer = go.AddComponent<MeshRenderer>();
        renderer.Shape = PrimitiveShape.Cube;
        renderer.Material = new Material(color, texture);
        go.AddComponent<BoxCollider>();
        return renderer;
    }
}
