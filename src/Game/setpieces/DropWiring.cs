using Strongbox.Engine.Core;

namespace Strongbox.Game.Setpieces;

/// <summary>
/// On a drop level's root: when the level wakes it gives the player rig the parachute script
/// with this level's canopies, and once the level manager has put the player at the start it
/// moves the player into the helicopter's doorway, so the mission opens with the jump.
/// </summary>
public sealed class DropWiring : Component
{
    public GameObject? Rig;
    public GameObject? Parachute;
    public GameObject? Parachute1;
    public GameObject? Helicopter;
    public GameObject? Helicopter1;
    public Transform? Door;
    public Transform? Door1;

    /// <summary>This drop's landing; it and the rig's opener are told of each other when the level wakes.</summary>
    public Parachuteclose? Landing;

    protected override void Awake()
    {
        if (!Rig.Exists())
        {
            Log.Write($"DropWiring on '{Name}' has no player rig; the drop is off");
            return;
        }
        var shot = Rig.GetComponent<Parashot>() ?? Rig.AddComponent<Parashot>();
        shot.parashoot = Parachute;
        shot.parashoot1 = Parachute1;
        shot.homove = Helicopter;
        shot.homove1 = Helicopter1;
        shot.landing = Landing;
        if (Landing is not null) Landing.opener = shot;
    }

    protected override void Start()
    {
        var door = DropSet.Alternative(Host) ? Door1 : Door;
        if (!Rig.Exists() || door is null) return;
        Rig.Transform.Position = door.Position;
        // Face out of the door, which is on the helicopter's right.
        Rig.Transform.Rotation = door.Rotation * Rotations.FromEuler(0f, 90f, 0f);
    }
}
