namespace Strongbox.Engine.Physics;

/// <summary>Whether a query reports trigger volumes.</summary>
public enum QueryTriggers
{
    Ignore,
    Collide,
}
