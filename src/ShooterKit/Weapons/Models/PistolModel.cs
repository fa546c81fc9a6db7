/*
 * Assembles a pistol from primitives parented to the kit's root, then reports where its muzzle and
 * grip ended up. Build makes one pass, and the kit gives it no feedback, so positions rest on
 * hand-matched numbers. Moving a part means moving its neighbours and the returned points too.
 */
using System.Numerics;

namespace Strongbox.ShooterKit.Weapons.Models;

/// <summary>A 1911-pattern pistol: blued slide and frame, checkered wooden panels, exposed hammer.</summary>
internal static class PistolModel
{
    public static ModelPoints Build(ModelKit kit)
    {
        var slide = GunFinish.Blued;
        var frame = GunFinish.Parkerized;
        kit.Box("Slide", new Vector3(0f, 0.008f, 0.05f), new Vector3(0.03f, 0.032f, 0.215f), slide);
        kit.Box("Slide Top", new Vector3(0f, 0.026f, 0.05f), new Vector3(0.022f, 0.006f, 0.21f), slide);
        // Four ribs at z = -0.047, -0.040, -0.033 and -0.026. At 0.0312 wide against the slide's
        // 0.03 they stand 0.6 mm proud of each side.
        for (var i = 0; i < 4; i++)
            kit.Box("Serration", new Vector3(0f, 0.01f, -0.047f + i * 0.007f), new Vector3(0.0312f, 0.024f, 0.003f), GunFinish.Polymer);
        kit.Box("Ejection Port", new Vector3(0.0152f, 0.014f, 0.03f), new Vector3(0.001f, 0.012f, 0.04f), GunFinish.Bore);
        kit.Box("Rear Sight", new Vector3(0f, 0.032f, -0.04f), new Vector3(0.02f, 0.008f, 0.008f), GunFinish.Polymer);
        kit.Box("Front Sight", new Vector3(0f, 0.032f, 0.148f), new Vector3(0.004f, 0.008f, 0.008f), GunFinish.Polymer);
        kit.Box("Dust Cover", new Vector3(0f, -0.016f, 0.085f), new Vector3(0.026f, 0.018f, 0.14f), frame);
        kit.Rod("Bushing", new Vector3(0f, 0.002f, 0.158f), 0.018f, 0.006f, frame);
        kit.Rod("Bore", new Vector3(0f, 0.002f, 0.1615f), 0.01f, 0.002f, GunFinish.Bore);
        kit.Box("Frame", new Vector3(0f, -0.02f, -0.005f), new Vector3(0.027f, 0.026f, 0.1f), frame);
        // The frame's grip, its panels, magazine base and grip safety share a 16 degree pitch, so
        // change them together.
        kit.Box("Grip", new Vector3(0f, -0.07f, -0.028f), new Vector3(0.026f, 0.1f, 0.046f), frame, pitch: 16f);
        kit.Box("Grip Panel L", new Vector3(-0.0135f, -0.066f, -0.027f), new Vector3(0.004f, 0.078f, 0.038f), GunFinish.Checkered, pitch: 16f);
        kit.Box("Grip Panel R", new Vector3(0.0135f, -0.066f, -0.027f), new Vector3(0.004f, 0.078f, 0.038f), GunFinish.Checkered, pitch: 16f);
        kit.Box("Magazine Base", new Vector3(0f, -0.121f, -0.043f), new Vector3(0.024f, 0.008f, 0.046f), GunFinish.Gunmetal, pitch: 16f);
        kit.Box("Grip Safety", new Vector3(0f, -0.03f, -0.058f), new Vector3(0.022f, 0.03f, 0.012f), frame, pitch: 16f);
        kit.Box("Hammer", new Vector3(0f, 0.014f, -0.062f), new Vector3(0.008f, 0.018f, 0.01f), GunFinish.Gunmetal, pitch: -25f);
        kit.Box("Slide Stop", new Vector3(-0.0155f, -0.006f, 0.02f), new Vector3(0.003f, 0.006f, 0.018f), GunFinish.Gunmetal);
        kit.TriggerGroup(new Vector3(0f, -0.036f, 0.02f), frame, 0.045f);
        // The muzzle sits just inside the bore disc's front face (0.1615 + 0.001 = 0.1625). Null
        // support marks a one-handed hold, and the tilt of 16 repeats the grip's pitch.
        return new ModelPoints(new Vector3(0f, 0.002f, 0.162f), new Vector3(0f, -0.068f, -0.03f), null, 16f);
    }
}
