using Strongbox.Engine.Rendering;

namespace Strongbox.Engine.Raylib.Rendering;

/// <summary>
/// Tells the shadow casters that move (characters, doors, vehicles) from those that stand still,
/// by watching each one's transform version: one that changed within the last
/// <see cref="StillFrames"/> frames, or that only just appeared, counts as moving.
/// </summary>
public sealed class CasterMotion
{
    /// <summary>Frames without a change before a caster counts as standing still.</summary>
    public const int StillFrames = 30;

    // Renderers not seen for this long have left the scene; their entries are dropped.
    private const int ForgetFrames = 600;

    private readonly Dictionary<IShapeRenderer, (int Version, long Changed, long Seen)> seen = new(1024, ReferenceEqualityComparer.Instance);
    private long frame;

    /// <summary>Starts a frame; now and then drops the renderers that are gone.</summary>
    public void NextFrame()
    {
        frame++;
        if (frame % ForgetFrames != 0) return;
        foreach (var (r, state) in seen)
            if (frame - state.Seen > ForgetFrames) seen.Remove(r);
    }

    /// <summary>Records the caster's version for this frame and says whether it counts as moving.</summary>
    public bool IsMoving(IShapeRenderer r)
    {
        var version = r.Transform.Version;
        if (!seen.TryGetValue(r, out var state)) state = (version, frame, frame);
        else if (state.Version != version) state = (version, frame, frame);
        else state.Seen = frame;
        seen[r] = state;
        return frame - state.Changed < StillFrames;
    }

    public void Clear() => seen.Clear();
}
