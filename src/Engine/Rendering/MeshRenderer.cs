/*
 * Holds the shape, material and shadow setting for one object and does no drawing itself: enabling
 * adds it to the host's render system, disabling removes it.
 */
using Strongbox.Engine.Core;

namespace Strongbox.Engine.Rendering;

/// <summary>Draws one shared primitive with the object's world transform.</summary>
public sealed class MeshRenderer : Component, IShapeRenderer
{
    public PrimitiveShape Shape { get; set; } = PrimitiveShape.Cube;

    public Material Material { get; set; } = new(Color.White);

    public bool CastShadows { get; set; } = true;

    protected internal override void OnEnable() => Host.Render.Add(this);

    protected internal override void OnDisable() => Host.Render.Remove(this);
}
