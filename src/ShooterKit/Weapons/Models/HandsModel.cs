using System.Numerics;
using Strongbox.Engine.Core;

namespace Strongbox.ShooterKit.Weapons.Models;

/// <summary>The player's gloved hands and sleeves: raised fists when unarmed, or holding a gun's grips.</summary>
internal static class HandsModel
{
    /// <summary>Two fists in a guard, the right one forward; its knuckles are the strike point.</summary>
    public static ModelPoints BuildFists(ModelKit kit)
    {
        Fist(kit, "Right", new Vector3(0.03f, -0.005f, 0.04f), -12f);
        // The left fist sits left of the view's centre, a little back and higher.
        Fist(kit, "Left", new Vector3(-0.34f, 0.015f, -0.01f), 12f);
        return new ModelPoints(new Vector3(0.03f, -0.005f, 0.09f), new Vector3(0.03f, -0.005f, 0.04f), null);
    }

    /// <summary>Hands on a gun's pistol grip and, for long guns, its fore-end; the forearms reach back out of view.</summary>
    public static void BuildGrip(ModelKit kit, ModelPoints points)
    {
        var grip = points.Grip;
        kit.Box("Grip Hand", grip + new Vector3(0.004f, 0f, -0.004f), new Vector3(0.04f, 0.07f, 0.06f), GunFinish.Glove, pitch: points.GripTilt);
        kit.Box("Trigger Finger", grip + new Vector3(0.018f, 0.03f, 0.05f), new Vector3(0.014f, 0.014f, 0.05f), GunFinish.Glove);
        kit.Box("Thumb", grip + new Vector3(-0.018f, 0.03f, 0.02f), new Vector3(0.014f, 0.014f, 0.05f), GunFinish.Glove, yaw: 8f);
        Forearm(kit, "Right", grip + new Vector3(0.01f, -0.03f, -0.04f), new Vector3(0.1f, -0.2f, -0.3f));
        if (points.Support is not { } support) return;
        kit.Box("Support Hand", support + new Vector3(-0.006f, -0.024f, 0f), new Vector3(0.05f, 0.036f, 0.08f), GunFinish.Glove, roll: -20f);
        kit.Box("Support Fingers", support + new Vector3(0.024f, 0.0f, 0.0f), new Vector3(0.014f, 0.03f, 0.07f), GunFinish.Glove);
        Forearm(kit, "Left", support + new Vector3(-0.03f, -0.04f, -0.03f), new Vector3(-0.26f, -0.2f, -0.3f));
    }

    // Rounded like a real fist: a padded ball of a hand, four knuckle bumps and a thumb across the front.
    private static void Fist(ModelKit kit, string side, Vector3 at, float roll)
    {
        var inward = side == "Right" ? -1f : 1f;
        kit.Ball($"Fist {side}", at, new Vector3(0.075f, 0.07f, 0.085f), GunFinish.Glove);
        kit.Ball($"Fingers {side}", at + new Vector3(0f, -0.01f, 0.03f), new Vector3(0.07f, 0.05f, 0.045f), GunFinish.Glove);
        for (var k = 0; k < 4; k++)
            kit.Ball($"Knuckle {side} {k}", at + new Vector3((k - 1.5f) * 0.017f, 0.02f, 0.036f), new Vector3(0.02f, 0.018f, 0.02f), GunFinish.Rubber);
        var thumb = kit.Rod($"Thumb {side}", at + new Vector3(inward * 0.012f, -0.024f, 0.04f), 0.02f, 0.045f, GunFinish.Glove);
        thumb.Transform.LocalRotation = Rotations.FromEuler(0f, 90f, roll);
        Forearm(kit, side, at + new Vector3(0f, -0.02f, -0.045f), new Vector3(-inward * 0.09f, -0.2f, -0.3f));
    }

    /// <summary>A wrist cuff at <paramref name="wrist"/> and a sleeve running toward <paramref name="reach"/> from it.</summary>
    private static void Forearm(ModelKit kit, string side, Vector3 wrist, Vector3 reach)
    {
        var direction = Vector3.Normalize(reach);
        var rotation = Rotations.LookRotation(direction) * Rotations.FromEuler(90f, 0f, 0f);
        var cuff = kit.Rod($"Cuff {side}", wrist + direction * 0.02f, 0.052f, 0.05f, GunFinish.Glove);
        cuff.Transform.LocalRotation = rotation;
        var sleeve = kit.Rod($"Sleeve {side}", wrist + direction * 0.04f + reach / 2f, 0.07f, reach.Length(), GunFinish.Sleeve);
        sleeve.Transform.LocalRotation = rotation;
    }
}
