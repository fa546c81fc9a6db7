namespace Strongbox.Engine.Physics;

/// <summary>Two colliders currently overlapping where at least one is a trigger (A registered first).</summary>
internal struct TriggerPair
{
    public Collider A;
    public Collider B;
    public int Seen;
}
