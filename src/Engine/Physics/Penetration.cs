using System.Numerics;

namespace Strongbox.Engine.Physics;

/// <summary>How far shape A sits inside shape B: move A by <see cref="Normal"/> × <see cref="Depth"/> to part them.</summary>
internal struct Penetration
{
    public Vector3 Normal;
    public float Depth;
    public Vector3 Point;
}
