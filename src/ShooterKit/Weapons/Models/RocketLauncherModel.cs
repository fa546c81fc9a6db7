/*
 * Assembles a launcher around one bore line and returns its muzzle and both hand holds. Tube,
 * rings, cone and sights are placed relative to Axis, while the grips and trigger use absolute
 * heights and stay put if Axis changes. Control runs straight through Build, and the returned
 * points repeat part positions by hand.
 */
using System.Numerics;

namespace Strongbox.ShooterKit.Weapons.Models;

/// <summary>A shoulder-fired launcher: olive tube with a heat shield, flared ends, side optic, iron sights, two grips.</summary>
internal static class RocketLauncherModel
{
    /// <summary>
    /// Height of the bore line above the model's origin; the tube's top is therefore at 0.03 + 0.05
    /// = 0.08.
    /// </summary>
    private const float Axis = 0.03f;

    public static ModelPoints Build(ModelKit kit)
    {
        var tube = GunFinish.OliveDrab;
        kit.Rod("Tube", new Vector3(0f, Axis, 0.08f), 0.1f, 0.92f, tube);
        kit.Rod("Heat Shield", new Vector3(0f, Axis, 0.0f), 0.112f, 0.26f, GunFinish.Tan);
        kit.Rod("Band Front", new Vector3(0f, Axis, 0.3f), 0.106f, 0.016f, GunFinish.Parkerized);
        kit.Rod("Band Rear", new Vector3(0f, Axis, -0.22f), 0.106f, 0.016f, GunFinish.Parkerized);
        kit.Rod("Muzzle Ring", new Vector3(0f, Axis, 0.55f), 0.12f, 0.05f, GunFinish.Parkerized);
        kit.Rod("Bore", new Vector3(0f, Axis, 0.5755f), 0.09f, 0.002f, GunFinish.Bore);
        // The tip points forward by default, which puts the wide end at the rear, z = -0.43 - 0.07
        // = -0.50. The tip is buried in the tube, which ends at -0.38.
        kit.Cone("Venturi", new Vector3(0f, Axis, -0.43f), 0.15f, 0.14f, GunFinish.Parkerized);
        kit.Rod("Venturi Mouth", new Vector3(0f, Axis, -0.499f), 0.13f, 0.002f, GunFinish.Bore);
        kit.Box("Pistol Grip", new Vector3(0f, -0.07f, 0.0f), new Vector3(0.03f, 0.09f, 0.042f), GunFinish.Polymer, pitch: 14f);
        kit.TriggerGroup(new Vector3(0f, -0.036f, 0.04f), GunFinish.Polymer);
        kit.Box("Front Grip", new Vector3(0f, -0.06f, 0.2f), new Vector3(0.028f, 0.07f, 0.034f), GunFinish.Polymer, pitch: 8f);
        kit.Box("Front Sight", new Vector3(0f, Axis + 0.066f, 0.36f), new Vector3(0.005f, 0.03f, 0.005f), GunFinish.Parkerized);
        kit.Box("Front Sight Base", new Vector3(0f, Axis + 0.052f, 0.36f), new Vector3(0.02f, 0.008f, 0.02f), GunFinish.Parkerized);
        kit.Box("Rear Sight", new Vector3(0f, Axis + 0.062f, -0.08f), new Vector3(0.03f, 0.024f, 0.004f), GunFinish.Parkerized);
        kit.Box("Optic Bracket", new Vector3(-0.056f, Axis + 0.03f, -0.06f), new Vector3(0.014f, 0.03f, 0.06f), GunFinish.Parkerized);
        kit.Rod("Optic", new Vector3(-0.066f, Axis + 0.06f, -0.07f), 0.032f, 0.13f, GunFinish.Polymer);
        kit.Rod("Optic Lens", new Vector3(-0.066f, Axis + 0.06f, -0.1355f), 0.026f, 0.002f, GunFinish.Glass);
        // The support hold is the front grip's centre, and the tilt of 14 is the pistol grip's
        // pitch.
        return new ModelPoints(new Vector3(0f, Axis, 0.578f), new Vector3(0f, -0.07f, -0.003f), new Vector3(0f, -0.06f, 0.2f), 14f);
    }
}
