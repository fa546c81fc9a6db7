using System.Numerics;
using Strongbox.Engine.Core;

namespace Strongbox.Engine.Animation;

/// <summary>
/// A keyframed animation of local positions, rotations and scales of an object and its
/// children, built in code: <c>new AnimationClip("died").Rotation("", (0, Vector3.Zero), (1, new(90, 0, 0)))</c>.
/// </summary>
public sealed class AnimationClip(string name)
{
    private readonly List<TransformTrack> tracks = new();
    private float? length;

    public string Name { get; } = name;

    public WrapMode WrapMode { get; set; } = WrapMode.Once;

    /// <summary>Seconds; the last key's time unless set.</summary>
    public float Length
    {
        get => length ?? LastKeyTime();
        set => length = Math.Max(0f, value);
    }

    public IReadOnlyList<TransformTrack> Tracks => tracks;

    // Asked by every playing animation every frame, so walked by hand rather than through a query.
    private float LastKeyTime()
    {
        var last = 0f;
        for (var i = 0; i < tracks.Count; i++) last = Math.Max(last, tracks[i].EndTime);
        return last;
    }

    public AnimationClip Position(string path, params (float Time, Vector3 Value)[] keys) => Add(path, TransformChannel.Position, keys);

    /// <summary>Rotation keys as Euler degrees.</summary>
    public AnimationClip Rotation(string path, params (float Time, Vector3 Degrees)[] keys) => Add(path, TransformChannel.Rotation, keys);

    public AnimationClip Scale(string path, params (float Time, Vector3 Value)[] keys) => Add(path, TransformChannel.Scale, keys);

    public AnimationClip Add(TransformTrack track)
    {
        tracks.Add(track);
        return this;
    }

    /// <summary>Poses <paramref name="root"/> and its children as the clip stands at <paramref name="time"/> seconds (already wrapped).</summary>
    public void Sample(Transform root, float time)
    {
        foreach (var track in tracks)
            if (track.Resolve(root) is { } target) track.Apply(target, time);
    }

    /// <summary>Where a play that has run for <paramref name="time"/> seconds stands within the clip.</summary>
    public static float Wrap(float time, float length, WrapMode mode)
    {
        if (length <= 0f) return 0f;
        switch (mode)
        {
            case WrapMode.Loop:
                var t = time % length;
                return t < 0f ? t + length : t;
            case WrapMode.PingPong:
                var p = time % (2f * length);
                if (p < 0f) p += 2f * length;
                return p <= length ? p : 2f * length - p;
            default:
                return Math.Clamp(time, 0f, length);
        }
    }

    private AnimationClip Add(string path, TransformChannel channel, (float Time, Vector3 Value)[] keys)
    {
        var track = new TransformTrack(path, channel);
        foreach (var (time, value) in keys) track.Key(time, value);
        tracks.Add(track);
        return this;
    }
}
