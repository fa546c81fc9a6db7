using Strongbox.ShooterKit.Damage;

namespace Strongbox.ShooterKit.Player;

// Hunger and thirst: they drain while in use, and an empty meter slowly hurts.
public sealed partial class FpsPlayer
{
    private float starveClock;

    public bool UsesHunger { get; set; }

    public bool UsesThirst { get; set; }

    public float MaxHungerPoints { get; set; } = 100f;

    public float MaxThirstPoints { get; set; } = 100f;

    /// <summary>How full the player is; 0 is starving.</summary>
    public float HungerPoints { get; set; } = 100f;

    public float ThirstPoints { get; set; } = 100f;

    public float HungerDrainPerSecond { get; set; } = 100f / 600f;

    public float ThirstDrainPerSecond { get; set; } = 100f / 400f;

    /// <summary>Damage of each empty meter, dealt every <see cref="StarveInterval"/> seconds.</summary>
    public float StarveDamage { get; set; } = 1f;

    public float StarveInterval { get; set; } = 3f;

    /// <summary>Adds to the hunger meter (negative to drain it) and keeps it within [0, maximum].</summary>
    public void UpdateHunger(float amount) => HungerPoints = Clamp(HungerPoints + amount, MaxHungerPoints);

    public void UpdateThirst(float amount) => ThirstPoints = Clamp(ThirstPoints + amount, MaxThirstPoints);

    private static float Clamp(float value, float max) =>
        float.IsFinite(value) ? Math.Clamp(value, 0f, Math.Max(0f, max)) : 0f;

    private void UpdateMeters()
    {
        if (IsDead) return;
        var dt = Time.FrameDeltaTime;
        var empty = 0;
        if (UsesHunger)
        {
            UpdateHunger(-HungerDrainPerSecond * dt);
            if (HungerPoints <= 0f) empty++;
        }
        if (UsesThirst)
        {
            UpdateThirst(-ThirstDrainPerSecond * dt);
            if (ThirstPoints <= 0f) empty++;
        }
        if (empty == 0)
        {
            starveClock = 0f;
            return;
        }
        starveClock += dt;
        if (starveClock < StarveInterval) return;
        starveClock -= StarveInterval;
        ApplyDamage(new DamageInfo(StarveDamage * empty, default, Transform.Position, null, false, false));
    }
}
