using System.Numerics;
using Strongbox.Engine.Core;
using Strongbox.Engine.Scenes;
using Strongbox.ShooterKit.Damage;
using Strongbox.ShooterKit.Hooks;
using Strongbox.ShooterKit.Minimap;

namespace Strongbox.ShooterKit.Npc;

/// <summary>
/// An NPC's hit points and death. A hit that leaves it alive is an ordinary hit; the hit that
/// takes it to 0 kills it once, by ragdoll when it has more than one ragdoll body, else by
/// falling over. Once at 0 it ignores every further hit, so each death is reported once.
/// </summary>
public sealed partial class NpcDamage : Component, IDamageable
{
    public float HitPoints = 100f;

    /// <summary>Full health; the kit's own bar shows HitPoints over this.</summary>
    public float MaxHitPoints = 100f;

    /// <summary>Floating health bar, scaled on its x axis.</summary>
    public GameObject? bar;

    /// <summary>The visible fill of the health bar.</summary>
    public GameObject? HealthImage;

    /// <summary>Loot left where the NPC died (see <see cref="DropLoot"/>).</summary>
    public ObjectTemplate? cash;

    /// <summary>Corpse left where the NPC died (see <see cref="DropLoot"/>).</summary>
    public ObjectTemplate? die1;

    /// <summary>The NPC's own model, hidden when the corpse replaces it.</summary>
    public GameObject? orgenemy;

    /// <summary>Where the loot was dropped last.</summary>
    public Vector3 instpoint;

    /// <summary>This NPC's dot on the minimap.</summary>
    public MinimapMarker? Marker;

    /// <summary>Seconds a fallen NPC lies before it is removed.</summary>
    public float PlainDeathRemoveSeconds = 4f;

    /// <summary>Seconds a ragdoll lies before it is removed; 0 keeps it.</summary>
    public float RagdollRemoveSeconds = 12f;

    /// <summary>Impulse that the killing hit gives the ragdoll bodies.</summary>
    public float RagdollPush = 4f;

    /// <summary>The NPC's brain; found on the same object when not set.</summary>
    public NpcLogic? Logic;

    public bool IsDead => HitPoints <= 0f;

    private int lastBlastFrame = -1;
    private Vector3 lastBlastOrigin;

    /// <summary>The last hit that counted.</summary>
    public DamageInfo LastHit { get; private set; }

    protected override void Awake()
    {
        Logic ??= GetComponent<NpcLogic>();
        Marker ??= GetComponentInChildren<MinimapMarker>(includeInactive: true);
    }

    public void ApplyDamage(in DamageInfo damage)
    {
        if (IsDead || !IsAlive) return;
        if (!float.IsFinite(damage.Amount))
        {
            Log.Write($"NpcDamage on '{Name}': ignored a hit of {damage.Amount}");
            return;
        }
        if (damage.IsExplosion)
        {
            // A blast reaches every part it touches; it hurts the NPC once.
            if (lastBlastFrame == Time.FrameCount && lastBlastOrigin == damage.AttackerPosition) return;
            lastBlastFrame = Time.FrameCount;
            lastBlastOrigin = damage.AttackerPosition;
        }
        LastHit = damage;
        HitPoints -= damage.Amount;
        var hooks = KitHooks.For(Host);
        if (HitPoints > 0f)
        {
            SetBar(HitPoints / MathF.Max(MaxHitPoints, 1e-3f));
            Logic?.OnDamaged(damage);
            hooks.RaiseNpcDamaged(Host, this, damage);
            return;
        }
        HitPoints = 0f;
        Die(damage, hooks);
    }

    /// <summary>
    /// Leaves <see cref="cash"/> and <see cref="die1"/> at the NPC's pose, records the spot in
    /// <see cref="instpoint"/> and hides <see cref="orgenemy"/>. Games call it, often delayed, after a death.
    /// </summary>
    public void DropLoot()
    {
        instpoint = Transform.Position;
        var rotation = Transform.Rotation;
        if (cash is not null) Instantiate(cash, instpoint, rotation);
        if (die1 is not null) Instantiate(die1, instpoint, rotation);
        orgenemy?.SetActive(false);
    }

    private void Die(in DamageInfo damage, KitHooks hooks)
    {
        SetBar(0f);
        Logic?.OnKilled();
        if (Logic is not null && Logic.Spawner.Exists()) Logic.Spawner.UnregisterSpawnedNpc(Logic);
        if (RagdollBodies.Length > 1 && !RagdollActive)
        {
            ActivateRagdoll(damage);
            hooks.RaiseNpcRagdollDeath(Host, this, damage);
            if (RagdollRemoveSeconds > 0f) Destroy(GameObject, RagdollRemoveSeconds);
        }
        else if (!RagdollActive)
        {
            hooks.RaiseNpcPlainDeath(Host, this, damage);
            StartRoutine(FallOver(damage.Direction));
        }
        hooks.RaiseNpcDied(Host, this, damage);
    }

    private void SetBar(float fraction)
    {
        if (bar.Exists()) bar.Transform.LocalScale = new Vector3(Math.Clamp(fraction, 0f, 1f), 1f, 1f);
    }
}
