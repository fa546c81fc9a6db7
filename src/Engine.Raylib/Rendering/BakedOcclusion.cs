using System.Diagnostics;
using Raylib_cs;
using Strongbox.Engine.Logging;
using Strongbox.Engine.Rendering;
using RL = Raylib_cs.Raylib;

namespace Strongbox.Engine.Raylib.Rendering;

/// <summary>
/// Keeps the occlusion-baked meshes of the scene in play. A load marks the boxes and floors it
/// brings; after a short settle the ones that have not moved (walls, floors, crates: not the
/// characters, doors or vehicles already under way) are baked once, off the drawing thread,
/// and drawn with their own mesh from then on. Nothing is redone per frame; the next load drops them.
/// </summary>
internal sealed class BakedOcclusion : IDisposable
{
    // Meshes sent to the driver per frame, so taking a level's worth makes no hitch.
    private const int UploadsPerFrame = 48;

    /// <summary>Frames after a load before the still solids are baked; what moves by then is left out.</summary>
    public const int SettleFrames = 30;

    private readonly Dictionary<IShapeRenderer, int> versionsAtLoad = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<IShapeRenderer, int> slots = new(ReferenceEqualityComparer.Instance);
    private readonly List<Mesh> meshes = new();
    private readonly List<PrimitiveShape> shapes = new();
    private int load = -1;
    private int frames;
    private Task<MeshData?[]>? baking;
    // The bake's task is made at the load and only started after the settle, so those frames make no garbage.
    private Task<MeshData?[]>? ready;
    // Made at the load, not in the frames after it: the bake's own frames allocate next to nothing.
    private List<IShapeRenderer> bakingFor = new();
    private List<OcclusionBox> boxes = new();
    private MeshData?[] toUpload = [];
    private int uploaded;
    private readonly Stopwatch clock = new();
    private long worked;
    private int uploadFrames;
    private bool unreported;
    private int solids;
    private Log? log;

    public int Count => meshes.Count;

    public Mesh this[int index] => meshes[index];

    /// <summary>The shared shape a baked mesh stands in for.</summary>
    public PrimitiveShape ShapeOf(int index) => shapes[index];

    /// <summary>Follows the scene loads: starts the bake <see cref="SettleFrames"/> after each, and takes its meshes when it is done.</summary>
    public void Follow(int loadCount, RenderRegistry registry, Log log)
    {
        this.log = log;
        if (loadCount != load)
        {
            Clear();
            load = loadCount;
            frames = 0;
            foreach (var r in registry.Renderers)
                if (Bakes(r)) versionsAtLoad[r] = r.Transform.Version;
            var most = versionsAtLoad.Count;
            slots.EnsureCapacity(most);
            if (meshes.Capacity < most) meshes.Capacity = most;
            if (shapes.Capacity < most) shapes.Capacity = most;
            if (bakingFor.Capacity < most) bakingFor.Capacity = most;
            if (boxes.Capacity < most) boxes.Capacity = most;
            ready = new Task<MeshData?[]>(BakeBoxes, boxes);
            // The first call into a native function binds it, which allocates; done here, at the load.
            RL.SetTraceLogLevel(TraceLogLevel.Info);
            return;
        }
        if (baking is { IsCompleted: true }) Take(log);
        if (uploaded < toUpload.Length) Upload(log);
        if (frames > SettleFrames) return;
        if (++frames > SettleFrames) Start();
    }

    public bool TryGet(IShapeRenderer r, out int index) => slots.TryGetValue(r, out index);

    private void Start()
    {
        clock.Restart();
        foreach (var (r, version) in versionsAtLoad)
        {
            if (r.Transform.Version != version || !Bakes(r)) continue;
            bakingFor.Add(r);
            boxes.Add(new OcclusionBox(r.Transform.LocalToWorld, r.Shape == PrimitiveShape.Plane));
        }
        versionsAtLoad.Clear();
        // Plain arithmetic over copied boxes, which nothing touches until the next load hands out fresh lists.
        baking = ready;
        ready = null;
        baking?.Start(TaskScheduler.Default);
    }

    private static MeshData?[] BakeBoxes(object? boxes) => OcclusionBake.Bake((List<OcclusionBox>)boxes!);

    private void Take(Log log)
    {
        var task = baking!;
        baking = null;
        if (task.IsFaulted)
        {
            log.Error($"Baking the occlusion failed ({task.Exception?.GetBaseException().Message}); surfaces are drawn without it.");
            return;
        }
        toUpload = task.Result;
        uploaded = 0;
        worked = clock.ElapsedMilliseconds;
    }

    private void Upload(Log log)
    {
        var end = Math.Min(uploaded + UploadsPerFrame, toUpload.Length);
        // raylib reports every mesh it uploads, and each report would be a new string in the middle of play.
        RL.SetTraceLogLevel(TraceLogLevel.Warning);
        try
        {
            for (; uploaded < end; uploaded++)
            {
                if (toUpload[uploaded] is not { } data || data.Indices.Count == 0) continue;
                slots[bakingFor[uploaded]] = meshes.Count;
                meshes.Add(MeshUpload.Upload(data));
                shapes.Add(bakingFor[uploaded].Shape);
            }
        }
        finally { RL.SetTraceLogLevel(TraceLogLevel.Info); }
        if (uploaded < toUpload.Length) return;
        // Reported when the meshes are dropped (the next load or the exit), so the frames of play build no line.
        solids = toUpload.Length;
        uploadFrames = (toUpload.Length + UploadsPerFrame - 1) / UploadsPerFrame;
        unreported = true;
        toUpload = [];
        bakingFor.Clear();
        uploaded = 0;
    }

    // Opaque lit boxes and floors only: see-through and glowing surfaces take no shade.
    private static bool Bakes(IShapeRenderer r) =>
        r.Shape is PrimitiveShape.Cube or PrimitiveShape.Plane && r.Material.Color.A >= 0.999f && !r.Material.Unlit;

    private void Clear()
    {
        if (unreported) log?.Debug.Write($"Baked the occlusion of {meshes.Count} of {solids} still solids: {worked} ms aside, then uploaded over {uploadFrames} frames.");
        unreported = false;
        ready = null;
        // A bake still running belongs to the scene just left: it keeps its own lists, and its meshes are never taken.
        if (baking is not null)
        {
            baking = null;
            bakingFor = new();
            boxes = new();
        }
        bakingFor.Clear();
        boxes.Clear();
        toUpload = [];
        uploaded = 0;
        foreach (var m in meshes) RL.UnloadMesh(m);
        meshes.Clear();
        shapes.Clear();
        slots.Clear();
        versionsAtLoad.Clear();
    }

    public void Dispose() => Clear();
}
