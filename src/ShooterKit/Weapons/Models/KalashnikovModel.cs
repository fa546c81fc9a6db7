/*
 * Builds the rifle from overlapping boxes and rods, with z forward along the barrel, y up and the
 * bore on x = 0, y = 0. Curved shapes come from rods sunk into boxes and from boxes tilted step by
 * step. Positions are plain numbers, so a moved part doesn't take its neighbours or the returned
 * hand and muzzle points along.
 */
using System.Numerics;

namespace Strongbox.ShooterKit.Weapons.Models;

/// <summary>An AK-pattern rifle: stamped receiver, red wooden furniture, gas tube over the barrel, curved magazine.</summary>
internal static class KalashnikovModel
{
    public static ModelPoints Build(ModelKit kit)
    {
        var steel = GunFinish.Gunmetal;
        var dark = GunFinish.Blued;
        kit.Box("Receiver", new Vector3(0f, -0.004f, 0.02f), new Vector3(0.032f, 0.046f, 0.26f), steel);
        // The rod's centre is almost level with the receiver's top (0.018 against 0.019), so only
        // its upper half shows, as a rounded lid.
        kit.Rod("Dust Cover", new Vector3(0f, 0.018f, 0.005f), 0.03f, 0.23f, steel);
        kit.Box("Selector", new Vector3(0.017f, 0.004f, -0.01f), new Vector3(0.003f, 0.01f, 0.09f), dark, pitch: -4f);
        kit.Box("Rear Sight", new Vector3(0f, 0.03f, 0.17f), new Vector3(0.026f, 0.018f, 0.05f), dark);
        kit.Box("Lower Handguard", new Vector3(0f, -0.008f, 0.255f), new Vector3(0.04f, 0.04f, 0.16f), GunFinish.RedWood);
        kit.Rod("Upper Handguard", new Vector3(0f, 0.026f, 0.25f), 0.028f, 0.13f, GunFinish.RedWood);
        kit.Rod("Gas Tube", new Vector3(0f, 0.026f, 0.36f), 0.016f, 0.09f, steel);
        kit.Box("Gas Block", new Vector3(0f, 0.014f, 0.41f), new Vector3(0.022f, 0.036f, 0.024f), dark);
        kit.Rod("Barrel", new Vector3(0f, 0f, 0.42f), 0.017f, 0.2f, dark);
        kit.Box("Front Sight Base", new Vector3(0f, 0.014f, 0.51f), new Vector3(0.02f, 0.03f, 0.022f), dark);
        kit.Box("Front Sight Post", new Vector3(0f, 0.04f, 0.512f), new Vector3(0.004f, 0.026f, 0.004f), dark);
        // The ears leave a gap of 0.0045 on each side of the post and end 0.005 below its tip, so
        // the post stays visible between them.
        kit.Box("Sight Ear L", new Vector3(-0.008f, 0.036f, 0.512f), new Vector3(0.003f, 0.024f, 0.01f), dark);
        kit.Box("Sight Ear R", new Vector3(0.008f, 0.036f, 0.512f), new Vector3(0.003f, 0.024f, 0.01f), dark);
        kit.Rod("Muzzle Nut", new Vector3(0f, 0f, 0.54f), 0.021f, 0.034f, steel);
        // The nut ends at z 0.557 and the disc at 0.5585, so the dark face stays in front of the
        // steel.
        kit.Rod("Bore", new Vector3(0f, 0f, 0.5575f), 0.011f, 0.002f, GunFinish.Bore);
        kit.Box("Magazine", new Vector3(0f, -0.058f, 0.075f), new Vector3(0.026f, 0.06f, 0.068f), dark, pitch: -6f);
        // Each magazine piece tilts 14 degrees more than the one above (6, 20, 34) and sits
        // further forward; keep the steps even or the curve shows a kink.
        kit.Box("Magazine Bend", new Vector3(0f, -0.108f, 0.092f), new Vector3(0.026f, 0.05f, 0.064f), dark, pitch: -20f);
        kit.Box("Magazine Toe", new Vector3(0f, -0.15f, 0.116f), new Vector3(0.026f, 0.046f, 0.06f), dark, pitch: -34f);
        kit.Box("Pistol Grip", new Vector3(0f, -0.062f, -0.06f), new Vector3(0.028f, 0.08f, 0.036f), GunFinish.RedWood, pitch: 22f);
        kit.TriggerGroup(new Vector3(0f, -0.038f, -0.005f), dark);
        kit.Box("Stock", new Vector3(0f, -0.03f, -0.23f), new Vector3(0.036f, 0.055f, 0.22f), GunFinish.RedWood, pitch: -9f);
        // Sits lower inside the rear half of the stock, deepening it toward the butt plate.
        kit.Box("Stock Heel", new Vector3(0f, -0.06f, -0.29f), new Vector3(0.034f, 0.05f, 0.12f), GunFinish.RedWood, pitch: -12f);
        kit.Box("Butt Plate", new Vector3(0f, -0.06f, -0.345f), new Vector3(0.038f, 0.1f, 0.01f), steel, pitch: -9f);
        // The support point is the lower handguard's centre, and 22 matches the pistol grip's
        // pitch, so the hands from HandsModel stay on both.
        return new ModelPoints(new Vector3(0f, 0f, 0.56f), new Vector3(0f, -0.06f, -0.062f), new Vector3(0f, -0.008f, 0.255f), 22f);
    }
}
