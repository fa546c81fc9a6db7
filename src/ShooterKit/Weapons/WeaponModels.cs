using System.Numerics;
using Strongbox.Engine.Core;
using Strongbox.Engine.Rendering;
using Strongbox.ShooterKit.Weapons.Models;

namespace Strongbox.ShooterKit.Weapons;

/// <summary>
/// Weapon models from primitives, with a muzzle flash at the barrel's end. The model's origin is
/// the trigger with the bore along +z; the player's copy also gets gloved hands on the grips.
/// </summary>
public static class WeaponModels
{
    /// <summary>The child of a player's weapon that holds its model, so the model can bob and kick on its own.</summary>
    public const string ViewModelName = "View Model";

    /// <summary>
    /// Adds the model of <paramref name="weapon"/>'s figures under its object, held in the player's
    /// hands and set where that kind of weapon sits in view.
    /// </summary>
    public static void Build(Weapon weapon)
    {
        var model = weapon.GameObject.Host.CreateObject(ViewModelName, weapon.Transform);
        var shape = ShapeOf(weapon.Stats);
        (model.Transform.LocalPosition, var yaw) = HeldOffset(shape);
        model.Transform.LocalRotation = Rotations.FromEuler(0f, yaw, 0f);
        // Full size, the launcher's tube would fill a quarter of the view; held smaller it reads the same.
        if (shape == ModelShape.RocketLauncher) model.Transform.LocalScale = new Vector3(0.7f);
        weapon.MuzzleFlash = Build(model.Transform, weapon.Stats, withHands: true);
    }

    /// <summary>Builds the model of a weapon under <paramref name="root"/>; returns its muzzle flash (none for bare hands).</summary>
    public static GameObject? Build(Transform root, WeaponStats stats) => Build(root, stats, withHands: false);

    /// <summary>The model a weapon is drawn as: by its stock name, else by what its figures say it is.</summary>
    public static ModelShape ShapeOf(WeaponStats stats)
    {
        if (stats.Kind == WeaponKind.Melee) return ModelShape.Hands;
        if (stats.Kind == WeaponKind.Projectile) return ModelShape.RocketLauncher;
        if (stats.Pellets > 1) return ModelShape.Shotgun;
        if (stats.Scoped) return ModelShape.SniperRifle;
        if (stats.Name.Contains("AK", StringComparison.OrdinalIgnoreCase)) return ModelShape.Kalashnikov;
        return stats.MagazineSize <= 8 ? ModelShape.Pistol : ModelShape.Carbine;
    }

    private static GameObject? Build(Transform root, WeaponStats stats, bool withHands)
    {
        var kit = new ModelKit(root);
        var shape = ShapeOf(stats);
        var points = shape switch
        {
            ModelShape.Hands => HandsModel.BuildFists(kit),
            ModelShape.Pistol => PistolModel.Build(kit),
            ModelShape.Shotgun => ShotgunModel.Build(kit),
            ModelShape.Kalashnikov => KalashnikovModel.Build(kit),
            ModelShape.SniperRifle => SniperRifleModel.Build(kit),
            ModelShape.RocketLauncher => RocketLauncherModel.Build(kit),
            _ => CarbineModel.Build(kit),
        };
        if (shape == ModelShape.Hands) return null;
        if (withHands) HandsModel.BuildGrip(kit, points);
        return MuzzleFlash(kit, points.Muzzle, shape == ModelShape.RocketLauncher ? 2.2f : shape == ModelShape.Pistol ? 0.8f : 1f);
    }

    /// <summary>
    /// How far above the bore the eye lines up when aiming, metres, as the model is built: over
    /// the iron sights, or just over the top of a mounted optic so it does not hide the target.
    /// </summary>
    public static float SightHeight(WeaponStats stats) => ShapeOf(stats) switch
    {
        ModelShape.Pistol => 0.035f,
        ModelShape.Carbine => 0.115f,
        ModelShape.RocketLauncher => 0.065f,
        ModelShape.Hands => 0f,
        _ => 0.06f,
    };

    // Long guns sit further out and lower than a pistol, turned a touch toward the view's centre.
    private static (Vector3 Offset, float Yaw) HeldOffset(ModelShape shape) => shape switch
    {
        ModelShape.Hands => (Vector3.Zero, 0f),
        ModelShape.Pistol => (new Vector3(0f, -0.005f, 0.03f), -2f),
        ModelShape.RocketLauncher => (new Vector3(0.06f, -0.02f, 0.12f), -1f),
        ModelShape.SniperRifle => (new Vector3(0.03f, -0.045f, 0.1f), -2f),
        _ => (new Vector3(0.03f, -0.035f, 0.08f), -2.5f),
    };

    /// <summary>
    /// Fire as a few crossed, glowing quads along the bore (a star seen from behind, flames seen
    /// from the side) around a hot core, under one object that is switched on per shot.
    /// </summary>
    private static GameObject MuzzleFlash(ModelKit kit, Vector3 muzzle, float size)
    {
        var flash = kit.Root.GameObject.Host.CreateObject("Muzzle Flash", kit.Root);
        flash.Transform.LocalPosition = muzzle + new Vector3(0f, 0f, 0.03f * size);
        var k = new ModelKit(flash.Transform);
        k.Ball("Flash Core", Vector3.Zero, new Vector3(0.035f, 0.035f, 0.05f) * size, Flame(1f, 0.95f, 0.75f));
        foreach (var roll in new[] { 0f, 60f, 120f })
            k.Box($"Flash Blade {roll}", new Vector3(0f, 0f, 0.05f * size), new Vector3(0.1f * size, 0.0015f, 0.15f * size), Flame(1f, 0.7f, 0.2f), roll: roll);
        k.Box("Flash Star", new Vector3(0f, 0f, 0.01f * size), new Vector3(0.11f * size, 0.11f * size, 0.0015f), Flame(1f, 0.82f, 0.35f), roll: 45f);
        return flash;
    }

    private static Material Flame(float r, float g, float b) =>
        new(new Color(r, g, b)) { Emission = new Color(r, g * 0.85f, b * 0.6f), Unlit = true };
}
