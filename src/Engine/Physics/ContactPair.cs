namespace Strongbox.Engine.Physics;

/// <summary>A body's collider touching another collider; kept so collision enter fires once per touch.</summary>
internal struct ContactPair
{
    public Collider Body;
    public Collider Other;
    public int Seen;
}
