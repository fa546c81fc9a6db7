using System.Numerics;
using Strongbox.Engine.Core;
using Strongbox.Engine.Navigation;
using Strongbox.Engine.Physics;
using Strongbox.Game.Outcome;
using Strongbox.ShooterKit.Damage;
using Strongbox.ShooterKit.Player;

namespace Strongbox.Game.Mission;

/// <summary>
/// A captive held at a guarded spot. The player walking up to it frees it; from then on it
/// follows the player along its own walkable map and waits a couple of steps behind, walking
/// through its character mover in the fixed step like any body in the world. Gunfire can kill
/// it, and that fails the mission.
/// </summary>
public sealed class Hostage : Component, IDamageable
{
    public const string HostageTag = "Hostage";
    public const float FreeDistance = 2.5f;
    public const float FollowDistance = 2.2f;
    public const float KilledFailDelay = 2f;

    /// <summary>
    /// Its size and climbing limits: the player's, but a step as high as a wagon side, so it
    /// climbs from an open wagon onto the next roof as the player does with a jump. Its mover
    /// and the map the level builds for it both follow this.
    /// </summary>
    public static readonly WalkerProfile Walker = WalkerProfile.Standard with { StepHeight = 1.3f };

    private const float GroundStick = -1f;
    private const float CornerReach = 0.3f;

    public float HitPoints = 60f;
    public float WalkSpeed = 4.2f;

    /// <summary>Far behind, it runs to catch up (as fast as the player runs).</summary>
    public float RunSpeed = 7f;

    public float RepathSeconds = 0.4f;

    /// <summary>Shown while bound (the rope), hidden once freed.</summary>
    public GameObject? Bonds;

    /// <summary>Where it is to be taken.</summary>
    public ExtractionPoint? extraction;

    /// <summary>The standing figure's pivot; lowered while kneeling bound.</summary>
    public GameObject? Figure;

    private readonly List<Vector3> path = new(64);
    private int corner;
    private float repathIn;
    private Vector3 pathGoal;
    private float fallSpeed;
    private bool noMapLogged;
    private CharacterMover? mover;

    public HostageState State { get; private set; } = HostageState.Bound;

    public bool Following => State == HostageState.Following;

    private GameObject? player;

    // A hostage shown outside a mission (a showcase) may have no objectives or dialogs to tell.
    private WR_ObjectiveHandler? objectives;
    private WR_GameDialogs? dialogs;

    protected override void Awake()
    {
        objectives = Services.Find<WR_ObjectiveHandler>();
        dialogs = Services.Find<WR_GameDialogs>();
    }

    protected override void Start()
    {
        mover = GetComponent<CharacterMover>();
        if (mover is null) Log.Write($"Hostage '{Name}' has no character mover; it stays where it is");
        Pose();
    }

    protected override void Update()
    {
        if (State != HostageState.Bound || Time.DeltaTime <= 0f || FindPlayer() is not { } target) return;
        if (Flat(target - Transform.Position) <= FreeDistance && MathF.Abs(target.Y - Transform.Position.Y) < 2f) Free();
    }

    protected override void FixedUpdate()
    {
        if (State != HostageState.Following || mover is null || !mover.IsActiveAndEnabled) return;
        var dt = Time.DeltaTime;
        if (dt <= 0f || FindPlayer() is not { } target) return;
        var walk = Follow(target, dt);
        fallSpeed = mover.IsGrounded ? GroundStick : fallSpeed + Host.Physics.Gravity.Y * dt;
        mover.Move(walk + new Vector3(0f, fallSpeed * dt, 0f));
        if (Flat(walk) > 1e-4f) Transform.LocalEulerAngles = new Vector3(0f, MathF.Atan2(walk.X, walk.Z) * 180f / MathF.PI, 0f);
    }

    // Looked up again only when gone, not by a scene walk every frame.
    private Vector3? FindPlayer()
    {
        if (!player.Exists()) player = Host.FindWithTag(PlayerRigBuilder.PlayerTag);
        return player is not null && player.Exists() ? player.Transform.Position : null;
    }

    /// <summary>Cut loose: from now on it follows the player.</summary>
    public void Free()
    {
        if (State != HostageState.Bound) return;
        State = HostageState.Following;
        Log.Write($"Hostage '{Name}' freed");
        Pose();
        if (objectives is not null) objectives.settextontext("Hostage freed: lead them to the extraction point");
    }

    /// <summary>Delivered; it stays where it is.</summary>
    public void Rescue()
    {
        if (State != HostageState.Following) return;
        State = HostageState.Rescued;
        Log.Write($"Hostage '{Name}' rescued");
    }

    public void ApplyDamage(in DamageInfo damage)
    {
        if (State is HostageState.Dead or HostageState.Rescued) return;
        HitPoints -= damage.Amount;
        if (HitPoints > 0f) return;
        State = HostageState.Dead;
        Log.Write($"Hostage '{Name}' killed");
        if (Figure.Exists()) Figure.Transform.LocalEulerAngles = new Vector3(90f, 0f, 0f);
        // The same way out as every other failure: the pause button goes first, so the delay cannot be held.
        if (dialogs is not null) KillZone.Fail(dialogs, KilledFailDelay, FailCause.HostageKilled);
        else Log.Write($"Hostage '{Name}': no game dialogs to fail the mission");
    }

    /// <summary>This fixed step's walk, flat: along the path's corners, then up to a couple of steps behind the player.</summary>
    private Vector3 Follow(Vector3 target, float dt)
    {
        var here = Transform.Position;
        var gap = Flat(target - here);
        if (gap <= FollowDistance) return Vector3.Zero;

        repathIn -= dt;
        if (repathIn <= 0f || Flat(target - pathGoal) > 1.5f) AskPath(here, target);

        while (corner < path.Count && Flat(path[corner] - here) <= CornerReach) corner++;
        var step = (gap > 3f * FollowDistance ? RunSpeed : WalkSpeed) * dt;
        if (corner < path.Count) return Toward(path[corner] - here, step);
        return Toward(target - here, MathF.Min(step, gap - FollowDistance));
    }

    // The level's map for its size keeps it on the roofs and platforms and off the kill zones;
    // with no map (or no walk found) it heads straight for the player, which is also what it
    // does over the last few metres.
    private void AskPath(Vector3 from, Vector3 to)
    {
        var navigation = Host.Navigation;
        if (navigation.MapFor(Walker) is null && !noMapLogged)
        {
            noMapLogged = true;
            Log.Write($"Hostage '{Name}': the level built no walkable map for it; following in a straight line");
        }
        if (!navigation.TryFindPath(Walker, from, to, path, out var found)) return; // budget spent: next frame
        repathIn = RepathSeconds;
        pathGoal = to;
        corner = found ? 1 : 0;
        if (!found) path.Clear();
    }

    private void Pose()
    {
        if (Bonds.Exists()) Bonds.SetActive(State == HostageState.Bound);
    }

    // Flat: the mover climbs and falls; the walk only says which way and how far.
    private static Vector3 Toward(Vector3 to, float distance)
    {
        var flat = Flat(to);
        if (flat < 1e-4f || distance <= 0f) return Vector3.Zero;
        var k = MathF.Min(1f, distance / flat);
        return new Vector3(to.X * k, 0f, to.Z * k);
    }

    private static float Flat(Vector3 v) => MathF.Sqrt(v.X * v.X + v.Z * v.Z);
}
