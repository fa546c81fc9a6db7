using System.Numerics;
using Strongbox.Engine.Core;
using Strongbox.Engine.Physics;

namespace Strongbox.Game.Setpieces;

/// <summary>
/// Slides a door open while the player stands in this object's trigger volume and shut when
/// the player leaves. Each movement eases a tenth of the remaining way per physics step and
/// ends on arrival or 3 seconds after it began, whichever comes first.
/// </summary>
public sealed class DoorControl : Component
{
    private const float Ease = 0.1f;
    private const float Arrived = 0.00001f;
    private const float MoveSeconds = 3f;

    public GameObject? Door;
    public Transform? OpenPosition;
    public Transform? ClosePosition;
    public bool Open;
    public bool close = true;

    protected override void Start()
    {
        // Scene builders may leave the parts unset and lay them out as children instead.
        Door ??= Transform.GetChild(0).GameObject;
        OpenPosition ??= Transform.GetChild(1);
        ClosePosition ??= Transform.GetChild(2);
    }

    protected override void FixedUpdate()
    {
        // Start has filled them from the children, or stopped on a doorway without them.
        if (Door is null || OpenPosition is null || ClosePosition is null) return;
        if (Open && !close && MoveTowards(Door.Transform, OpenPosition))
        {
            Open = false;
            Log.Write("Door Open");
        }
        if (Open) return;
        if (close && MoveTowards(Door.Transform, ClosePosition))
        {
            close = false;
            Log.Write("Door close");
        }
    }

    /// <summary>One eased step toward <paramref name="target"/>; true once the door is there.</summary>
    private static bool MoveTowards(Transform door, Transform target)
    {
        var to = target.Position;
        var from = door.Position;
        door.Position = from + (to - from) * Ease;
        return Vector3.Distance(door.Position, to) < Arrived;
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.CompareTag("Player")) OpenDoor();
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (other.CompareTag("Player")) CloseDoor();
    }

    public void OpenDoor()
    {
        Open = true;
        close = false;
        Invoke(nameof(Checkforupdate), MoveSeconds);
    }

    public void CloseDoor()
    {
        Open = false;
        close = true;
        Invoke(nameof(Checkforupdate1), MoveSeconds);
    }

    /// <summary>Ends an opening that has not arrived yet.</summary>
    public void Checkforupdate() => Open = false;

    /// <summary>Ends a closing that has not arrived yet.</summary>
    public void Checkforupdate1() => close = false;
}
