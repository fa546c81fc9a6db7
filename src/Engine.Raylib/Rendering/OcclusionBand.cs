namespace Strongbox.Engine.Raylib.Rendering;

/// <summary>
/// Where a solid meets another's face, in the solid's own units: along local axis
/// <see cref="Axis"/> the contact plane lies at <see cref="At"/>, open space is towards the sign
/// of <see cref="Away"/>, and the darkening fades out over <see cref="Width"/>.
/// </summary>
internal readonly record struct OcclusionBand(int Axis, float At, float Away, float Width);
