/*
 * Each Collect call rebuilds the result from scratch, walking the tree depth first with an
 * explicit stack and sorting enabled components into renderers, one camera and one light. Callers
 * read the properties afterwards; Renderers is the same list refilled, so its contents last only
 * until the next call.
 */
using Strongbox.Engine.Core;
using Strongbox.Engine.Rendering;

namespace Strongbox.Engine.Raylib.Rendering;

/// <summary>
/// What a frame draws, gathered by one walk over the active scene's tree. The lists are kept
/// between frames so the walk allocates nothing; inactive subtrees are skipped whole.
/// </summary>
public sealed class SceneSnapshot
{
    private readonly List<Transform> stack = new();

    public List<MeshRenderer> Renderers { get; } = new();

    public Camera? Camera { get; private set; }

    public DirectionalLight? Light { get; private set; }

    /// <summary>
    /// Counts each live, active object visited, even one with nothing to draw.
    /// </summary>
    public int ActiveObjects { get; private set; }

    public void Collect(EngineHost host)
    {
        Renderers.Clear();
        Camera = null;
        Light = null;
        ActiveObjects = 0;
        Camera? tagged = null;
        var scene = host.Scenes.Active;
        // Leaves the cleared values standing, so the previous scene's renderers and camera do not
        // linger.
        if (scene is null) return;
        stack.Clear();
        // Pushed last to first so root 0 pops first: roots A, B are visited as A, A's descendants,
        // then B. This order decides which camera and light count as first.
        for (var i = scene.Roots.Count - 1; i >= 0; i--) stack.Add(scene.Roots[i].Transform);
        while (stack.Count > 0)
        {
            var t = stack[^1];
            stack.RemoveAt(stack.Count - 1);
            var go = t.GameObject;
            if (!go.IsAlive || !go.ActiveInHierarchy) continue;
            ActiveObjects++;
            var components = go.Components;
            for (var c = 0; c < components.Count; c++)
            {
                switch (components[c])
                {
                    case MeshRenderer r when r.IsActiveAndEnabled:
                        Renderers.Add(r);
                        break;
                    case Camera cam when cam.IsActiveAndEnabled:
                        Camera ??= cam;
                        if (tagged is null && go.CompareTag("MainCamera")) tagged = cam;
                        break;
                    case DirectionalLight light when light.IsActiveAndEnabled:
                        Light ??= light;
                        break;
                }
            }
            var children = t.Children;
            for (var i = children.Count - 1; i >= 0; i--) stack.Add(children[i]);
        }
        // The first camera tagged MainCamera beats an untagged one met earlier.
        if (tagged is not null) Camera = tagged;
    }
}
