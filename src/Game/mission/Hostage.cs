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
/// follows the player along the walkable map and waits a couple of steps behind. Gunfire can
/// kill it, and that fails the mission.
/// </summary>
public sealed class Hostage : Component, IDamageable
{
    public const string HostageTag = "Hostage";
    public const float FreeDistance = 2.5f;
    public const float FollowDistance = 2.2f;
    public const float KilledFailDelay = 2f;

    public float HitPoints = 60f;
    public float WalkSpeed = 4.2f;

    /// <summary>Far behind, it runs to catch up (as fast as the player runs).</summary>
    public float RunSpeed = 7f;

    public float RepathSeconds = 0.4f;

    /// <summary>Highest step its walk may take (from an open wagon onto the next roof).</summary>
    public float ClimbHeight = 1.3f;

    /// <summary>Shown while bound (the rope), hidden once freed.</summary>
    public GameObject? Bonds;

    /// <summary>Where it is to be taken; the walkable map is built to reach it.</summary>
    public ExtractionPoint? extraction;

    /// <summary>The stretch of world the walkable map covers (the level's setting); null: around the walk out.</summary>
    public Aabb? MapBounds;

    /// <summary>The standing figure's pivot; lowered while kneeling bound.</summary>
    public GameObject? Figure;

    private readonly List<Vector3> path = new(64);
    private int corner;
    private float repathIn;
    private Vector3 pathGoal;
    private bool mapAsked;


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

    protected override void Start() => Pose();

    protected override void Update()
    {
        if (State is HostageState.Dead or HostageState.Rescued || Time.DeltaTime <= 0f) return;
        // Looked up again only when gone, not by a scene walk every frame.
        if (!player.Exists()) player = Host.FindWithTag(PlayerRigBuilder.PlayerTag);
        if (player is null || !player.Exists()) return;
        var target = player.Transform.Position;
        if (State == HostageState.Bound)
        {
            if (Flat(target - Transform.Position) <= FreeDistance && MathF.Abs(target.Y - Transform.Position.Y) < 2f) Free();
            return;
        }
        Follow(target);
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

    private void Follow(Vector3 target)
    {
        var here = Transform.Position;
        var gap = Flat(target - here);
        if (gap <= FollowDistance) return;

        repathIn -= Time.DeltaTime;
        if (repathIn <= 0f || Flat(target - pathGoal) > 1.5f) AskPath(here, target);

        var next = corner < path.Count ? path[corner] : target;
        var step = (gap > 3f * FollowDistance ? RunSpeed : WalkSpeed) * Time.DeltaTime;
        var to = next - here;
        var flat = Flat(to);
        if (flat <= step)
        {
            Transform.Position = corner < path.Count ? next : here + Toward(to, MathF.Max(0f, flat - FollowDistance));
            if (corner < path.Count) corner++;
        }
        else
        {
            Transform.Position = here + Toward(to, step);
        }
        if (flat > 0.01f) Transform.LocalEulerAngles = new Vector3(0f, MathF.Atan2(to.X, to.Z) * 180f / MathF.PI, 0f);
    }

    // The walkable map keeps it on the roofs and platforms; with no map (or no walk found) it
    // heads straight for the player, which is also what it does over the last few metres.
    private void AskPath(Vector3 from, Vector3 to)
    {
        var navigation = Host.Navigation;
        if (navigation.Map is null && !mapAsked)
        {
            mapAsked = true;
            BuildMap();
        }
        if (!navigation.TryFindPath(from, to, path, out var found)) return; // budget spent: next frame
        repathIn = RepathSeconds;
        pathGoal = to;
        corner = found ? 1 : 0;
        if (!found) path.Clear();
    }

    // The level brings its own map; a scene without one gets one over the stretch between here
    // and the extraction point. Kill zones are kept off it, so no walk leads over an edge.
    private void BuildMap()
    {
        if (!extraction.Exists())
        {
            Log.Write($"Hostage '{Name}': no walkable map and no extraction point; following in a straight line");
            return;
        }
        var a = Transform.Position;
        var b = extraction.Transform.Position;
        Host.Navigation.Build(new NavBuildSettings
        {
            Bounds = MapBounds ?? new Aabb(Vector3.Min(a, b) - new Vector3(40f, 6f, 40f), Vector3.Max(a, b) + new Vector3(40f, 12f, 40f)),
            BlockedTriggerTags = [KillZone.Tag],
            // Like the player, a hostage climbs up and down a wagon side or a low wall.
            StepHeight = ClimbHeight,
        });
    }

    private void Pose()
    {
        if (Bonds.Exists()) Bonds.SetActive(State == HostageState.Bound);
        if (Figure.Exists()) Figure.Transform.LocalPosition = State == HostageState.Bound ? new Vector3(0f, -0.55f, 0f) : Vector3.Zero;
    }

    // Height follows the walk: toward the next corner (on the map) or the player's feet.
    private static Vector3 Toward(Vector3 to, float distance)
    {
        var flat = Flat(to);
        if (flat < 1e-4f) return Vector3.Zero;
        var k = MathF.Min(1f, distance / flat);
        return to * k;
    }

    private static float Flat(Vector3 v) => MathF.Sqrt(v.X * v.X + v.Z * v.Z);
}
