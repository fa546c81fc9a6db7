using System.Numerics;
using Strongbox.Engine.Core;
using Strongbox.Engine.Input;
using Strongbox.ShooterKit.Player;
using Strongbox.ShooterKit.Weapons;

namespace Strongbox.ShooterKit.Bot;

/// <summary>
/// A player made of code. It is an input backend: each frame it looks at what a player could
/// see (its own view, health and ammo, the radar, rays from the eye) and answers with keys,
/// mouse motion and buttons, which reach the game through the action map like anyone's.
/// </summary>
public sealed partial class PlayerBot : IInputBackend
{
    private const float ClickPause = 0.4f;
    private const float WeaponKeyPause = 0.4f;
    private const float SearchReach = 4f;
    private const float DotReach = 1.5f;
    private const float PeekRange = 5f;
    private const float PeekStep = 2.5f;
    private const float BodyRadius = 0.25f;
    private const int DetourAfterStalls = 3;
    private const float DetourStep = 2.5f;
    private const float DetourSeconds = 2.5f;
    private const int StallsBeforeGivingUp = 4;
    private const float WalkAlignDegrees = 12f;
    private const float OutOfReachSeconds = 15f;

    private readonly EngineHost host;
    private readonly IBotMission mission;
    private readonly IBotPathfinder paths;
    private readonly IInputBackend? person;
    private readonly ScriptedInputBackend hands = new();
    private readonly RawInput personRaw = new();
    private readonly BotEyes eyes = new();
    private readonly BotLegs legs = new();
    private readonly Random dice;
    private readonly HashSet<int> searched = new();

    private FpsPlayer? player;
    private float clock;
    private float nextClick;
    private bool clickHeld;
    private float nextWeaponKey;
    private bool firedLastFrame;
    private Transform? engaged;
    private float seenSince = -1f;
    private Vector3 wander;
    private float nextWander;
    private int searchIndex = -1;
    private Vector3? lastDot;
    private Transform? lastDotOf;
    private float peekSide = 1f;
    private float detourSide = 1f;
    private float detourUntil;
    private Vector3 detourTo;
    private readonly Dictionary<Transform, float> outOfReach = new();

    /// <param name="person">The real devices, when there are any: they still give the window's size.</param>
    public PlayerBot(EngineHost host, IBotMission mission, IBotPathfinder? paths = null, BotSkill? skill = null, IInputBackend? person = null)
    {
        this.host = host;
        this.mission = mission;
        this.paths = paths ?? StraightLinePaths.Instance;
        this.person = person;
        Skill = skill ?? new BotSkill();
        dice = new Random(Skill.Seed);
    }

    public BotSkill Skill { get; }

    /// <summary>Shots the player's guns fired while the bot held them, and how many landed on something that takes damage.</summary>
    public BotTally Tally { get; } = new();

    /// <summary>The order it acted on last.</summary>
    public BotOrder LastOrder { get; private set; } = BotOrder.Wait;

    /// <summary>A line on what it is up to, for a trace while tuning.</summary>
    public string Debug
    {
        get
        {
            var t = eyes.Best;
            var target = t is { } b ? FormattableString.Invariant($"target {b.Marker.Name} d={b.Distance:0.0} clear={b.Clear} view={b.InView} aim=({b.AimPoint.X:0.0},{b.AimPoint.Y:0.0},{b.AimPoint.Z:0.0})") : "no target";
            var path = string.Join(" ", legs.Path.Select(p => FormattableString.Invariant($"({p.X:0.0},{p.Y:0.0},{p.Z:0.0})")));
            return FormattableString.Invariant($"{target} known={eyes.Known.Count} search={searchIndex} stalls={legs.Stalls} found={legs.PathFound} path={path}");
        }
    }

    public void Poll(RawInput raw)
    {
        if (person is not null)
        {
            try
            {
                person.Poll(personRaw);
                hands.ScreenSize = personRaw.ScreenSize;
            }
            catch (Exception ex) { host.Log.Exception(ex, "the devices behind the bot"); }
        }
        var dt = host.Time.UnscaledDeltaTime;
        if (!(dt > 0f)) dt = 1f / 60f;
        clock += dt;
        hands.ReleaseAll();
        try { Think(dt); }
        catch (Exception ex)
        {
            host.Log.Exception(ex, "the player bot");
            hands.ReleaseAll();
        }
        hands.Poll(raw);
    }

    private void Think(float dt)
    {
        LastOrder = mission.NextOrder();
        switch (LastOrder.Kind)
        {
            case BotOrderKind.Click:
                Click(LastOrder.Pointer);
                break;
            case BotOrderKind.Reach:
            case BotOrderKind.Hunt:
                clickHeld = false;
                // A captured mouse sits at the middle of the window, under the crosshair, not on a button.
                hands.PointerPosition = hands.ScreenSize / 2f;
                Play(LastOrder, dt);
                break;
            default:
                clickHeld = false;
                legs.Stop();
                break;
        }
    }

    // A click is a press held for one frame and let go on the next, then a pause so the screen
    // it opens can settle before the next order.
    private void Click(Vector2 at)
    {
        hands.PointerPosition = at;
        if (clickHeld)
        {
            clickHeld = false;
            nextClick = clock + ClickPause;
            return;
        }
        if (clock < nextClick) return;
        hands.Hold(MouseButton.Left);
        clickHeld = true;
    }

    private void Play(BotOrder order, float dt)
    {
        if (!FindPlayer(out var me) || me.IsDead || !me.AcceptsPlayInput || me.View is not { } eye)
        {
            legs.Stop();
            return;
        }
        var radar = me.GetComponent<Minimap.Minimap>();
        var weapons = me.GetComponent<PlayerWeapons>();
        var weapon = weapons?.Current;
        if (radar is not null) eyes.Look(host, radar, eye, mission, Skill.ViewHalfAngle, weapon?.HitMask ?? KitLayers.PlayerShots);
        var target = radar is null ? null : Pick();
        ManageWeapons(weapons, weapon, target is { Clear: true }, target is { Clear: true } near ? near.Distance : float.PositiveInfinity);

        var at = me.Transform.Position;
        // Someone in the line of fire: walk on toward the enemy until the angle is clean.
        var held = target is { Clear: true } h && mission.HoldFire(eye.Position, h.AimPoint);
        if (target is { Clear: true } t && t.Distance <= EngageRange(weapon) && !held)
        {
            Fight(t, weapon, eye, dt);
            return;
        }
        engaged = null;
        seenSince = -1f;
        firedLastFrame = false;
        var goal = order.Kind == BotOrderKind.Reach ? order.Place : HuntGoal(at, target, held);
        // Stuck on something the map does not know: back off to one side for a moment, then try again.
        if (goal is { } wanted && legs.Stalls >= DetourAfterStalls && clock >= detourUntil)
        {
            var ahead = Flat(wanted - at);
            detourSide = -detourSide;
            var aside = at - ahead * DetourStep + new Vector3(ahead.Z, 0f, -ahead.X) * (DetourStep * detourSide);
            if (paths.TryNearestWalkable(aside, 1f, out detourTo))
            {
                detourUntil = clock + DetourSeconds;
                legs.Stop();
            }
        }
        if (clock < detourUntil) goal = detourTo;
        if (goal is not { } place)
        {
            legs.Stop();
            Turn(eye, eye.Position + Flat(eye.Forward) * 10f, dt);
            return;
        }
        var direction = legs.Steer(at, place, order.Kind == BotOrderKind.Reach ? 0.5f : 1f, dt, paths);
        if (direction == Vector3.Zero) return;
        // Walking: face the way to go, eyes level, and run when nothing is about.
        Turn(eye, eye.Position + direction * 10f, dt);
        Walk(me, direction, run: target is null);
        if (legs.JustStalled) Unstick();
    }

    private void Fight(in BotTarget target, Weapon? weapon, Transform eye, float dt)
    {
        if (engaged != target.Marker.Transform)
        {
            engaged = target.Marker.Transform;
            seenSince = -1f;
            nextWander = 0f;
        }
        if (target.Seen && seenSince < 0f) seenSince = clock;
        if (clock >= nextWander)
        {
            nextWander = clock + Skill.WanderSeconds;
            wander = new Vector3(Gaussian(), Gaussian() * 0.7f, Gaussian()) * Skill.AimWander;
        }
        var aimAt = target.AimPoint + wander;
        Turn(eye, aimAt, dt);
        // The hand wanders, but the finger waits until the sights cross the body itself.
        var error = BotLook.Error(BotLook.Angles(eye.Forward), BotLook.Angles(target.AimPoint - eye.Position));

        // Stand and shoot: walking sideways while looking elsewhere is how people step onto the tracks.
        legs.Stop();

        // Sights up as soon as there is someone to fight, so they are up by the time the finger moves.
        if (weapon is not null && weapon.Stats.Kind != WeaponKind.Melee) hands.Hold(MouseButton.Right);
        if (weapon is null || seenSince < 0f || clock - seenSince < Skill.ReactionSeconds) return;
        if (weapon.Stats.BlastRadius > 0f && target.Distance < SafeBlastDistance(weapon)) return;
        // On the mark means within the part's reach at that distance, or half a degree far off.
        var tolerance = MathF.Max(0.5f, MathF.Atan2(target.AimRadius, target.Distance) * 180f / MathF.PI);
        if (error.Length() > tolerance) { firedLastFrame = false; return; }
        var hold = weapon.Stats.Automatic || !firedLastFrame;
        if (hold) hands.Hold(MouseButton.Left);
        firedLastFrame = hold;
    }

    // Near enough that the gun's spread, sights up, still lands on a body: a pistol is no rifle.
    private static float EngageRange(Weapon? weapon)
    {
        if (weapon is null) return 0f;
        var stats = weapon.Stats;
        if (stats.Kind == WeaponKind.Melee) return stats.Range * 0.8f;
        var spread = MathF.Max(stats.AimSpread, 0.05f) * MathF.PI / 180f;
        return MathF.Min(stats.Range * 0.9f, BodyRadius / MathF.Tan(spread));
    }

    /// <summary>Turns toward a point at a human rate; returns the error left before this frame's turn.</summary>
    private Vector2 Turn(Transform eye, Vector3 point, float dt)
    {
        var now = BotLook.Angles(eye.Forward);
        var want = BotLook.Angles(point - eye.Position);
        var error = BotLook.Error(now, want);
        hands.MoveMouse(BotLook.Pixels(BotLook.Step(error, dt, Skill), DegreesPerPixel(eye)));
        return error;
    }

    private float DegreesPerPixel(Transform eye)
    {
        var look = eye.GameObject.GetComponent<MouseLook>();
        var pad = look?.TrackPad;
        var factor = pad.Exists() ? pad!.Response * pad.LookScale : 1f;
        return host.Input.MouseSensitivity * factor;
    }

    // Keys give only eight directions, so on the way somewhere the bot turns to face the next
    // corner and walks straight ahead once it does; in a fight it strafes with whatever keys fit.
    private void Walk(FpsPlayer me, Vector3 direction, bool run, bool strafe = false)
    {
        var forward = Flat(me.Transform.Forward);
        var right = new Vector3(forward.Z, 0f, -forward.X);
        var x = Vector3.Dot(direction, right);
        var y = Vector3.Dot(direction, forward);
        if (!strafe)
        {
            var off = MathF.Abs(MathF.Atan2(x, y)) * 180f / MathF.PI;
            if (off > WalkAlignDegrees) return;
            hands.Hold(Key.W);
            if (run) hands.Hold(Key.LeftShift);
            return;
        }
        const float press = 0.38f;
        if (y > press) hands.Hold(Key.W);
        if (y < -press) hands.Hold(Key.S);
        if (x > press) hands.Hold(Key.D);
        if (x < -press) hands.Hold(Key.A);
    }

    // A hop gets over a kerb or a sleeper the map did not know about; no side step, which on a
    // platform edge is a step onto the tracks.
    private void Unstick() => hands.Hold(Key.Space);

    private Vector3? HuntGoal(Vector3 at, BotTarget? onRadar, bool held)
    {
        var stuck = legs.Stalls >= StallsBeforeGivingUp || !legs.PathFound;
        // A dot at the radar's edge comes and goes; the bot keeps heading for where it was last shown.
        if (onRadar is { } dot && !IsOutOfReach(dot.Marker.Transform))
        {
            var there = dot.Marker.Transform.Position;
            // Switch to another dot only when it is clearly nearer, or the bot would dither between two.
            if (lastDot is not { } old || Vector3.Distance(at, there) < 0.7f * Vector3.Distance(at, old) || Vector3.Distance(there, old) < 3f)
            {
                lastDot = there;
                lastDotOf = dot.Marker.Transform;
            }
        }
        if (lastDot is { } remembered)
        {
            if (stuck && lastDotOf is not null) outOfReach[lastDotOf] = clock + OutOfReachSeconds;
            // Walk right up to where the dot was: round a wall or through a door is where the body shows.
            if (!stuck && Vector3.Distance(Flat3(at), Flat3(remembered)) > DotReach) return remembered;
            // Right there and still no shot: a pillar, a crate or a hostage is in between, so step round it.
            if (!stuck && onRadar is { } close && (!close.Clear || held) && close.Distance < PeekRange)
            {
                var away = Flat(close.Marker.Transform.Position - at);
                peekSide = -peekSide;
                var aside = at + new Vector3(away.Z, 0f, -away.X) * (PeekStep * peekSide) + away;
                if (paths.TryNearestWalkable(aside, 1.5f, out var step))
                {
                    lastDot = step;
                    return lastDot;
                }
            }
            lastDot = null;
            lastDotOf = null;
            legs.Stop();
            return null;
        }
        var points = mission.SearchPoints;
        if (points.Count == 0) return null;
        if (searchIndex >= 0 && searchIndex < points.Count)
        {
            var reached = Vector3.Distance(Flat3(at), Flat3(points[searchIndex])) < SearchReach;
            if (!reached && !stuck) return points[searchIndex];
            searched.Add(searchIndex);
        }
        if (searched.Count >= points.Count) searched.Clear();
        searchIndex = -1;
        var best = float.MaxValue;
        for (var i = 0; i < points.Count; i++)
        {
            if (searched.Contains(i)) continue;
            var d = Vector3.DistanceSquared(at, points[i]);
            if (d < best) { best = d; searchIndex = i; }
        }
        legs.Stop();
        return searchIndex >= 0 ? points[searchIndex] : null;
    }

    private bool IsOutOfReach(Transform marker) => outOfReach.TryGetValue(marker, out var until) && clock < until;

    // Stay on the enemy already in the sights while it stays in plain view; a player does not
    // flick between two targets every frame.
    private BotTarget? Pick()
    {
        var best = eyes.Best;
        if (engaged is null || best is not { } b) return best;
        foreach (var t in eyes.Known)
            if (t.Marker.Transform == engaged && t.Clear && (t.Seen || !b.Seen)) return t;
        return best;
    }

    private bool FindPlayer(out FpsPlayer me)
    {
        if (!player.Exists())
        {
            player = host.FindWithTag("Player")?.GetComponent<FpsPlayer>();
            if (player is not null) Tally.Watch(player.GetComponent<PlayerWeapons>());
        }
        me = player!;
        return player is not null;
    }

    private float Gaussian()
    {
        var u = 1.0 - dice.NextDouble();
        var v = dice.NextDouble();
        return (float)(Math.Sqrt(-2.0 * Math.Log(u)) * Math.Cos(2.0 * Math.PI * v));
    }

    private static Vector3 Flat(Vector3 v)
    {
        v.Y = 0f;
        var l = v.Length();
        return l > 1e-5f ? v / l : Vector3.UnitZ;
    }

    private static Vector3 Flat3(Vector3 v) => new(v.X, 0f, v.Z);
}
