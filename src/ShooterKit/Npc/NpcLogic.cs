using System.Numerics;
using Strongbox.Engine.Core;
using Strongbox.ShooterKit.Damage;
using Strongbox.ShooterKit.Hooks;
using Strongbox.ShooterKit.Waves;

namespace Strongbox.ShooterKit.Npc;

/// <summary>
/// An NPC's behaviour: stand watch or patrol, notice the player by sight or by the sound of
/// shots, hunt where it was last seen, and fight in bursts when in range with a clear line.
/// </summary>
public sealed partial class NpcLogic : Component
{
    public const string PlayerTag = "Player";

    // Settings the scene or a spawner writes before Spawn().
    public bool Spawned;
    public bool HuntPlayer;
    public bool WalkOnPatrol;
    public bool StandWatch;
    public WaypointGroup? WaypointGroup;
    public int FirstWaypoint;

    /// <summary>The kit spawner this NPC reports its death to.</summary>
    public NpcSpawner? Spawner;

    /// <summary>The player object; found by its "Player" tag when not set.</summary>
    public GameObject? Player;

    public float WalkSpeed = 1.6f;
    public float RunSpeed = 4.2f;
    public float TurnSpeed = 300f;
    public float StoppingDistance = 0.5f;
    public float WaypointPause = 1.5f;
    /// <summary>Seconds spent looking around where the player was lost.</summary>
    public float SearchSeconds = 4f;

    public NpcState State { get; private set; } = NpcState.Idle;

    /// <summary>Where the NPC is heading in GoTo, Hunt and Patrol.</summary>
    public Vector3 Destination { get; private set; }

    public bool IsRunning { get; private set; }

    /// <summary>Ground speed of the last frame, for the animation.</summary>
    public float CurrentSpeed { get; private set; }

    public int CurrentWaypoint { get; private set; }

    /// <summary>The post this NPC holds when it has nothing else to do.</summary>
    public Vector3 Home { get; private set; }

    /// <summary>Seconds between tries to reach a player that could not be walked to.</summary>
    public float UnreachableRetrySeconds = 2f;

    private float homeYaw;
    private float huntRetryTimer;
    private float waitTimer;
    private int patrolDirection = 1;

    protected override void Awake()
    {
        tuning = Services.Find<NpcTuning>();
        Home = Transform.Position;
        homeYaw = YawOf(Transform.Forward);
        AwakeCombat();
    }

    protected override void OnEnable() => KitHooks.For(Host).ShotFired.Subscribe(this, OnShotFired);

    protected override void Start()
    {
        // Scene-placed NPCs start from their own settings; spawners call Spawn themselves.
        if (!Spawned) Spawn();
    }

    /// <summary>(Re)starts the behaviour from the settings: attack the player, patrol, or stand watch.</summary>
    public void Spawn()
    {
        if (State == NpcState.Dead) return;
        if (!Player.Exists()) FindPlayer();
        Home = Transform.Position;
        homeYaw = YawOf(Transform.Forward);
        waitTimer = 0f;
        ResetCombat();
        if (HuntPlayer && Player.Exists()) StartHunt(Player.Transform.Position);
        else ReturnToDuty();
    }

    /// <summary>Sends the NPC to a world position, running when <paramref name="run"/> is true.</summary>
    public void GoToPosition(Vector3 world, bool run)
    {
        if (State == NpcState.Dead) return;
        Destination = world;
        IsRunning = run;
        DropRoute();
        State = NpcState.GoTo;
    }

    /// <summary>Tells the NPC that something is going on at <paramref name="position"/>; it comes to look unless already fighting.</summary>
    public void Alert(Vector3 position)
    {
        if (State is NpcState.Dead or NpcState.Attack) return;
        StartHunt(position);
    }

    /// <summary>The patrol, the watch or standing still, as the settings say.</summary>
    public void ReturnToDuty()
    {
        if (State == NpcState.Dead) return;
        IsRunning = false;
        DropRoute();
        if (WalkOnPatrol && WaypointGroup.Exists() && WaypointGroup.Count > 0)
        {
            CurrentWaypoint = WaypointGroup.Clamp(FirstWaypoint);
            Destination = WaypointGroup.PositionOf(CurrentWaypoint);
            State = NpcState.Patrol;
        }
        else
        {
            Destination = Home;
            State = StandWatch ? NpcState.StandWatch : NpcState.Idle;
        }
    }

    internal void OnDamaged(in DamageInfo damage)
    {
        if (State == NpcState.Dead) return;
        if (damage.FromPlayer && !Player.Exists() && damage.Attacker is not null) SetPlayer(damage.Attacker);
        // Turn to the shooter at once: being hit is the loudest clue there is.
        FaceAt(damage.AttackerPosition, 180f);
        Alert(damage.AttackerPosition);
    }

    internal void OnKilled()
    {
        State = NpcState.Dead;
        CurrentSpeed = 0f;
        StopFiring();
        OnDisable();
    }

    protected override void Update()
    {
        if (State == NpcState.Dead) return;
        var dt = Time.FrameDeltaTime;
        if (dt <= 0f) return;
        Sense(dt);
        CurrentSpeed = 0f;
        switch (State)
        {
            case NpcState.Idle: UpdateIdle(dt); break;
            case NpcState.StandWatch: UpdateWatch(dt); break;
            case NpcState.Patrol: UpdatePatrol(dt); break;
            case NpcState.GoTo: UpdateGoTo(dt); break;
            case NpcState.Hunt: UpdateHunt(dt); break;
            case NpcState.Attack: UpdateAttack(dt); break;
        }
        UpdateEffects(dt);
        ApplyGravity(dt);
    }

    private void UpdateIdle(float dt)
    {
        if (SeesPlayer) { StartAttack(); return; }
        RetryHunt(dt);
    }

    private void UpdateWatch(float dt)
    {
        if (SeesPlayer) { StartAttack(); return; }
        if (RetryHunt(dt)) return;
        // Back to the post after a chase; a post that cannot be walked to is watched from here.
        if (FlatDistance(Transform.Position, Home) > StoppingDistance * 2f && WalkTowards(Home, WalkSpeed, dt)) return;
        // A slow sweep of the gaze either side of the post's heading.
        var yaw = homeYaw + 50f * MathF.Sin(Time.TimeSinceStart * 0.6f + Home.X);
        Transform.Rotation = Rotations.FromEuler(0f, yaw, 0f);
    }

    private void UpdatePatrol(float dt)
    {
        if (SeesPlayer) { StartAttack(); return; }
        if (!WaypointGroup.Exists() || WaypointGroup.Count == 0) { ReturnToDuty(); return; }
        if (waitTimer > 0f) { waitTimer -= dt; return; }
        if (WalkTowards(Destination, WalkSpeed, dt)) return;
        waitTimer = WaypointPause;
        CurrentWaypoint = WaypointGroup.Next(CurrentWaypoint, ref patrolDirection);
        Destination = WaypointGroup.PositionOf(CurrentWaypoint);
    }

    private void UpdateGoTo(float dt)
    {
        if (SeesPlayer) { StartAttack(); return; }
        if (WalkTowards(Destination, IsRunning ? RunSpeed : WalkSpeed, dt)) return;
        if (GoalUnreachable) GiveUpUnreachable();
        else if (HuntPlayer && Player.Exists()) StartHunt(Player.Transform.Position);
        else BeginSearch();
    }

    private void UpdateHunt(float dt)
    {
        if (SeesPlayer) { StartAttack(); return; }
        if (waitTimer > 0f)
        {
            // Searching where the trail ended: look around, then give up.
            waitTimer -= dt;
            Transform.Rotation = Rotations.FromEuler(0f, YawOf(Transform.Forward) + 90f * dt, 0f);
            if (waitTimer > 0f) return;
            if (HuntPlayer && Player.Exists()) StartHunt(Player.Transform.Position);
            else ReturnToDuty();
            return;
        }
        if (HuntPlayer && Player.Exists()) Destination = Player.Transform.Position;
        if (WalkTowards(Destination, RunSpeed, dt)) return;
        if (GoalUnreachable) GiveUpUnreachable();
        else BeginSearch();
    }

    private void StartHunt(Vector3 position)
    {
        LastKnownPlayerPosition = position;
        Destination = position;
        IsRunning = true;
        waitTimer = 0f;
        // Every heard shot restarts the hunt; only a new place (or a goal that failed) needs a new route.
        if (GoalUnreachable || Vector3.DistanceSquared(position, routeGoal) > RepathDistance * RepathDistance) DropRoute();
        State = NpcState.Hunt;
    }

    /// <summary>Nothing on the map leads to the goal: keep the post, and try the player again later.</summary>
    private void GiveUpUnreachable()
    {
        ReturnToDuty();
        huntRetryTimer = UnreachableRetrySeconds;
    }

    private bool RetryHunt(float dt)
    {
        if (!HuntPlayer || !Player.Exists()) return false;
        huntRetryTimer -= dt;
        if (huntRetryTimer > 0f) return false;
        StartHunt(Player.Transform.Position);
        return true;
    }

    private void BeginSearch()
    {
        State = NpcState.Hunt;
        Destination = Transform.Position;
        waitTimer = SearchSeconds;
    }

    private void OnShotFired(Vector3 position, GameObject shooter)
    {
        if (State == NpcState.Dead || shooter == GameObject) return;
        if (Vector3.DistanceSquared(position, Transform.Position) > HearingRange * HearingRange) return;
        if (shooter.CompareTag(PlayerTag) && !Player.Exists()) SetPlayer(shooter);
        Alert(position);
    }

    private static float YawOf(Vector3 forward) => MathF.Atan2(forward.X, forward.Z) * 180f / MathF.PI;
}
