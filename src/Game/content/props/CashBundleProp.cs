using System.Numerics;
using Strongbox.Engine.Audio;
using Strongbox.Engine.Physics;
using Strongbox.Engine.Rendering;

namespace Strongbox.Game.Content.Props;

/// <summary>
/// A banded stack of notes with a pickup trigger and an audio source on its root; its third
/// child is the pickup flash, inactive until the cash is taken.
/// </summary>
public static class CashBundleProp
{
    public const string Name = "Cash";
    public const string EffectName = "Pickup Effect";

    public static void Populate(PropBuilder p)
    {
        var bills = p.Visual("Bills", PrimitiveShape.Cube, new Vector3(0f, 0.15f, 0f), new Vector3(0.7f, 0.3f, 0.35f), Palette.Cash, TextureKind.Stripes, null, 0.35f);
        bills.Material.Emission = new Color(0.05f, 0.12f, 0.05f);
        p.Visual("Band", PrimitiveShape.Cube, new Vector3(0f, 0.15f, 0f), new Vector3(0.14f, 0.32f, 0.37f), new Color(0.95f, 0.9f, 0.7f));
        var effect = p.Group(EffectName, new Vector3(0f, 0.4f, 0f));
        var glow = effect.Visual("Flash", PrimitiveShape.Sphere, Vector3.Zero, new Vector3(1.2f, 1.2f, 1.2f), Palette.Gold);
        glow.Material.Emission = Palette.Gold;
        glow.Material.Unlit = true;
        glow.CastShadows = false;
        effect.Parent.GameObject.SetActive(false);

        var root = p.Parent.GameObject;
        var trigger = root.AddComponent<BoxCollider>();
        trigger.IsTrigger = true;
        trigger.Center = new Vector3(0f, 0.5f, 0f);
        trigger.Size = new Vector3(1.4f, 1.2f, 1.4f);
        root.AddComponent<AudioSource>();
    }
}
