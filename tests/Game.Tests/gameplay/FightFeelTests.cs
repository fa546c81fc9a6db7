using System.Numerics;
using Strongbox.Engine.Input;
using Strongbox.Game.Content.Levels;
using Strongbox.Game.Mission;
using Strongbox.Game.State;
using Strongbox.ShooterKit.Characters;
using Strongbox.ShooterKit.Damage;
using Strongbox.ShooterKit.Npc;
using Strongbox.ShooterKit.Player;
using Strongbox.ShooterKit.Weapons;

namespace Strongbox.Game.Tests.Gameplay;

/// <summary>
/// Fairness bounds a human player needs: time to react under fire, a pistol that drops a soldier
/// in a few hits, enough rounds and enough time for every enemy of a level.
/// </summary>
public sealed class FightFeelTests : GameTest
{
    /// <summary>A player who misses this share of shots still has to be able to finish a level.</summary>
    private const float HumanHitRate = 0.6f;

    /// <summary>Seconds a human spends on one enemy once there: find it, aim, fire, take a hit or two.</summary>
    private const float SecondsPerEnemy = 8f;

    /// <summary>Real routes bend round cover; the straight line between posts is only the floor.</summary>
    private const float DetourFactor = 1.5f;

    [Theory]
    [InlineData(1, 0, false)]
    [InlineData(2, 5, false)]
    [InlineData(5, 30, false)]
    [InlineData(1, 0, true)]
    [InlineData(4, 9, true)]
    public void A_player_standing_in_the_open_lives_long_enough_to_react(int mode, int level, bool firing)
    {
        using var f = PistolPlayer(mode, level);
        var objectives = f.Objectives.AllObjectives[level].All;
        if (objectives[0].type == ObjectiveTypes.Secure)
        {
            // The enemies turn up once the first step is done; meet them from the start point.
            MissionDriver.Secure(f, objectives[0].AsociatedObjects[0].AObject!.GetComponent<SecurePoint>()!);
            f.Host.RunUntil(() => f.Objectives.Progress == 1 && !f.Shown("Objective Fade"), 10f);
            f.Player.Transform.Position = LevelTable.Row(mode, level)!.Start;
        }
        // Firing into the sky every second brings every enemy in earshot to the fight.
        if (firing) f.Host.Input.MoveMouse(new Vector2(0f, -1000f));
        for (var second = 0; second < 20; second++)
        {
            f.Host.RunFor(1f, 1f / 30f);
            if (firing) f.Weapons.Current!.TryFire();
        }

        Assert.False(f.Player.IsDead, $"mode {mode} level {level}: dead within 20 s with {f.Player.HitPoints} left");
    }

    [Fact]
    public void The_pistol_drops_an_early_soldier_in_at_most_five_aimed_body_hits()
    {
        using var f = PistolPlayer(1, 0);
        f.Player.Invulnerable = true;
        var npc = f.LivingEnemies().OrderBy(n => Vector3.Distance(n.Transform.Position, f.Player.Transform.Position)).First();
        var torso = npc.GetComponentsInChildren<NpcBodyPart>().First(p => p.Name == "Torso");
        Assert.InRange(Vector3.Distance(npc.Transform.Position, f.Player.Transform.Position), 10f, 25f);

        var (shots, hits) = AimAndFire(f, npc, torso, maxShots: 12);

        Assert.True(npc.IsDead, $"alive after {shots} shots, {hits} hits");
        Assert.InRange(hits, 3, 5);
    }

    [Fact]
    public void A_pistol_round_that_reaches_the_head_kills_in_at_most_two()
    {
        using var f = PistolPlayer(1, 0);
        var npc = f.LivingEnemies().First();
        var head = npc.GetComponentsInChildren<NpcBodyPart>().First(p => p.IsHead);
        var hits = 0;
        while (!npc.IsDead && hits < 10)
        {
            head.ApplyDamage(new DamageInfo(WeaponTable.Pistol.Damage, Vector3.UnitZ, head.Transform.Position - 10f * Vector3.UnitZ, f.Player.GameObject, true, false));
            hits++;
        }
        Assert.InRange(hits, 1, 2);
    }

    [Fact]
    public void An_aimed_pistol_shot_to_the_head_kills_an_early_soldier()
    {
        using var f = PistolPlayer(1, 0);
        f.Player.Invulnerable = true;
        var npc = f.LivingEnemies().OrderBy(n => Vector3.Distance(n.Transform.Position, f.Player.Transform.Position)).First();
        var head = npc.GetComponentsInChildren<NpcBodyPart>().First(p => p.IsHead);

        var (_, hits) = AimAndFire(f, npc, head, maxShots: 6);

        Assert.True(npc.IsDead);
        Assert.InRange(hits, 1, 2);
    }

    [Fact]
    public void The_pistol_alone_carries_rounds_for_the_most_crowded_level()
    {
        var most = LevelTable.All.Max(r => r.Enemies);
        var hitsPerKill = MathF.Ceiling(new CharacterLook().HitPoints / WeaponTable.Pistol.Damage);
        var rounds = WeaponTable.Pistol.MagazineSize + WeaponTable.Pistol.StartingReserve;
        Assert.True(rounds >= most * hitsPerKill / HumanHitRate, $"{rounds} rounds for {most} enemies of {hitsPerKill} hits each");
    }

    [Fact]
    public void Every_time_limit_covers_walking_the_posts_and_fighting_each_enemy()
    {
        var walk = new PlayerMovement().WalkSpeed;
        var short_ = LevelTable.All
            .Select(r => (Row: r, Needed: DetourFactor * RouteLength(r) / walk + SecondsPerEnemy * r.Enemies))
            .Where(x => x.Needed > x.Row.TimeLimit)
            .Select(x => $"mode {x.Row.Mode} level {x.Row.Index}: {x.Needed:F0} s needed, {x.Row.TimeLimit} s given")
            .ToList();
        Assert.Empty(short_);
    }

    /// <summary>The player on a level with the starting pistol in hand and control handed over.</summary>
    private static GameplayFixture PistolPlayer(int mode, int level)
    {
        var f = new GameplayFixture();
        f.Store.SetInt(StoreKeys.PistolM1911, StoreKeys.Owned);
        f.Run.weaponIndex = 2;
        f.Play(mode, level);
        MissionDriver.TakeControl(f);
        Assert.Equal(WeaponTable.Pistol.Name, f.Weapons.Current!.Stats.Name);
        return f;
    }

    /// <summary>Turns the view onto the part with the mouse, as a player would, down the sights, and clicks until the NPC falls.</summary>
    private static (int Shots, int Hits) AimAndFire(GameplayFixture f, NpcDamage npc, NpcBodyPart part, int maxShots)
    {
        var input = f.Host.Input;
        var look = f.Player.View!.GameObject.GetComponent<MouseLook>()!;
        var pad = f.Engine.FindFirst<LookTrackPad>()!;
        var degreesPerPixel = f.Engine.Input.MouseSensitivity * pad.Response * pad.LookScale;
        input.Hold(MouseButton.Right);
        int shots = 0, hits = 0;
        while (!npc.IsDead && shots < maxShots)
        {
            // A few frames of small corrections, the way a hand settles on a target.
            for (var k = 0; k < 3; k++)
            {
                var to = part.Transform.Position - f.Player.View!.Position;
                var yaw = MathF.Atan2(to.X, to.Z) * 180f / MathF.PI;
                var pitch = MathF.Asin(to.Y / to.Length()) * 180f / MathF.PI;
                var turn = ((yaw - look.Yaw) % 360f + 540f) % 360f - 180f;
                input.MoveMouse(new Vector2(turn, look.Pitch - pitch) / degreesPerPixel);
                f.Host.Step();
            }
            var before = npc.HitPoints;
            input.Hold(MouseButton.Left);
            f.Host.Step();
            input.Release(MouseButton.Left);
            f.Host.Step();
            shots++;
            if (npc.HitPoints < before) hits++;
            f.Host.RunFor(WeaponTable.Pistol.FireInterval);
            if (f.Weapons.Current!.AmmoInMagazine == 0) f.Host.RunFor(WeaponTable.Pistol.ReloadSeconds + 0.2f);
        }
        input.Release(MouseButton.Right);
        return (shots, hits);
    }

    /// <summary>Straight-line walk from the start through every enemy post, nearest first, with the objective spot on the way.</summary>
    private static float RouteLength(LevelRow row)
    {
        var left = row.EnemySpawns.Take(row.Enemies).ToList();
        var spot = row.Objectives.FirstOrDefault(o => o.Where is not null)?.Where;
        var spotFirst = row.Objectives[0].Where is not null;
        var at = row.Start;
        var length = 0f;
        if (spot is { } first && spotFirst) { length += Flat(at, first); at = first; }
        while (left.Count > 0)
        {
            var next = left.MinBy(p => Flat(at, p));
            length += Flat(at, next);
            at = next;
            left.Remove(next);
        }
        if (spot is { } last && !spotFirst) length += Flat(at, last);
        return length;
    }

    private static float Flat(Vector3 a, Vector3 b) => new Vector2(a.X - b.X, a.Z - b.Z).Length();
}
