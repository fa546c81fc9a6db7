using System.Numerics;
using Strongbox.Engine.Core;
using Strongbox.Engine.Physics;
using Strongbox.Engine.Rendering;

namespace Strongbox.Game.Content.Props;

/// <summary>
/// Places primitives under one parent. Solid pieces get a box collider on layer 0 matching
/// their size; visual pieces get none, so grass, foliage and trim never snag the player.
/// </summary>
public sealed class PropBuilder(EngineHost host, Transform parent)
{
    /// <summary>Size in world units of one repeat of a procedural texture with no size of its own.</summary>
    public const float DefaultTile = 2f;

    public const string FailTag = "fail";

    public EngineHost Host { get; } = host;

    public Transform Parent { get; } = parent;

    /// <summary>A fresh root object in the scene being built, with a builder for its children.</summary>
    public static PropBuilder Root(EngineHost host, string name) => new(host, host.CreateObject(name).Transform);

    /// <summary>An empty child, with a builder placing things under it.</summary>
    public PropBuilder Group(string name, Vector3 local, float yaw = 0f)
    {
        var go = Host.CreateObject(name, Parent);
        go.Transform.LocalPosition = local;
        go.Transform.LocalEulerAngles = new Vector3(0f, yaw, 0f);
        return new PropBuilder(Host, go.Transform);
    }

    /// <summary>A named child filled in by <paramref name="populate"/>; returns its object.</summary>
    public GameObject Place(string name, Vector3 local, float yaw, Action<PropBuilder> populate)
    {
        var group = Group(name, local, yaw);
        populate(group);
        return group.Parent.GameObject;
    }

    /// <summary>An empty marker (a landing point, a door rest position).</summary>
    public GameObject Marker(string name, Vector3 local, float yaw = 0f) => Group(name, local, yaw).Parent.GameObject;

    public MeshRenderer Visual(string name, PrimitiveShape shape, Vector3 local, Vector3 size, Color color,
        TextureKind texture = TextureKind.None, Vector3? euler = null, float? tile = null)
    {
        // A builder's own tile is the most a repeat may span (floors and roofs are tiled finer so
        // their grain stays sharp underfoot); without one, the pattern keeps its world size.
        var scale = tile is { } most ? TextureMetres.TilingAtMost(shape, size, most) : TextureMetres.Tiling(shape, size, TextureMetres.PerRepeat(texture));
        return Shapes.Add(Host, Parent, name, shape, local, size, new Material(color, texture) { TextureScale = scale }, euler);
    }

    /// <summary>A cube that blocks movement and shots.</summary>
    public MeshRenderer Box(string name, Vector3 local, Vector3 size, Color color,
        TextureKind texture = TextureKind.None, float yaw = 0f, float? tile = null) =>
        Solid(Visual(name, PrimitiveShape.Cube, local, size, color, texture, new Vector3(0f, yaw, 0f), tile));

    /// <summary>Any primitive with a box collider around it (posts, trunks, tanks).</summary>
    public MeshRenderer SolidShape(string name, PrimitiveShape shape, Vector3 local, Vector3 size, Color color,
        TextureKind texture = TextureKind.None, Vector3? euler = null, float? tile = null) =>
        Solid(Visual(name, shape, local, size, color, texture, euler, tile));

    /// <summary>A rounded solid (rocks, boulders) with a sphere collider.</summary>
    public MeshRenderer Rock(string name, Vector3 local, Vector3 size, Color color, float yaw = 0f)
    {
        var rock = Visual(name, PrimitiveShape.Sphere, local, size, color, TextureKind.Noise, new Vector3(0f, yaw, 0f), 3f);
        // The collider scales with the object; keep it inside the smallest axis so there are no invisible bumps.
        var sphere = rock.GameObject.AddComponent<SphereCollider>();
        sphere.Radius = 0.5f * MathF.Min(size.X, MathF.Min(size.Y, size.Z)) / MathF.Max(size.X, MathF.Max(size.Y, size.Z));
        rock.GameObject.Layer = 0;
        return rock;
    }

    /// <summary>
    /// A flight of solid steps climbing along local +Z from <paramref name="foot"/>; each rise is
    /// under a character's step height, so it can be walked up.
    /// </summary>
    public void Stairs(string name, Vector3 foot, float width, float height, Color color, float yaw = 0f, float rise = 0.3f, float run = 0.45f)
    {
        var flight = Group(name, foot, yaw);
        var steps = (int)MathF.Ceiling(height / rise);
        for (var i = 0; i < steps; i++)
        {
            var top = MathF.Min(height, (i + 1) * rise);
            flight.Box("Step", new Vector3(0f, top / 2f, (i + 0.5f) * run), new Vector3(width, top, run), color, TextureKind.Noise);
        }
    }

    /// <summary>An invisible wall keeping the player inside the playable area.</summary>
    public BoxCollider Blocker(string name, Vector3 local, Vector3 size, float yaw = 0f)
    {
        var go = Host.CreateObject(name, Parent);
        go.Transform.LocalPosition = local;
        go.Transform.LocalEulerAngles = new Vector3(0f, yaw, 0f);
        var box = go.AddComponent<BoxCollider>();
        box.Size = size;
        return box;
    }

    /// <summary>A trigger volume tagged "fail": whoever enters it has lost the mission.</summary>
    public BoxCollider KillZone(string name, Vector3 local, Vector3 size)
    {
        var box = Blocker(name, local, size);
        box.IsTrigger = true;
        box.GameObject.Tag = FailTag;
        return box;
    }

    private static MeshRenderer Solid(MeshRenderer renderer)
    {
        renderer.GameObject.AddComponent<BoxCollider>();
        renderer.GameObject.Layer = 0;
        return renderer;
    }
}
