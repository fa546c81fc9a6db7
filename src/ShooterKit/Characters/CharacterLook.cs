using Strongbox.Engine.Audio;
using Strongbox.Engine.Rendering;

namespace Strongbox.ShooterKit.Characters;

/// <summary>How a built character looks and how tough it is.</summary>
public sealed record CharacterLook
{
    public string Name { get; init; } = "Npc";
    public string Tag { get; init; } = "Enemy";
    /// <summary>Shirt and sleeves: tells the sides apart.</summary>
    public Color TeamColor { get; init; } = new(0.55f, 0.12f, 0.1f);
    public Color SkinColor { get; init; } = new(0.85f, 0.66f, 0.5f);
    public Color PantsColor { get; init; } = new(0.2f, 0.22f, 0.25f);
    public Color WeaponColor { get; init; } = new(0.12f, 0.12f, 0.12f);
    public float HitPoints { get; init; } = 100f;
    /// <summary>With a ragdoll the character goes limp on death; without, it falls over stiffly.</summary>
    public bool Ragdoll { get; init; } = true;
    public float HeadMultiplier { get; init; } = 4f;
    public float LimbMultiplier { get; init; } = 0.6f;
    /// <summary>Plain clothes: a shirt and hair, no vest, pack or headgear.</summary>
    public bool Civilian { get; init; }
    public Color HairColor { get; init; } = new(0.25f, 0.16f, 0.1f);
    /// <summary>The NPC's gunshot; the kit's rifle shot when not set.</summary>
    public AudioClip? ShotSound { get; init; }
}
