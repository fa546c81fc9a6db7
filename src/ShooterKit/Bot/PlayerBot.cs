using System.Numerics;
using Strongbox.Engine.Core;
using Strongbox.Engine.Input;
using Strongbox.ShooterKit.Input;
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
    private readonly BotSight sight = new();
    private readonly BotLegs legs = new();
    private readonly GameRandom dice;
    private readonly HashSet<int> searched = new(256);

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
    private readonly Dictionary<Transform, float> outOfReach = new(64);
    private bool lastHeld;
    private bool lastCareful;

    /// <param name="person">The real devices, when there are any: they still give the window's size.</param>
    public PlayerBot(EngineHost host, IBotMission mission, IBotPathfinder? paths = null, BotSkill? skill = null, IInputBackend? person = null)
    {
        this.host = host;
        this.mission = mission;
        this.paths = paths ?? StraightLinePaths.Instance;
        this.person = person;
        Skill = skill ?? new BotSkill();
        // Its own stream, so a bot at the controls leaves the game's dice as a person would.
        dice = new GameRandom(Skill.Seed);
    }

    public BotSkill Skill { get; }

    /// <summary>What it knows when it goes by the screen alone.</summary>
    public BotSight Sight => sight;

    /// <summary>The seen opening it is making for, when it has nothing better to go by.</summary>
    public Vector3? ExploringTo => exploreTo;

    /// <summary>Shots the player's guns fired while the bot held them, and how many landed on something that takes damage.</summary>
    public BotTally Tally { get; } = new();

    /// <summary>The order it acted on last.</summary>
    public BotOrder LastOrder { get; private set; } = BotOrder.Wait;

    /// <summary>A line on what it is up to, for a trace while tuning.</summary>
    public string Debug
    {
        get
        {
            var t = Skill.ScreenOnly ? sight.Best : eyes.Best;
            var target = t is { } b ? FormattableString.Invariant($"target {b.Marker.Name} d={b.Distance:0.0} clear={b.Clear} view={b.InView} aim=({b.AimPoint.X:0.0},{b.AimPoint.Y:0.0},{b.AimPoint.Z:0.0})") : "no target";
            var path = string.Join(" ", legs.Path.Select(p => FormattableString.Invariant($"({p.X:0.0},{p.Y:0.0},{p.Z:0.0})")));
            var marked = mission.TryGetMarker(out var m) ? FormattableString.Invariant($"({m.X:0.0},{m.Y:0.0},{m.Z:0.0})") : "none";
            var known = Skill.ScreenOnly ? sight.Known.Count : eyes.Known.Count;
            return FormattableString.Invariant($"{target} held={lastHeld} careful={lastCareful} clearing={clock < clearUntil} known={known} search={searchIndex} dot={lastDot} explore={exploreTo} seen={sight.Ground.SeenCount} sweep={sweepLeft:0} marker={marked} edge={mission.EdgeWarningShown} stalls={legs.Stalls} found={legs.PathFound} step={(clock < clearUntil ? clearStep.ToString("0.0", System.Globalization.CultureInfo.InvariantCulture) : "none")} path={path}");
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
        ForgetAnOldLoad();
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
        var mask = weapon?.HitMask ?? KitLayers.PlayerShots;
        if (Skill.ScreenOnly) LookAtTheScreen(eye, me.Transform.Position, radar, mask);
        else if (radar is not null) eyes.Look(host, radar, eye, mission, Skill.ViewHalfAngle, mask);
        var target = radar is null && !Skill.ScreenOnly ? null : Pick();
        ManageWeapons(weapons, weapon, target);
        if (FightEmptyHanded(me, weapons, target, eye, dt)) return;

        var at = me.Transform.Position;
        if (BackOffFromAnEdge(me)) return;
        var careful = false;
        var held = target is { Clear: true } h && LineHeld(eye, h, weapon, out careful);
        (lastHeld, lastCareful) = (held, careful);
        if (target is { Clear: true } t && t.Distance <= EngageRange(weapon))
        {
            if (!held)
            {
                Fight(me, t, weapon, eye, dt, careful);
                return;
            }
            // Within arm's length a strike cannot stray onto whoever stands beside the enemy.
            if (weapons is not null && t.Distance <= StrikeDistance && !mission.HoldFire(eye.Position, t.AimPoint, StrikeMissRadius, StrikeReach))
            {
                CloseInAndStrike(me, weapons, t, eye, dt);
                return;
            }
            // Someone in the line of fire: step aside to a clean angle, or failing that walk on
            // toward the enemy until there is one.
            if (ClearTheLine(me, t, weapon, eye, SteadyMissRadius(t, weapon), dt)) return;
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
            if (!LookAround(eye, dt)) Turn(eye, eye.Position + Flat(eye.Forward) * 10f, dt);
            return;
        }
        var direction = legs.Steer(at, place, order.Kind == BotOrderKind.Reach ? 0.5f : 1f, dt, paths);
        if (direction == Vector3.Zero) return;
        // Walking: face the way to go, eyes level, and run when nothing is about.
        Turn(eye, eye.Position + direction * 10f, dt);
        Walk(me, direction, run: target is null);
        if (legs.JustStalled && SafeToHop(at, direction)) Unstick();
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
            Press(GameAction.MoveForward);
            if (run) Press(GameAction.Run);
            return;
        }
        const float press = 0.38f;
        if (y > press) Press(GameAction.MoveForward);
        if (y < -press) Press(GameAction.MoveBack);
        if (x > press) Press(GameAction.MoveRight);
        if (x < -press) Press(GameAction.MoveLeft);
    }

    // A hop gets over a kerb or a sleeper the map did not know about; no side step, which on a
    // platform edge is a step onto the tracks.
    private void Unstick() => Press(GameAction.Jump);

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

    private static Vector3 Flat(Vector3 v)
    {
        v.Y = 0f;
        var l = v.Length();
        return l > 1e-5f ? v / l : Vector3.UnitZ;
    }

    private static Vector3 Flat3(Vector3 v) => new(v.X, 0f, v.Z);
}
