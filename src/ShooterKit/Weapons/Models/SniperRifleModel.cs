/*
 * Assembles a scoped rifle from primitives and returns its muzzle and two hand holds. Build lays
 * the gun along a bore at x = 0, y = 0, then hands Scope an axis above the receiver. Scope places
 * its parts as offsets from that axis, except the ring bases, which must reach down to the
 * receiver.
 */
using System.Numerics;

namespace Strongbox.ShooterKit.Weapons.Models;

/// <summary>A bolt-action sniper rifle: heavy barrel with a brake, a ringed scope, folded bipod, green stock.</summary>
internal static class SniperRifleModel
{
    public static ModelPoints Build(ModelKit kit)
    {
        var steel = GunFinish.Blued;
        var stock = GunFinish.OliveDrab;
        kit.Rod("Receiver", new Vector3(0f, 0f, 0f), 0.034f, 0.22f, steel);
        kit.Crossbar("Bolt Handle", new Vector3(0.03f, -0.004f, -0.07f), 0.008f, 0.04f, GunFinish.Gunmetal);
        kit.Ball("Bolt Knob", new Vector3(0.052f, -0.01f, -0.072f), new Vector3(0.018f, 0.018f, 0.018f), GunFinish.Gunmetal);
        // Barrel, taper and brake meet end to end at z = 0.39 and 0.69, and the brake ends at
        // 0.75. Lengthening one means shifting those ahead of it, along with the bore and the
        // returned muzzle.
        kit.Rod("Barrel", new Vector3(0f, 0f, 0.25f), 0.026f, 0.28f, steel);
        kit.Rod("Barrel Taper", new Vector3(0f, 0f, 0.54f), 0.02f, 0.3f, steel);
        kit.Rod("Muzzle Brake", new Vector3(0f, 0f, 0.72f), 0.03f, 0.06f, GunFinish.Parkerized);
        kit.Box("Brake Port L", new Vector3(-0.0152f, 0f, 0.725f), new Vector3(0.001f, 0.012f, 0.03f), GunFinish.Bore);
        kit.Rod("Bore", new Vector3(0f, 0f, 0.7505f), 0.012f, 0.002f, GunFinish.Bore);
        kit.Box("Bedding", new Vector3(0f, -0.03f, 0f), new Vector3(0.044f, 0.04f, 0.24f), stock);
        kit.Box("Forend", new Vector3(0f, -0.028f, 0.23f), new Vector3(0.042f, 0.036f, 0.22f), stock);
        kit.Box("Magazine", new Vector3(0f, -0.06f, 0.04f), new Vector3(0.03f, 0.04f, 0.07f), GunFinish.Polymer);
        kit.TriggerGroup(new Vector3(0f, -0.056f, -0.05f), steel);
        kit.Box("Pistol Grip", new Vector3(0f, -0.085f, -0.11f), new Vector3(0.032f, 0.085f, 0.04f), stock, pitch: 24f);
        kit.Box("Butt Stock", new Vector3(0f, -0.03f, -0.28f), new Vector3(0.04f, 0.06f, 0.3f), stock);
        kit.Box("Butt Belly", new Vector3(0f, -0.085f, -0.35f), new Vector3(0.038f, 0.05f, 0.16f), stock, pitch: -8f);
        kit.Box("Cheek Rest", new Vector3(0f, 0.01f, -0.3f), new Vector3(0.036f, 0.022f, 0.15f), GunFinish.Polymer);
        kit.Box("Butt Pad", new Vector3(0f, -0.05f, -0.436f), new Vector3(0.042f, 0.12f, 0.014f), GunFinish.Rubber);
        // Side takes -1 and +1, giving a leg at x = -0.012 and 0.012. Both lie along the bore,
        // under the forend.
        for (var side = -1; side <= 1; side += 2)
            kit.Rod("Bipod Leg", new Vector3(side * 0.012f, -0.052f, 0.25f), 0.008f, 0.18f, GunFinish.Parkerized);
        kit.Box("Bipod Mount", new Vector3(0f, -0.05f, 0.345f), new Vector3(0.036f, 0.016f, 0.02f), GunFinish.Parkerized);
        Scope(kit, new Vector3(0f, 0.06f, 0.01f));
        // The tilt of 24 repeats the pistol grip's pitch.
        return new ModelPoints(new Vector3(0f, 0f, 0.752f), new Vector3(0f, -0.085f, -0.115f), new Vector3(0f, -0.03f, 0.2f), 24f);
    }

    /// <summary>
    /// The axis is the centre of the scope tube. It should lie on x = 0, because the ring bases are
    /// placed there whatever its x.
    /// </summary>
    private static void Scope(ModelKit kit, Vector3 axis)
    {
        var body = GunFinish.Polymer;
        kit.Rod("Scope Tube", axis, 0.03f, 0.22f, body);
        kit.Rod("Objective Bell", axis + new Vector3(0f, 0f, 0.15f), 0.052f, 0.08f, body);
        // Backwards turns the wide end forward, where its 0.05 diameter fits inside the 0.052
        // bell.
        kit.Cone("Objective Taper", axis + new Vector3(0f, 0f, 0.1f), 0.05f, 0.03f, body, backwards: true);
        kit.Rod("Objective Lens", axis + new Vector3(0f, 0f, 0.1905f), 0.044f, 0.002f, GunFinish.Glass);
        kit.Rod("Eyepiece", axis + new Vector3(0f, 0f, -0.13f), 0.042f, 0.06f, body);
        kit.Rod("Eyepiece Lens", axis + new Vector3(0f, 0f, -0.1605f), 0.034f, 0.002f, GunFinish.Glass);
        kit.Post("Elevation Turret", axis + new Vector3(0f, 0.022f, 0f), 0.024f, 0.018f, GunFinish.Parkerized);
        kit.Crossbar("Windage Turret", axis + new Vector3(0.022f, 0f, 0f), 0.022f, 0.016f, GunFinish.Parkerized);
        for (var i = -1; i <= 1; i += 2)
        {
            kit.Rod("Scope Ring", axis + new Vector3(0f, 0f, i * 0.065f), 0.036f, 0.012f, GunFinish.Parkerized);
            // The height stretches with the axis: the bottom stays at y = 0.018, just above the
            // receiver's top at 0.017, and the top ends 6 mm below the axis, inside the tube. For
            // axis.Y = 0.06 the centre and the height are both 0.036. The axis must be higher than
            // 0.024 or the height is no longer positive.
            kit.Box("Ring Base", new Vector3(0f, (axis.Y + 0.012f) / 2f, axis.Z + i * 0.065f), new Vector3(0.018f, axis.Y - 0.024f, 0.012f), GunFinish.Parkerized);
        }
    }
}
