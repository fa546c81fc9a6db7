/*
 * Builds the carbine from boxes and rods placed in one shared space: z runs forward along the
 * barrel, y up, and the bore lies on x = 0, y = 0. The parts don't refer to each other, so moving
 * one means moving its neighbours by hand. The points returned at the end must follow the parts
 * too, since HandsModel places the hands by them.
 */
using System.Numerics;

namespace Strongbox.ShooterKit.Weapons.Models;

/// <summary>An M4-pattern carbine: split receiver under a top rail with a red-dot sight, curved magazine, tube stock.</summary>
internal static class CarbineModel
{
    public static ModelPoints Build(ModelKit kit)
    {
        var upper = GunFinish.Parkerized;
        var lower = GunFinish.Blued;
        kit.Box("Upper Receiver", new Vector3(0f, 0.012f, 0.02f), new Vector3(0.032f, 0.038f, 0.24f), upper);
        // The rail stripes run across local x, so the length is given as x and the yaw of 90 turns
        // it along the barrel. 22 slots on 0.22 is one per 0.01, the same spacing as the handguard
        // rail's 19 on 0.19.
        kit.Box("Top Rail", new Vector3(0f, 0.035f, 0.02f), new Vector3(0.22f, 0.008f, 0.022f), GunFinish.Rail(22f), yaw: 90f);
        kit.Box("Charging Handle", new Vector3(0f, 0.03f, -0.108f), new Vector3(0.034f, 0.009f, 0.018f), GunFinish.Polymer);
        kit.Box("Forward Assist", new Vector3(0.018f, 0.018f, -0.06f), new Vector3(0.01f, 0.014f, 0.03f), upper);
        kit.Box("Lower Receiver", new Vector3(0f, -0.024f, 0.0f), new Vector3(0.03f, 0.036f, 0.19f), lower);
        kit.Box("Magazine Well", new Vector3(0f, -0.05f, 0.062f), new Vector3(0.033f, 0.034f, 0.072f), lower);
        kit.Box("Magazine", new Vector3(0f, -0.09f, 0.064f), new Vector3(0.024f, 0.06f, 0.062f), GunFinish.Polymer, pitch: -4f);
        // Tilted further and set further forward than the box above it, which makes straight boxes
        // read as a curve.
        kit.Box("Magazine Curve", new Vector3(0f, -0.144f, 0.075f), new Vector3(0.024f, 0.055f, 0.06f), GunFinish.Polymer, pitch: -16f);
        kit.Box("Magazine Base", new Vector3(0f, -0.173f, 0.084f), new Vector3(0.027f, 0.008f, 0.066f), GunFinish.Rubber, pitch: -16f);
        kit.Box("Pistol Grip", new Vector3(0f, -0.07f, -0.052f), new Vector3(0.028f, 0.085f, 0.036f), GunFinish.Polymer, pitch: 20f);
        kit.TriggerGroup(new Vector3(0f, -0.044f, 0.0f), lower);
        kit.Box("Handguard", new Vector3(0f, 0.006f, 0.235f), new Vector3(0.042f, 0.044f, 0.19f), GunFinish.Polymer);
        kit.Box("Handguard Rail", new Vector3(0f, 0.032f, 0.235f), new Vector3(0.19f, 0.008f, 0.022f), GunFinish.Rail(19f), yaw: 90f);
        kit.Box("Gas Block", new Vector3(0f, 0.012f, 0.345f), new Vector3(0.02f, 0.03f, 0.022f), upper);
        kit.Box("Front Sight", new Vector3(0f, 0.043f, 0.345f), new Vector3(0.006f, 0.034f, 0.01f), upper, pitch: 8f);
        kit.Rod("Barrel", new Vector3(0f, 0f, 0.43f), 0.016f, 0.18f, GunFinish.Blued);
        kit.Rod("Flash Hider", new Vector3(0f, 0f, 0.54f), 0.022f, 0.05f, GunFinish.Polymer);
        // The flash hider ends at z 0.565 and this thin disc reaches 0.5665; standing slightly
        // proud keeps the dark face from being hidden inside the hider.
        kit.Rod("Bore", new Vector3(0f, 0f, 0.5655f), 0.012f, 0.002f, GunFinish.Bore);
        kit.Box("Optic Mount", new Vector3(0f, 0.046f, 0.0f), new Vector3(0.022f, 0.016f, 0.04f), upper);
        kit.Rod("Optic", new Vector3(0f, 0.068f, 0.0f), 0.036f, 0.075f, GunFinish.Polymer);
        // Reaches 0.0015 behind the optic's rear end, so the glass shows on the side facing the
        // eye.
        kit.Rod("Optic Lens", new Vector3(0f, 0.068f, -0.038f), 0.03f, 0.002f, GunFinish.Glass);
        kit.Rod("Buffer Tube", new Vector3(0f, 0.004f, -0.18f), 0.028f, 0.16f, lower);
        kit.Box("Stock", new Vector3(0f, -0.012f, -0.265f), new Vector3(0.036f, 0.066f, 0.12f), GunFinish.Polymer, pitch: -4f);
        kit.Box("Butt Pad", new Vector3(0f, -0.02f, -0.33f), new Vector3(0.038f, 0.088f, 0.014f), GunFinish.Rubber, pitch: -4f);
        // The first point lies just ahead of the bore disc. The final 20 repeats the pistol grip's
        // pitch so the gripping hand tilts with it, and the third point puts the other hand at the
        // handguard; change them together with those parts.
        return new ModelPoints(new Vector3(0f, 0f, 0.567f), new Vector3(0f, -0.07f, -0.055f), new Vector3(0f, -0.005f, 0.24f), 20f);
    }
}
