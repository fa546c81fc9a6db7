using System.Numerics;
using Strongbox.Engine.Core;
using Strongbox.Engine.Rendering;

namespace Strongbox.ShooterKit.Weapons.Models;

/// <summary>
/// The rifle an NPC carries: a dozen parts, enough to read as a rifle across a yard. Built in a
/// weapon's own frame (trigger at the origin, bore along +z); wooden furniture or black polymer.
/// </summary>
internal static class SoldierRifleModel
{
    /// <summary>Builds the rifle under <paramref name="root"/>; its muzzle ends <see cref="MuzzleReach"/> ahead of the trigger.</summary>
    public static void Build(Transform root, Color metal, bool wooden)
    {
        var kit = new ModelKit(root);
        Material Metal() => new(metal);
        Material Furniture() => wooden ? GunFinish.RedWood : GunFinish.Polymer;
        kit.Box("Receiver", new Vector3(0f, 0f, 0.02f), new Vector3(0.045f, 0.06f, 0.26f), Metal());
        kit.Box("Handguard", new Vector3(0f, 0f, 0.22f), new Vector3(0.05f, 0.052f, 0.16f), Furniture());
        kit.Rod("Barrel", new Vector3(0f, 0.005f, 0.33f), 0.022f, 0.1f, Metal());
        kit.Rod("Flash Hider", new Vector3(0f, 0.005f, 0.39f), 0.028f, 0.04f, GunFinish.Rubber);
        kit.Box("Front Sight", new Vector3(0f, 0.04f, 0.32f), new Vector3(0.01f, 0.04f, 0.014f), Metal());
        kit.Box(wooden ? "Rear Sight" : "Optic", new Vector3(0f, wooden ? 0.037f : 0.05f, 0.0f),
            wooden ? new Vector3(0.03f, 0.016f, 0.05f) : new Vector3(0.035f, 0.04f, 0.08f), GunFinish.Rubber);
        kit.Box("Magazine", new Vector3(0f, -0.07f, 0.07f), new Vector3(0.03f, 0.09f, 0.06f), Metal(), pitch: -14f);
        kit.Box("Magazine Toe", new Vector3(0f, -0.13f, 0.09f), new Vector3(0.03f, 0.05f, 0.056f), Metal(), pitch: -30f);
        kit.Box("Pistol Grip", new Vector3(0f, -0.06f, -0.05f), new Vector3(0.032f, 0.08f, 0.04f), Furniture(), pitch: 20f);
        kit.Box("Stock", new Vector3(0f, -0.022f, -0.22f), new Vector3(0.042f, 0.07f, 0.22f), Furniture(), pitch: -6f);
        kit.Box("Butt", new Vector3(0f, -0.035f, -0.335f), new Vector3(0.044f, 0.1f, 0.02f), GunFinish.Rubber, pitch: -6f);
    }

    /// <summary>Distance from the trigger to the muzzle.</summary>
    public const float MuzzleReach = 0.41f;

    /// <summary>Distance from the butt plate forward to the trigger, and from its middle up to the bore.</summary>
    public const float ButtReach = 0.345f;
    public const float ButtDrop = 0.035f;
}
