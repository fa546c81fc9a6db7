using System.Numerics;
using Strongbox.Engine.Physics;
using Strongbox.Engine.Rendering;
using Strongbox.Engine.Scenes;
using Strongbox.ShooterKit.Pickups;

namespace Strongbox.Game.Content.Props;

/// <summary>
/// An ammunition crate on a level's route: a wooden box with a bright band and two cans on the
/// lid, holding several packs for every gun. Like a pack, it is walked into, not climbed over.
/// </summary>
public static class AmmoCrateProp
{
    public const string Name = "Ammo Crate";

    /// <summary>Packs of each gun's rounds in one crate.</summary>
    public const int Packs = 3;

    public static readonly ObjectTemplate Template = new(Name, host =>
    {
        var p = PropBuilder.Root(host, Name);
        Populate(p);
        return p.Parent.GameObject;
    });

    public static void Populate(PropBuilder p)
    {
        p.Visual("Crate", PrimitiveShape.Cube, new Vector3(0f, 0.3f, 0f), new Vector3(1f, 0.6f, 0.65f), Palette.Wood, TextureKind.Planks, tile: 0.5f);
        p.Visual("Lid", PrimitiveShape.Cube, new Vector3(0f, 0.62f, 0f), new Vector3(1.04f, 0.05f, 0.69f), Palette.DarkWood, TextureKind.Planks, tile: 0.5f);
        var band = p.Visual("Band", PrimitiveShape.Cube, new Vector3(0f, 0.3f, 0f), new Vector3(1.02f, 0.12f, 0.67f), AmmoPackProp.Band);
        band.Material.Emission = new Color(0.45f, 0.37f, 0.07f);
        band.CastShadows = false;
        AmmoPackProp.Can(p, new Vector3(-0.24f, 0.645f, 0f), 8f);
        AmmoPackProp.Can(p, new Vector3(0.26f, 0.645f, 0.02f), -5f);
        var root = p.Parent.GameObject;
        var trigger = root.AddComponent<BoxCollider>();
        trigger.IsTrigger = true;
        trigger.Center = new Vector3(0f, 0.6f, 0f);
        trigger.Size = new Vector3(1.8f, 1.4f, 1.5f);
        root.AddComponent<AmmoSupply>().Packs = Packs;
    }
}
