namespace Strongbox.Engine.Physics;

/// <summary>A callback waiting to be sent: <see cref="Self"/>'s scripts hear about <see cref="Other"/>.</summary>
internal readonly record struct ContactEvent(ContactKind Kind, Collider Self, Collider Other, Collision? Collision);
