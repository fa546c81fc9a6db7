using Strongbox.Engine.Rendering;
using Strongbox.Engine.Testing;
using Strongbox.Game.Content.Environments;
using Strongbox.Game.Mission;

namespace Strongbox.Game.Tests.Content.Environments;

/// <summary>
/// The floors, roofs and platforms a player walks on show their texture at 256 texels a metre or
/// finer: every procedural texture is 512 texels a side, so a repeat may span at most 2 m there.
/// </summary>
public sealed class StandingSurfaceTextureTests : GameTest
{
    private const float TextureSide = 512f;
    private const float MinTexelsPerMetre = 256f;

    // What the player stands on or right beside in each setting.
    private static readonly HashSet<string> Walked =
        ["Roof", "Loco Body", "Platform", "Hall Floor", "Pavement", "Main Street", "Cross Street", "Path", "Village Earth"];

    public static TheoryData<Zone> AllZones => new() { Zone.GoldTrain, Zone.GangsterZone, Zone.TribalArea, Zone.TrainStation };

    [Theory]
    [MemberData(nameof(AllZones))]
    public void Walked_surfaces_are_textured_at_256_texels_a_metre_or_finer(Zone zone)
    {
        using var host = GameTestHost.ForScene(scene => scene.Host.Instantiate(EnvironmentTemplates.For(zone), Zones.Position(zone), System.Numerics.Quaternion.Identity));
        host.Step();
        var surfaces = host.Host.Scenes.Active!.Roots.SelectMany(r => r.GetComponentsInChildren<MeshRenderer>())
            .Where(r => Walked.Contains(r.GameObject.Name) && r.Material.Texture != TextureKind.None).ToList();
        Assert.NotEmpty(surfaces);

        var coarse = new List<string>();
        foreach (var r in surfaces)
        {
            var size = r.Transform.LocalScale;
            // A floor's texture runs over its two sides; anything standing up, along its length and up its height.
            var flat = r.Shape == PrimitiveShape.Plane || (size.Y <= size.X && size.Y <= size.Z);
            var (u, v) = flat ? (size.X, size.Z) : (MathF.Max(size.X, size.Z), size.Y);
            foreach (var (extent, repeats) in new[] { (u, r.Material.TextureScale.X), (v, r.Material.TextureScale.Y) })
            {
                var density = TextureSide * repeats / extent;
                if (extent >= 2f && density < MinTexelsPerMetre)
                    coarse.Add($"{r.GameObject.Name} ({r.Material.Texture}, {extent:0.0} m in {repeats:0} repeats): {density:0} texels a metre");
            }
        }
        Assert.True(coarse.Count == 0, string.Join("\n", coarse.Distinct()));
    }
}
