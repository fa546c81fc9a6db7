/*
 * Keeps an object's place in a parent-child tree and converts poses between local and world space.
 * The local position, rotation and scale are the stored truth; world setters turn their value into
 * a local one through the parent. Each change runs MarkDirty, which flags the whole subtree, and
 * the next world read runs Refresh, which brings the parents up to date first. SetParent is the
 * step that relinks both ends, and it reports the move to the object's host.
 */
using System.Numerics;

namespace Strongbox.Engine.Core;

/// <summary>
/// Position, rotation and scale of an object relative to its parent. Axes follow the
/// content's convention: +Y up, +Z forward, +X right. World values are derived on demand
/// and cached until this transform or one of its parents changes.
/// </summary>
public sealed class Transform
{
    private Vector3 localPosition;
    private Quaternion localRotation = Quaternion.Identity;
    private Vector3 localScale = Vector3.One;
    private Transform? parent;
    private readonly List<Transform> children = new();
    private Matrix4x4 world = Matrix4x4.Identity;
    private Quaternion worldRotation = Quaternion.Identity;
    /// <summary>
    /// Starts true so the first world read computes the pose. While a transform is dirty its
    /// descendants are dirty too, which MarkDirty relies on.
    /// </summary>
    private bool dirty = true;

    internal Transform(GameObject owner) => GameObject = owner;

    public GameObject GameObject { get; }

    /// <summary>Rises every time the world pose may have changed; cheap change detection for physics.</summary>
    public int Version { get; private set; }

    public Transform? Parent => parent;

    public int ChildCount => children.Count;

    public Transform GetChild(int index) => children[index];

    public ChildList Children => new(children);

    public Transform Root => parent is null ? this : parent.Root;

    public Vector3 LocalPosition
    {
        get => localPosition;
        set { localPosition = value; MarkDirty(); }
    }

    public Quaternion LocalRotation
    {
        get => localRotation;
        // Normalised because the matrix and vector rotations in Refresh and Forward assume a unit
        // quaternion.
        set { localRotation = Quaternion.Normalize(value); MarkDirty(); }
    }

    public Vector3 LocalScale
    {
        get => localScale;
        set { localScale = value; MarkDirty(); }
    }

    /// <summary>Local rotation as Euler angles in degrees (applied Z, then X, then Y).</summary>
    public Vector3 LocalEulerAngles
    {
        // Read back in [0, 360), so a yaw set to -30 returns as about 330.
        get => Rotations.ToEuler(localRotation);
        set => LocalRotation = Rotations.FromEuler(value);
    }

    public Vector3 EulerAngles
    {
        get => Rotations.ToEuler(Rotation);
        set => Rotation = Rotations.FromEuler(value);
    }

    public Matrix4x4 LocalToWorld
    {
        get { Refresh(); return world; }
    }

    public Vector3 Position
    {
        get { Refresh(); return world.Translation; }
        set
        {
            if (parent is null) { LocalPosition = value; return; }
            // Under a parent at x = 10 with scale 2, a world x of 14 is stored as local 2. A
            // parent with zero scale has no inverse; the identity comes back and the world value
            // is stored unchanged.
            ExactMath.InvertAffine(parent.LocalToWorld, out var inverse);
            LocalPosition = ExactMath.TransformPoint(value, inverse);
        }
    }

    public Quaternion Rotation
    {
        get { Refresh(); return worldRotation; }
        set => LocalRotation = parent is null ? value : Quaternion.Inverse(parent.Rotation) * value;
    }

    /// <summary>World scale as the product of the scales up the chain (exact without skew).</summary>
    public Vector3 LossyScale => parent is null ? localScale : parent.LossyScale * localScale;

    public Vector3 Forward => Vector3.Transform(Vector3.UnitZ, Rotation);

    public Vector3 Right => Vector3.Transform(Vector3.UnitX, Rotation);

    public Vector3 Up => Vector3.Transform(Vector3.UnitY, Rotation);

    public void SetPositionAndRotation(Vector3 position, Quaternion rotation)
    {
        Position = position;
        Rotation = rotation;
    }

    /// <summary>
    /// The local form turns delta by the rotation but does not scale it, so its length is in world
    /// units either way.
    /// </summary>
    public void Translate(Vector3 delta, bool worldSpace = false) =>
        Position += worldSpace ? delta : Vector3.Transform(delta, Rotation);

    /// <summary>Turns by Euler degrees about the local axes (or the world axes).</summary>
    public void Rotate(Vector3 eulerDegrees, bool worldSpace = false)
    {
        var delta = Rotations.FromEuler(eulerDegrees);
        // A quaternion product applies its right factor first: delta on the left turns about the
        // world axes, on the right about the object's own.
        if (worldSpace) Rotation = delta * Rotation;
        else LocalRotation = localRotation * delta;
    }

    public void RotateAround(Vector3 point, Vector3 axis, float degrees)
    {
        var q = Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), degrees * MathF.PI / 180f);
        // The offset from the point swings round, then the object turns by the same amount. At (1,
        // 0, 0), 90 degrees about +Y through the origin leads to (0, 0, -1).
        Position = point + Vector3.Transform(Position - point, q);
        Rotation = q * Rotation;
    }

    public void LookAt(Vector3 target) => LookAt(target, Vector3.UnitY);

    public void LookAt(Vector3 target, Vector3 up)
    {
        var direction = target - Position;
        // A target at the same spot gives no direction to normalise, so the rotation stays.
        if (direction.LengthSquared() < 1e-12f) return;
        Rotation = Rotations.LookRotation(direction, up);
    }

    public Vector3 TransformPoint(Vector3 local) => ExactMath.TransformPoint(local, LocalToWorld);

    /// <summary>
    /// Rotation only: scale and position play no part, so the length is kept.
    /// </summary>
    public Vector3 TransformDirection(Vector3 local) => Vector3.Transform(local, Rotation);

    public Vector3 InverseTransformPoint(Vector3 worldPoint)
    {
        ExactMath.InvertAffine(LocalToWorld, out var inverse);
        return ExactMath.TransformPoint(worldPoint, inverse);
    }

    public Vector3 InverseTransformDirection(Vector3 worldDirection) =>
        Vector3.Transform(worldDirection, Quaternion.Inverse(Rotation));

    /// <summary>
    /// The walk starts at this transform, so it counts as its own child; SetParent thereby refuses
    /// self-parenting as well as longer loops, which would make the recursive walks endless.
    /// </summary>
    public bool IsChildOf(Transform other)
    {
        for (var t = this; t is not null; t = t.parent)
            if (t == other) return true;
        return false;
    }

    /// <summary>
    /// Searches direct children only and returns the first match in sibling order.
    /// </summary>
    public Transform? Find(string childName)
    {
        foreach (var child in children)
            if (child.GameObject.Name == childName) return child;
        return null;
    }

    /// <summary>Moves under a new parent; by default the world pose stays where it was.</summary>
    public void SetParent(Transform? newParent, bool keepWorldPose = true)
    {
        if (newParent == parent) return;
        if (newParent is not null && newParent.IsChildOf(this))
            throw new InvalidOperationException($"Cannot parent '{GameObject.Name}' under its own child '{newParent.GameObject.Name}'.");
        // Read before the links change; afterwards these would be derived from the new parent.
        var position = Position;
        var rotation = Rotation;
        var scale = LossyScale;
        GameObject.Host.Reparent(GameObject, parent, newParent);
        parent?.children.Remove(this);
        parent = newParent;
        newParent?.children.Add(this);
        if (keepWorldPose)
        {
            Position = position;
            Rotation = rotation;
            var parentScale = newParent?.LossyScale ?? Vector3.One;
            // Written past the setter; the MarkDirty below covers it. World scale 6 under a parent
            // of scale 2 becomes local 3.
            localScale = new Vector3(Div(scale.X, parentScale.X), Div(scale.Y, parentScale.Y), Div(scale.Z, parentScale.Z));
        }
        MarkDirty();
        GameObject.Host.RefreshActivation(GameObject);
    }

    internal void DetachChild(Transform child) => children.Remove(child);

    /// <summary>
    /// Cuts only the child's end of the link; DetachChild cuts the parent's. Neither marks the pose
    /// dirty.
    /// </summary>
    internal void ClearParentLink() => parent = null;

    public int SiblingIndex => parent is null ? 0 : parent.children.IndexOf(this);

    public void SetAsLastSibling()
    {
        if (parent is null) return;
        parent.children.Remove(this);
        parent.children.Add(this);
    }

    public void SetAsFirstSibling()
    {
        if (parent is null) return;
        parent.children.Remove(this);
        parent.children.Insert(0, this);
    }

    /// <summary>
    /// A parent scale of almost zero leaves the world scale as it is instead of giving infinity.
    /// </summary>
    private static float Div(float a, float b) => MathF.Abs(b) < 1e-12f ? a : a / b;

    private void MarkDirty()
    {
        // Counted before the early return, so repeated changes here still show. Descendants
        // already dirty are not visited again, so theirs rises once between reads.
        Version++;
        if (dirty) return;
        dirty = true;
        foreach (var child in children) child.MarkDirty();
    }

    private void Refresh()
    {
        if (!dirty) return;
        // Scale, then rotation, then translation, multiplied out the same on every machine; only
        // the sums that are not zeros are done, since this runs for every bone of every figure.
        var local = ExactMath.ScaleRotationTranslation(localScale, localRotation, localPosition);
        if (parent is null)
        {
            world = local;
            worldRotation = localRotation;
        }
        else
        {
            // Matrices use row vectors, so local comes first; the quaternion product below puts
            // the parent first for the same order. Reading the parent refreshes it, so a clean
            // transform has clean ancestors.
            world = ExactMath.MultiplyAffine(local, parent.LocalToWorld);
            worldRotation = Quaternion.Normalize(parent.Rotation * localRotation);
        }
        dirty = false;
    }
}
