using System.Numerics;
using Strongbox.Engine.Physics;
using Strongbox.Engine.Rendering;

namespace Strongbox.Game.Content.Props;

/// <summary>
/// A straight handrail along a deadly edge: posts, a mid rail and a top rail. The rails are
/// solid, and the top one stands higher than a standing jump lifts the feet, so the edge
/// cannot be walked, crouched or hopped over; the posts are only looks, so shots pass
/// between the bars. Above the top rail an unseen guard stops a walker who jumps from a crate
/// or a bench beside it; it sits on the layer that shots and sight lines pass through.
/// </summary>
public static class Railing
{
    /// <summary>Top of the top rail above the floor it stands on.</summary>
    public const float Height = 1.75f;

    public const float MidHeight = 0.85f;

    public const float BarThickness = 0.1f;

    private const float PostSpacing = 1.5f;

    /// <summary>
    /// How far the unseen guard reaches above the top rail: past the feet of a walker jumping
    /// from a stack of crates two high.
    /// </summary>
    public const float GuardRise = 3f;

    public const string GuardName = "Climb Guard";

    /// <summary>
    /// A railing from <paramref name="from"/> to <paramref name="to"/>, both on the floor and in
    /// the builder's frame; the run lies along X or along Z. <paramref name="height"/> raises the
    /// top rail where a step beside the railing lifts the feet above its floor; <paramref name="guardRise"/>
    /// lowers the unseen guard where a walkway passes over the railing.
    /// </summary>
    public static void Run(PropBuilder p, string name, Vector3 from, Vector3 to, Color color, float height = Height, float guardRise = GuardRise)
    {
        var delta = to - from;
        if (MathF.Abs(delta.X) > 1e-3f && MathF.Abs(delta.Z) > 1e-3f)
            throw new ArgumentException($"Railing '{name}' runs along X or Z, not from {from} to {to}.");
        var length = MathF.Max(MathF.Abs(delta.X), MathF.Abs(delta.Z));
        var alongX = MathF.Abs(delta.X) >= MathF.Abs(delta.Z);
        var rail = p.Group(name, (from + to) / 2f);
        foreach (var (bar, y) in new[] { ("Top Rail", height - BarThickness / 2f), ("Mid Rail", MidHeight) })
        {
            var size = alongX ? new Vector3(length + BarThickness, BarThickness, BarThickness) : new Vector3(BarThickness, BarThickness, length + BarThickness);
            rail.Box(bar, new Vector3(0f, y, 0f), size, color);
        }
        var guardSize = alongX ? new Vector3(length + BarThickness, guardRise, BarThickness) : new Vector3(BarThickness, guardRise, length + BarThickness);
        rail.Blocker(GuardName, new Vector3(0f, height + guardRise / 2f, 0f), guardSize).GameObject.Layer = LayerMask.IgnoreRaycast;
        var posts = Math.Max(1, (int)MathF.Ceiling(length / PostSpacing));
        for (var i = 0; i <= posts; i++)
        {
            var t = -length / 2f + length * i / posts;
            var at = alongX ? new Vector3(t, height / 2f, 0f) : new Vector3(0f, height / 2f, t);
            rail.Visual("Rail Post", PrimitiveShape.Cube, at, new Vector3(0.08f, height, 0.08f), color);
        }
    }
}
