using System.Numerics;
using Strongbox.Engine.Core;

namespace Strongbox.Engine.Animation;

/// <summary>
/// Keyframes of one local value of one object below the animated root. The path names children
/// from the root down, split by '/' ("Arm/Hand"); an empty path is the root itself. Keys are kept
/// sorted by time and sampled linearly (rotations spherically).
/// </summary>
public sealed class TransformTrack
{
    private readonly List<float> times = new();
    private readonly List<Vector3> vectors = new();
    private readonly List<Quaternion> rotations = new();
    private readonly string[] segments;

    public TransformTrack(string path, TransformChannel channel)
    {
        Path = path;
        Channel = channel;
        segments = path.Length == 0 ? [] : path.Split('/', StringSplitOptions.RemoveEmptyEntries);
    }

    public string Path { get; }

    public TransformChannel Channel { get; }

    public int KeyCount => times.Count;

    public float EndTime => times.Count == 0 ? 0f : times[^1];

    public TransformTrack Key(float time, Vector3 value)
    {
        if (Channel == TransformChannel.Rotation) return Key(time, Rotations.FromEuler(value));
        vectors.Insert(InsertAt(time), value);
        return this;
    }

    public TransformTrack Key(float time, Quaternion value)
    {
        if (Channel != TransformChannel.Rotation) throw new InvalidOperationException($"Track '{Path}' drives {Channel}, not rotation.");
        rotations.Insert(InsertAt(time), Quaternion.Normalize(value));
        return this;
    }

    /// <summary>The object this track drives under <paramref name="root"/>, or null when the path is missing.</summary>
    public Transform? Resolve(Transform root)
    {
        var t = root;
        foreach (var name in segments)
        {
            t = t.Find(name);
            if (t is null) return null;
        }
        return t;
    }

    public void Apply(Transform target, float time)
    {
        if (times.Count == 0) return;
        var (i, k) = Locate(time);
        switch (Channel)
        {
            case TransformChannel.Position:
                target.LocalPosition = ExactMath.Lerp(vectors[i], vectors[Math.Min(i + 1, vectors.Count - 1)], k);
                break;
            case TransformChannel.Scale:
                target.LocalScale = ExactMath.Lerp(vectors[i], vectors[Math.Min(i + 1, vectors.Count - 1)], k);
                break;
            default:
                target.LocalRotation = Quaternion.Slerp(rotations[i], rotations[Math.Min(i + 1, rotations.Count - 1)], k);
                break;
        }
    }

    private int InsertAt(float time)
    {
        var at = times.Count;
        while (at > 0 && times[at - 1] > time) at--;
        times.Insert(at, time);
        return at;
    }

    /// <summary>The key at or before <paramref name="time"/> and how far it is toward the next one.</summary>
    private (int Index, float Blend) Locate(float time)
    {
        if (time <= times[0]) return (0, 0f);
        var last = times.Count - 1;
        if (time >= times[last]) return (last, 0f);
        var i = 0;
        while (times[i + 1] <= time) i++;
        var span = times[i + 1] - times[i];
        return (i, span <= 0f ? 0f : (time - times[i]) / span);
    }
}
