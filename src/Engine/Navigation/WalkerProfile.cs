namespace Strongbox.Engine.Navigation;

/// <summary>
/// The size and climbing limits of one kind of walker. Walkers that differ in any of them need
/// maps of their own: a ledge one climbs is a wall to another. Match the walker's character mover.
/// </summary>
/// <param name="Radius">Walkers keep this far from walls, drops and blocked volumes.</param>
/// <param name="Height">Free height a floor needs above it to be walked on.</param>
/// <param name="StepHeight">Tallest ledge walked onto without jumping.</param>
/// <param name="SlopeLimit">Steepest walkable ground, in degrees from flat.</param>
public sealed record WalkerProfile(float Radius, float Height, float StepHeight, float SlopeLimit)
{
    /// <summary>Someone of a grown person's size, with a character mover's default limits.</summary>
    public static readonly WalkerProfile Standard = new(0.4f, 1.8f, 0.35f, 45f);

    public override string ToString() => FormattableString.Invariant($"r {Radius} h {Height} step {StepHeight} slope {SlopeLimit}");
}
