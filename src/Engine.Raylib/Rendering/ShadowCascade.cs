using System.Numerics;

namespace Strongbox.Engine.Raylib.Rendering;

/// <summary>
/// One square of the sun's shadow, a part of two shared maps: the kept map holds the casters that
/// stand still and is drawn again only when the square steps on, the sun turns or a still caster
/// changes; the working map, which the lit shader reads, starts from a copy of that part and adds
/// the moving casters. While nothing in the square moves, the copy is not made again.
/// </summary>
internal sealed class ShadowCascade
{
    // The square steps on when the view has gone this share of its half-width, in whole texels.
    private const float StepShare = 0.125f;

    private (Vector3 Centre, Vector3 Sun, int Count, long Sum) keptSignature;
    private bool keptFresh;
    private bool workFresh;
    private bool workHasMovers;

    public List<(int Mesh, Matrix4x4 Model)> Still { get; } = new(1024);

    public List<(int Mesh, Matrix4x4 Model)> Moving { get; } = new(256);

    /// <summary>Where the square's part starts in the maps, and its side, in texels.</summary>
    public int Left { get; private set; }

    public int Size { get; private set; }

    public float Reach { get; private set; }

    /// <summary>The square's centre and the sun of this frame, in raylib's world.</summary>
    public Vector3 Centre { get; private set; }

    public Vector3 Sun { get; private set; }

    /// <summary>The sun's view-projection of the square as last drawn.</summary>
    public Matrix4x4 ViewProjection { get; private set; }

    /// <summary>The sun's camera of the square as last drawn, for a recorded frame.</summary>
    public Raylib_cs.Camera3D LightCamera { get; private set; }

    /// <summary>Whether the square has been drawn since it was placed or forgotten.</summary>
    public bool Fresh => keptFresh && workFresh;

    /// <summary>The side of one texel in metres.</summary>
    public float Texel => Size > 0 ? 2f * Reach / Size : 0f;

    public void Configure(int left, int size, float reach)
    {
        Left = left;
        Size = size;
        Reach = reach;
        Invalidate();
    }

    /// <summary>Places the square for an eye at <paramref name="eye"/> and empties the caster lists.</summary>
    public void Place(Vector3 eye, Vector3 sun)
    {
        var step = MathF.Max(MathF.Round(Reach * StepShare / Texel), 1f) * Texel;
        Centre = ShadowMap.Snap(eye, sun, step);
        Sun = sun;
        Still.Clear();
        Moving.Clear();
    }

    /// <summary>Whether a caster of <paramref name="radius"/> at <paramref name="at"/> (raylib's world) can throw a shadow into the square.</summary>
    public bool Holds(Vector3 at, float radius)
    {
        var (forward, right, up) = ShadowMap.Basis(Sun);
        var offset = at - Centre;
        var side = Reach + radius;
        return MathF.Abs(Vector3.Dot(offset, right)) <= side && MathF.Abs(Vector3.Dot(offset, up)) <= side
            && MathF.Abs(Vector3.Dot(offset, forward)) <= ShadowMap.DepthSpan * 0.5f + radius;
    }

    /// <summary>
    /// Draws what changed: the kept part when its still casters (summed up in
    /// <paramref name="stillSum"/>) or the square differ from the last time, then the working part
    /// as a copy of it with the moving casters over it. Returns the depth draws made.
    /// </summary>
    public int Draw(ShadowMap kept, ShadowMap work, long stillSum, Action<int, Matrix4x4> drawDepth, bool force, FrameRecorder? recorder, int square)
    {
        var draws = 0;
        var signature = (Centre, Sun, Still.Count, stillSum);
        if (!keptFresh || signature != keptSignature || force)
        {
            ViewProjection = kept.Begin(Left, Size, Centre, Sun, Reach);
            LightCamera = kept.LightCamera;
            recorder?.ShadowGroup(square, true);
            foreach (var (mesh, model) in Still) drawDepth(mesh, model);
            kept.End();
            draws += Still.Count;
            keptFresh = true;
            keptSignature = signature;
            workFresh = false;
        }
        // A copy that already matches the kept part and holds no movers is still good.
        if (workFresh && Moving.Count == 0 && !workHasMovers && !force) return draws;
        work.Begin(Left, Size, Centre, Sun, Reach, kept);
        recorder?.ShadowGroup(square, false);
        foreach (var (mesh, model) in Moving) drawDepth(mesh, model);
        work.End();
        workFresh = true;
        workHasMovers = Moving.Count > 0;
        return draws + Moving.Count;
    }

    /// <summary>Forgets what was drawn, so the next draw starts the square afresh.</summary>
    public void Invalidate()
    {
        keptFresh = false;
        workFresh = false;
    }
}
