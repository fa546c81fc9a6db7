using System.Globalization;
using System.Numerics;
using Strongbox.Engine.Core;
using Strongbox.ShooterKit.Damage;
using Strongbox.ShooterKit.Effects;
using Strongbox.ShooterKit.Npc;

namespace Strongbox.Game.Mission;

// NPCs: the floating bar, death reports and counters, the cash drop and head shots.
public sealed partial class KitHookRules
{
    /// <summary>The floating bar is full at this many hit points.</summary>
    public const float BarFullHitPoints = 200f;

    public const float LootDelay = 0.1f;

    /// <summary>Head shots only count from closer than this.</summary>
    public const float HeadShotRange = 15f;

    // Each level's hits leave the same few hit points over and over, so their lines are kept.
    private readonly Dictionary<float, string> healthLines = new();
    private const int KeptHealthLines = 256;

    private void NpcDamaged(NpcDamage npc, DamageInfo damage)
    {
        Log.Write(HealthLine(npc.HitPoints));
        if (npc.bar.Exists()) npc.bar.Transform.LocalScale = new Vector3(npc.HitPoints / BarFullHitPoints, 1f, 1f);
    }

    private string HealthLine(float hitPoints)
    {
        if (healthLines.TryGetValue(hitPoints, out var line)) return line;
        line = "Enemy Health " + hitPoints.ToString(CultureInfo.InvariantCulture);
        if (healthLines.Count < KeptHealthLines) healthLines[hitPoints] = line;
        return line;
    }

    private void NpcRagdollDeath(NpcDamage npc, DamageInfo damage)
    {
        Log.Write("die func++++++++++");
        npc.Invoke(nameof(NpcDamage.DropLoot), LootDelay);
        Log.Write("Enemy Killed");
        globalScripts.enemyKillcounter += 1;
        // An NPC built without a bar or a radar dot simply has none to clear.
        if (npc.bar is { } bar) bar.Transform.LocalScale = new Vector3(0f, 1f, 1f);
        if (npc.HealthImage is { } image) image.SetActive(false);
        // Off the radar.
        if (npc.Marker is { } marker) marker.Shown = false;
    }

    private void NpcPlainDeath(NpcDamage npc, DamageInfo damage) => Log.Write("Enemy killedddddd");

    private void NpcDied(NpcDamage npc, DamageInfo damage)
    {
        if (objectives is not null) objectives.EnemyKilled();
        else Log.Write($"{nameof(KitHookRules)} on '{Name}': no objective handler in the scene; the kill counts toward nothing.");
    }

    private void BodyPartHit(NpcBodyPart part, DamageInfo damage)
    {
        if (!damage.FromPlayer || damage.IsExplosion) return;
        if (part.HeadShotSound is null || part.HeadShotDone) return;
        if (!part.Owner.Exists() || part.Owner.HitPoints > 0f) return;
        if (Vector3.Distance(damage.AttackerPosition, part.Transform.Position) >= HeadShotRange) return;

        Host.Audio.PlayClipAtPoint(part.HeadShotSound, part.Transform.Position);
        if (Random.Value <= part.SlowMotionKillChance) BulletTime.Trigger(Host);
        globalScripts.headShotcounter += 1;
        globalScripts.headShot = true;
        Log.Write("headshot");
        part.HeadShotDone = true;
    }
}
