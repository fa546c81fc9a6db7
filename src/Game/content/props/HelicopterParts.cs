using Strongbox.Engine.Core;

namespace Strongbox.Game.Content.Props;

/// <summary>The helicopter's moving and marked parts, as its builder made them.</summary>
public sealed record HelicopterParts(GameObject Root, Transform Rotor, Transform TailRotor, Transform JumpPoint);
