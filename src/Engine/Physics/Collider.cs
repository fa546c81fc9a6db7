using System.Numerics;
using Strongbox.Engine.Core;

namespace Strongbox.Engine.Physics;

/// <summary>
/// Base of every collider shape. Its world shape is cached and rebuilt only when its
/// transform's version (or one of its own settings) changes.
/// </summary>
public abstract class Collider : Component
{
    private bool isTrigger;
    private Vector3 center;
    private bool shapeDirty = true;
    private int syncedVersion;
    private WorldShape shape;
    private Aabb bounds;

    // Bookkeeping owned by the physics world.
    internal bool Registered;
    internal int Order;
    internal bool Moving;
    internal bool PendingCheck;
    internal int PendingCheckStamp;
    internal int Stamp;
    internal CellRange Cells;
    internal bool Oversized;
    internal Rigidbody? Body;

    /// <summary>A trigger reports overlaps but blocks nothing.</summary>
    public bool IsTrigger
    {
        get => isTrigger;
        set { if (isTrigger != value) { isTrigger = value; shapeDirty = true; } }
    }

    /// <summary>Centre of the shape in the object's local space.</summary>
    public Vector3 Center
    {
        get => center;
        set { center = value; shapeDirty = true; }
    }

    /// <summary>World-space box around the shape.</summary>
    public Aabb Bounds
    {
        get { Refresh(); return bounds; }
    }

    /// <summary>The rigid body on this object or the nearest parent that moves this collider.</summary>
    public Rigidbody? AttachedRigidbody => Registered ? Body : GetComponentInParent<Rigidbody>();

    internal ref readonly WorldShape Shape => ref shape;

    internal ref readonly Aabb CachedBounds => ref bounds;

    /// <summary>Builds the shape from the current world pose.</summary>
    internal abstract WorldShape BuildShape();

    /// <summary>For subclasses whose own settings change the shape.</summary>
    protected void MarkShapeChanged() => shapeDirty = true;

    /// <summary>Rebuilds the cached shape if anything moved; true when it did.</summary>
    internal bool Refresh()
    {
        if (!shapeDirty && syncedVersion == Transform.Version) return false;
        shape = BuildShape();
        bounds = shape.ComputeBounds();
        // Read after building: building refreshes the world pose, so later moves bump the version again.
        syncedVersion = Transform.Version;
        shapeDirty = false;
        return true;
    }

    protected internal override void OnEnable() => Host.Physics.Register(this);

    protected internal override void OnDisable() => Host.Physics.Unregister(this);

    protected internal override void OnDestroy() => Host.Physics.Unregister(this);

    internal static float MaxAbs(float a, float b) => MathF.Max(MathF.Abs(a), MathF.Abs(b));
}
