using Strongbox.Engine.Core;

namespace Strongbox.Engine.Rendering;

/// <summary>Anything the 3D pass draws as one shared primitive at its object's world transform.</summary>
public interface IShapeRenderer : IRenderer
{
    PrimitiveShape Shape { get; }

    bool CastShadows { get; }

    Transform Transform { get; }
}
