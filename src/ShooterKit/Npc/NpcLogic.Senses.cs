using System.Numerics;
using Strongbox.Engine.Core;
using Strongbox.ShooterKit.Damage;

namespace Strongbox.ShooterKit.Npc;

// Sight and the player it knows about.
public sealed partial class NpcLogic
{
    public float SightRange = 30f;
    /// <summary>Full angle of view in degrees.</summary>
    public float FieldOfView = 120f;
    /// <summary>Within this distance the NPC notices the player whichever way it faces (it hears the steps).</summary>
    public float CloseAwareness = 2.5f;
    public float HearingRange = 25f;
    /// <summary>Height of the eyes above the NPC's feet.</summary>
    public float EyeHeight = 1.65f;
    /// <summary>Height above the player's feet that the NPC looks and aims at.</summary>
    public float PlayerAimHeight = 1.1f;
    /// <summary>Seconds between sight checks; spreads ray casts over frames.</summary>
    public float SenseInterval = 0.2f;

    /// <summary>The head or eyes; the sight line starts here when set.</summary>
    public Transform? Eyes;

    private float senseTimer = -1f;

    public bool SeesPlayer { get; private set; }

    public Vector3 LastKnownPlayerPosition { get; private set; }

    /// <summary>The player's damage receiver, taken from <see cref="Player"/>.</summary>
    public IDamageable? PlayerTarget { get; private set; }

    public Vector3 EyePosition => Eyes?.Position ?? Transform.Position + Vector3.UnitY * EyeHeight;

    public void SetPlayer(GameObject? player)
    {
        Player = player;
        playerMover = null;
        PlayerTarget = player?.GetComponent<IDamageable>() ?? player?.GetComponentInChildren<IDamageable>();
    }

    private void FindPlayer() => SetPlayer(PlayerLocator.Find(Host));

    private Vector3 PlayerAimPoint => Player!.Transform.Position + Vector3.UnitY * PlayerAimHeight;

    private void Sense(float dt)
    {
        senseTimer -= dt;
        if (senseTimer > 0f) return;
        // Stagger NPCs by their place in the scene so checks do not all land on one frame.
        senseTimer = SenseInterval * (senseTimer < -0.5f ? Random.Value : 1f);
        if (!Player.Exists() || !Player.ActiveInHierarchy)
        {
            SeesPlayer = false;
            if (Player is null || !Player.IsAlive) FindPlayer();
            return;
        }
        if (PlayerTarget is null) SetPlayer(Player);
        SeesPlayer = CanSee(PlayerAimPoint);
        if (SeesPlayer) LastKnownPlayerPosition = Player.Transform.Position;
    }

    /// <summary>True when <paramref name="point"/> is within sight range, inside the view cone (or very close) and not behind cover.</summary>
    public bool CanSee(Vector3 point)
    {
        var eye = EyePosition;
        var toPoint = point - eye;
        var distance = toPoint.Length();
        if (distance > SightRange) return false;
        if (distance > CloseAwareness)
        {
            var flat = new Vector3(toPoint.X, 0f, toPoint.Z);
            var forward = Transform.Forward;
            forward.Y = 0f;
            if (Rotations.Angle(forward, flat) > FieldOfView * 0.5f) return false;
        }
        return HasLineOfSight(eye, point);
    }
}
