/*
 * Assembles a long gun from primitives along z and returns its muzzle and two hand holds. Parts
 * butt together or overlap by matched coordinates: the receiver ends at z = 0.11, where the barrel
 * begins. A change of length therefore has to be carried forward to the crown, bore and returned
 * muzzle.
 */
using System.Numerics;

namespace Strongbox.ShooterKit.Weapons.Models;

/// <summary>A pump-action shotgun: long barrel over a tube magazine, a wooden pump and stock.</summary>
internal static class ShotgunModel
{
    public static ModelPoints Build(ModelKit kit)
    {
        var steel = GunFinish.Blued;
        kit.Box("Receiver", new Vector3(0f, 0f, 0.01f), new Vector3(0.034f, 0.054f, 0.2f), steel);
        kit.Box("Receiver Top", new Vector3(0f, 0.029f, 0.01f), new Vector3(0.026f, 0.006f, 0.2f), steel);
        kit.Box("Loading Port", new Vector3(0f, -0.028f, 0.04f), new Vector3(0.022f, 0.003f, 0.08f), GunFinish.Bore);
        kit.Box("Ejection Port", new Vector3(0.0172f, 0.008f, 0.03f), new Vector3(0.001f, 0.02f, 0.06f), GunFinish.Bore);
        kit.Rod("Barrel", new Vector3(0f, 0.014f, 0.34f), 0.021f, 0.46f, GunFinish.Parkerized);
        kit.Box("Vent Rib", new Vector3(0f, 0.027f, 0.34f), new Vector3(0.007f, 0.004f, 0.46f), steel);
        kit.Ball("Bead", new Vector3(0f, 0.031f, 0.562f), new Vector3(0.006f, 0.006f, 0.006f), GunFinish.Brass);
        kit.Rod("Muzzle Crown", new Vector3(0f, 0.014f, 0.568f), 0.023f, 0.008f, steel);
        kit.Rod("Bore", new Vector3(0f, 0.014f, 0.5725f), 0.016f, 0.002f, GunFinish.Bore);
        kit.Rod("Magazine Tube", new Vector3(0f, -0.012f, 0.28f), 0.022f, 0.36f, steel);
        kit.Rod("Magazine Cap", new Vector3(0f, -0.012f, 0.47f), 0.025f, 0.025f, GunFinish.Gunmetal);
        // Bridges the 4.5 mm gap between the barrel's underside (0.0035) and the magazine tube's
        // top (-0.001).
        kit.Box("Barrel Clamp", new Vector3(0f, 0.001f, 0.452f), new Vector3(0.012f, 0.028f, 0.012f), steel);
        kit.Rod("Pump", new Vector3(0f, -0.01f, 0.25f), 0.046f, 0.16f, GunFinish.Walnut);
        // Rings at z = 0.20, 0.25 and 0.30, slightly wider than the pump so that they show on its
        // surface.
        for (var i = 0; i < 3; i++)
            kit.Rod("Pump Groove", new Vector3(0f, -0.01f, 0.2f + i * 0.05f), 0.0475f, 0.006f, GunFinish.Polymer);
        kit.TriggerGroup(new Vector3(0f, -0.038f, -0.02f), steel);
        kit.Box("Wrist", new Vector3(0f, -0.034f, -0.12f), new Vector3(0.032f, 0.05f, 0.07f), GunFinish.Walnut, pitch: 24f);
        // Negative pitch lowers the rear end: 5 degrees over half the 0.28 length drops it about
        // 12 mm.
        kit.Box("Stock Comb", new Vector3(0f, -0.024f, -0.27f), new Vector3(0.036f, 0.05f, 0.28f), GunFinish.Walnut, pitch: -5f);
        kit.Box("Stock Belly", new Vector3(0f, -0.058f, -0.33f), new Vector3(0.034f, 0.07f, 0.16f), GunFinish.Walnut, pitch: -9f);
        kit.Box("Recoil Pad", new Vector3(0f, -0.058f, -0.415f), new Vector3(0.038f, 0.115f, 0.016f), GunFinish.Rubber, pitch: -8f);
        // The support hold shares the pump's z and lies 1 cm below its axis; the tilt of 24
        // matches the wrist.
        return new ModelPoints(new Vector3(0f, 0.014f, 0.575f), new Vector3(0f, -0.06f, -0.1f), new Vector3(0f, -0.02f, 0.25f), 24f);
    }
}
