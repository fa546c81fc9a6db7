/*
 * Fills the desert along the track with six kinds of piece, each placed straight into the set as
 * one child. Poles stand at even steps; the others get their place from Spot and any varying size
 * or turn from Scatter, keyed by the piece's index and a salt. Each use has its own salt, so a new
 * kind of piece needs unused numbers, or its values will follow those of another kind.
 */
using System.Numerics;
using Strongbox.Engine.Rendering;
using Strongbox.Game.Content.Props;

namespace Strongbox.Game.Content.Environments;

/// <summary>
/// Desert dressing spread over the whole loop from X −1000 to +1000. Each direct child is one
/// piece that a mover carries along +X and wraps back alone, so the train seems to run.
/// Pieces have no colliders: nothing on the train can reach them.
/// </summary>
public static class ChaseScenery
{
    public const float LoopStart = -1000f;
    public const float LoopLength = 2000f;
    private const int Poles = 50;
    private const int Cacti = 110;
    private const int Dunes = 60;
    private const int Scrub = 90;
    private const int Boulders = 40;
    private const int Mesas = 24;

    public static void Build(PropBuilder set)
    {
        // 2000 / 50 puts a pole every 40 m, from −1000 to 960. None stands at +1000, since that
        // spot wraps to −1000 and would double the first pole.
        for (var i = 0; i < Poles; i++)
            set.Place("Telegraph Pole", new Vector3(LoopStart + i * LoopLength / Poles, 0f, -6.5f), 0f, Pole);
        // The lambda captures the loop variable itself, so this relies on Place running it before
        // i moves on; run later, each cactus would be built with i = 110.
        for (var i = 0; i < Cacti; i++)
            set.Place("Cactus", Spot(i, 1, 8f, 60f), Scatter.Range(i, 2, 0f, 360f), c => Cactus(c, i));
        for (var i = 0; i < Boulders; i++)
        {
            var size = Scatter.Range(i, 5, 1.5f, 5f);
            set.Place("Boulder", Spot(i, 4, 14f, 90f), Scatter.Range(i, 6, 0f, 360f), c =>
                c.Visual("Boulder Stone", PrimitiveShape.Sphere, new Vector3(0f, size * 0.3f, 0f), new Vector3(size * 1.4f, size, size), new Color(0.78f, 0.55f, 0.4f), TextureKind.Noise));
        }
        for (var i = 0; i < Dunes; i++)
        {
            // A dune is centred at ground level, so only its upper half shows. Its greatest half
            // length, 22.5, is less than the nearest distance of 25, so no turn brings it onto the
            // line.
            var w = Scatter.Range(i, 11, 18f, 45f);
            set.Place("Dune", Spot(i, 12, 25f, 120f), Scatter.Range(i, 13, 0f, 360f), c =>
                c.Visual("Dune Sand", PrimitiveShape.Sphere, Vector3.Zero, new Vector3(w, w * 0.22f, w * 0.55f), new Color(0.92f, 0.74f, 0.5f), TextureKind.Sand, null, 5f).CastShadows = false);
        }
        for (var i = 0; i < Scrub; i++)
            set.Place("Scrub", Spot(i, 14, 5f, 40f), 0f, c =>
                c.Visual("Scrub Bush", PrimitiveShape.Sphere, new Vector3(0f, 0.2f, 0f), new Vector3(1.1f, 0.6f, 1f), new Color(0.5f, 0.5f, 0.28f), TextureKind.Noise));
        for (var i = 0; i < Mesas; i++)
            set.Place("Mesa", Spot(i, 7, 110f, 220f), Scatter.Range(i, 8, 0f, 360f), c => Mesa(c, i));
    }

    /// <summary>A point along the loop on one side of the line, between near and far.</summary>
    private static Vector3 Spot(int i, int salt, float near, float far)
    {
        // The salt offsets of 100 and 200 make side and distance separate draws from the place
        // along the loop, where 0.25 gives X −500. The distance is to the piece's centre, so near
        // has to allow for its half width.
        var side = Scatter.Unit(i, salt + 100) < 0.5f ? -1f : 1f;
        return new Vector3(LoopStart + Scatter.Unit(i, salt) * LoopLength, 0f, side * Scatter.Range(i, salt + 200, near, far));
    }

    private static void Pole(PropBuilder p)
    {
        p.Visual("Pole", PrimitiveShape.Cylinder, new Vector3(0f, 3.5f, 0f), new Vector3(0.25f, 7f, 0.25f), Palette.DarkWood);
        p.Visual("Crossarm", PrimitiveShape.Cube, new Vector3(0f, 6.5f, 0f), new Vector3(0.15f, 0.15f, 2f), Palette.DarkWood);
    }

    private static void Cactus(PropBuilder p, int i)
    {
        var height = Scatter.Range(i, 3, 2f, 4.5f);
        var green = new Color(0.3f, 0.5f, 0.25f);
        p.Visual("Cactus Trunk", PrimitiveShape.Capsule, new Vector3(0f, height / 2f, 0f), new Vector3(0.6f, height, 0.6f), green, TextureKind.Stripes, null, 0.3f);
        // Arm height and length are fractions of the trunk's, so the arms fit it from 2 m to 4.5
        // m.
        p.Visual("Cactus Arm", PrimitiveShape.Capsule, new Vector3(0.45f, height * 0.6f, 0f), new Vector3(0.4f, height * 0.4f, 0.4f), green, TextureKind.Stripes, new Vector3(0f, 0f, -20f), 0.3f);
        if (i % 2 == 0)
            p.Visual("Cactus Arm", PrimitiveShape.Capsule, new Vector3(-0.4f, height * 0.5f, 0f), new Vector3(0.35f, height * 0.35f, 0.35f), green, TextureKind.Stripes, new Vector3(0f, 0f, 25f), 0.3f);
    }

    private static void Mesa(PropBuilder p, int i)
    {
        var width = Scatter.Range(i, 9, 30f, 70f);
        var height = Scatter.Range(i, 10, 14f, 35f);
        var rock = new Color(0.8f, 0.5f, 0.35f);
        p.Visual("Mesa Body", PrimitiveShape.Cylinder, new Vector3(0f, height / 2f, 0f), new Vector3(width, height, width * 0.7f), rock, TextureKind.Stripes, null, 6f);
        // The cap is 1 m thick, so a centre 0.5 above the body's top rests it there.
        p.Visual("Mesa Cap", PrimitiveShape.Cylinder, new Vector3(0f, height + 0.5f, 0f), new Vector3(width * 0.9f, 1f, width * 0.6f), rock * new Color(1.1f, 1.05f, 1f), TextureKind.Noise, null, 6f);
        p.Visual("Scree", PrimitiveShape.Cone, new Vector3(0f, height * 0.2f, 0f), new Vector3(width * 1.3f, height * 0.4f, width), rock * new Color(0.9f, 0.9f, 0.9f), TextureKind.Sand, null, 6f);
    }
}
