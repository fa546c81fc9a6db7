using System.Runtime.InteropServices;

namespace Strongbox.Engine.Rendering;

/// <summary>
/// What the drawing backend draws: renderers, cameras and lights join on enable and leave on
/// disable, wherever their object lives (the active scene or the objects kept across loads), so
/// a frame needs no walk over the tree.
/// </summary>
public sealed class RenderRegistry
{
    private readonly List<IShapeRenderer> renderers = new();
    private readonly Dictionary<IShapeRenderer, int> slots = new(ReferenceEqualityComparer.Instance);
    private readonly List<Camera> cameras = new();
    private readonly List<DirectionalLight> lights = new();
    private Camera? main;
    private bool mainKnown;

    internal RenderRegistry() { }

    /// <summary>Enabled renderers on active objects, in no particular order.</summary>
    public ReadOnlySpan<IShapeRenderer> Renderers => CollectionsMarshal.AsSpan(renderers);

    /// <summary>Enabled cameras on active objects, in the order they came alive.</summary>
    public IReadOnlyList<Camera> Cameras => cameras;

    /// <summary>The first enabled sun, if any.</summary>
    public DirectionalLight? Light => lights.Count > 0 ? lights[0] : null;

    /// <summary>The camera that is drawn: tagged "MainCamera" first, else the first enabled one.</summary>
    public Camera? MainCamera
    {
        get
        {
            if (mainKnown) return main;
            main = null;
            foreach (var cam in cameras)
            {
                if (cam.CompareTag("MainCamera")) { main = cam; break; }
                main ??= cam;
            }
            mainKnown = true;
            return main;
        }
    }

    internal void Add(IShapeRenderer r)
    {
        if (slots.ContainsKey(r)) return;
        slots[r] = renderers.Count;
        renderers.Add(r);
    }

    internal void Remove(IShapeRenderer r)
    {
        if (!slots.Remove(r, out var slot)) return;
        // Order does not matter to the 3D pass (it sorts by distance), so the last one fills the gap.
        var last = renderers.Count - 1;
        if (slot != last)
        {
            var moved = renderers[last];
            renderers[slot] = moved;
            slots[moved] = slot;
        }
        renderers.RemoveAt(last);
    }

    internal void Add(Camera cam)
    {
        if (cameras.Contains(cam)) return;
        cameras.Add(cam);
        mainKnown = false;
    }

    internal void Remove(Camera cam)
    {
        if (cameras.Remove(cam)) mainKnown = false;
    }

    internal void Add(DirectionalLight light)
    {
        if (!lights.Contains(light)) lights.Add(light);
    }

    internal void Remove(DirectionalLight light) => lights.Remove(light);
}
