using System.Numerics;
using Strongbox.Engine.Rendering;
using Strongbox.Game.Content.Props;

namespace Strongbox.Game.Content.Environments;

/// <summary>
/// Builds train vehicles along local X with the track centre at Z 0. Every roof, container top
/// and gangway tops out at <see cref="GoldTrainEnvironment.RoofTop"/> so the whole train is
/// one walkway; the gold car is an open wagon with steps down to its cargo.
/// </summary>
public static class TrainCars
{
    public const float Width = 3f;
    public const float DeckTop = 1.4f;

    /// <summary>Half the width of a roof, from the track centre to the drop.</summary>
    public const float RoofHalfWidth = (Width + 0.1f) / 2f;
    private const float BodyTop = 4f;
    private const float StepsRun = 1.8f;

    /// <summary>Where a level's gold crate stands, local to the gold wagon's centre.</summary>
    public static readonly Vector3 GoldCargoPoint = new(0f, 3f, -0.3f);
    private static readonly float RoofTop = GoldTrainEnvironment.RoofTop;

    public static void Build(PropBuilder train, TrainCar car)
    {
        var p = train.Group($"{car.Kind} {car.CenterX:0}", new Vector3(car.CenterX, 0f, 0f));
        Running(p, car.Length);
        switch (car.Kind)
        {
            case TrainCarKind.Locomotive: Locomotive(p, car.Length); break;
            case TrainCarKind.Coach: Enclosed(p, car.Length, new Color(0.5f, 0.12f, 0.1f), TextureKind.Noise, true); break;
            case TrainCarKind.Boxcar: Enclosed(p, car.Length, new Color(0.75f, 0.5f, 0.32f), TextureKind.Planks, false); break;
            case TrainCarKind.Flatcar: Flatcar(p, car.Length, car.CenterX); break;
            case TrainCarKind.Gold: GoldWagon(p, car.Length); break;
        }
    }

    /// <summary>A plate bridging the gap between two roofs, as wide as the roofs so no hole opens beside it.</summary>
    public static void Gangway(PropBuilder train, TrainCar front, TrainCar back)
    {
        var gap = back.FrontX - front.BackX;
        var x = (front.BackX + back.FrontX) / 2f;
        train.Box("Gangway Plate", new Vector3(x, RoofTop - 0.1f, 0f), new Vector3(gap + 0.6f, 0.2f, RoofHalfWidth * 2f), Palette.DarkSteel, TextureKind.Stripes, 0f, 0.5f);
        train.Visual("Coupler", PrimitiveShape.Cube, new Vector3(x, 1.1f, 0f), new Vector3(gap + 0.6f, 0.3f, 0.3f), Palette.Rubber);
    }

    /// <summary>Where a car's walkable top begins along the train: the locomotive's roof stops short of its nose.</summary>
    public static float RoofFront(TrainCar car) => car.Kind == TrainCarKind.Locomotive ? car.CenterX - (car.Length - 1f) / 2f : car.FrontX;

    public static float RoofBack(TrainCar car) => car.Kind == TrainCarKind.Locomotive ? car.CenterX + (car.Length - 1f) / 2f : car.BackX;

    /// <summary>
    /// Handrails down both long edges of a coupled string of cars, over the gangways and the
    /// gold wagon's walls, and across both ends: the whole roof walk is fenced, except where
    /// openings leave room for a way on.
    /// </summary>
    public static void RoofRailings(PropBuilder train, IReadOnlyList<TrainCar> cars) => RoofRailings(train, RoofFront(cars[0]), RoofBack(cars[^1]));

    /// <inheritdoc cref="RoofRailings(PropBuilder, IReadOnlyList{TrainCar})"/>
    /// <param name="front">Where the walk begins along the train, local X; a landing may carry it past the first roof.</param>
    /// <param name="back">Where it ends.</param>
    public static void RoofRailings(PropBuilder train, float front, float back, params RailOpening[] openings)
    {
        var edge = RoofHalfWidth - Railing.BarThickness / 2f;
        var rails = train.Group("Roof Railings", new Vector3(0f, RoofTop, 0f));
        foreach (var side in new[] { -1f, 1f })
        {
            var from = front;
            foreach (var gap in openings.Where(o => o.Side == side).OrderBy(o => o.FromX))
            {
                if (gap.FromX > from) Railing.Run(rails, "Roof Edge Railing", new Vector3(from, 0f, side * edge), new Vector3(gap.FromX, 0f, side * edge), Palette.DarkSteel);
                from = MathF.Max(from, gap.ToX);
            }
            if (back > from) Railing.Run(rails, "Roof Edge Railing", new Vector3(from, 0f, side * edge), new Vector3(back, 0f, side * edge), Palette.DarkSteel);
        }
        foreach (var x in new[] { front, back })
            Railing.Run(rails, "Roof End Railing", new Vector3(x, 0f, -edge), new Vector3(x, 0f, edge), Palette.DarkSteel);
    }

    private static void Running(PropBuilder p, float length)
    {
        p.Visual("Underframe", PrimitiveShape.Cube, new Vector3(0f, 1.1f, 0f), new Vector3(length - 0.4f, 0.4f, Width - 0.3f), Palette.Rubber, TextureKind.Noise);
        foreach (var end in new[] { -1f, 1f })
        {
            var bogie = p.Group("Bogie", new Vector3(end * (length / 2f - 2.2f), 0f, 0f));
            bogie.Visual("Bogie Frame", PrimitiveShape.Cube, new Vector3(0f, 0.6f, 0f), new Vector3(2.6f, 0.35f, 2.4f), Palette.DarkSteel);
            foreach (var dx in new[] { -0.8f, 0.8f })
                foreach (var side in new[] { -0.75f, 0.75f })
                    bogie.Visual("Wheel", PrimitiveShape.Cylinder, new Vector3(dx, 0.5f, side), new Vector3(0.9f, 0.14f, 0.9f), Palette.Steel, TextureKind.None, new Vector3(90f, 0f, 0f));
        }
    }

    private static void Roof(PropBuilder p, float length, Color color)
    {
        p.Box("Roof", new Vector3(0f, RoofTop - 0.1f, 0f), new Vector3(length, 0.2f, Width + 0.1f), color, TextureKind.Noise, 0f, 2f);
        p.Visual("Roof Walk", PrimitiveShape.Cube, new Vector3(0f, RoofTop + 0.01f, 0f), new Vector3(length - 0.6f, 0.02f, 0.9f), Palette.DarkWood, TextureKind.Planks, null, 0.8f);
        // Warning paint along both long edges: past it is the drop to the desert.
        foreach (var side in new[] { -1f, 1f })
            p.Visual("Roof Edge Hazard", PrimitiveShape.Cube, new Vector3(0f, RoofTop + 0.012f, side * (Width / 2f - 0.12f)), new Vector3(length, 0.01f, 0.24f), HazardPaint, TextureKind.Stripes, null, 4f);
    }

    // The lip over each flight's top step is only solid once someone is down on the wagon
    // floor: from the roof the end reads as an open step down, from the floor it is a way up.
    private static void ClimbOut(PropBuilder p, float length, float floor)
    {
        var approach = p.Blocker("Climb Approach", new Vector3(0f, floor + 0.9f, 0f), new Vector3(length - 2f * StepsRun - 0.6f, 1.8f, Width - 0.6f));
        approach.IsTrigger = true;
        foreach (var side in new[] { -1f, 1f })
        {
            var lip = p.Blocker("Climb Lip", new Vector3(side * (length / 2f - 0.25f), RoofTop - 0.05f, 0f), new Vector3(0.5f, 0.1f, 1.6f));
            lip.Enabled = false;
            approach.GameObject.AddComponent<Strongbox.Game.Setpieces.EdgeClimbTriggerActivate>().triggerToActivate = lip;
        }
    }

    /// <summary>Yellow warning paint for edges where a fall ends the mission.</summary>
    public static readonly Color HazardPaint = new(1f, 0.82f, 0.1f);

    private static void Enclosed(PropBuilder p, float length, Color paint, TextureKind texture, bool windows)
    {
        p.Box("Body", new Vector3(0f, (DeckTop + BodyTop) / 2f - 0.1f, 0f), new Vector3(length, BodyTop - DeckTop + 0.2f, Width), paint, texture, 0f, 1.5f);
        Roof(p, length, windows ? new Color(0.35f, 0.36f, 0.38f) : Palette.Rust);
        foreach (var side in new[] { -1f, 1f })
        {
            var z = side * (Width / 2f + 0.02f);
            if (windows)
            {
                p.Visual("Window Strip", PrimitiveShape.Cube, new Vector3(0f, 2.9f, z), new Vector3(length - 1.6f, 0.8f, 0.04f), Palette.Glass);
                p.Visual("Cream Band", PrimitiveShape.Cube, new Vector3(0f, 2.2f, z), new Vector3(length, 0.25f, 0.05f), new Color(0.95f, 0.85f, 0.6f));
            }
            else
            {
                p.Visual("Sliding Door", PrimitiveShape.Cube, new Vector3(0f, 2.5f, z), new Vector3(2.6f, 2.1f, 0.06f), paint * new Color(0.75f, 0.75f, 0.75f), TextureKind.Planks, null, 0.8f);
                p.Visual("Door Rail", PrimitiveShape.Cube, new Vector3(0f, 3.6f, z), new Vector3(5f, 0.1f, 0.08f), Palette.DarkSteel);
            }
        }
    }

    private static void Locomotive(PropBuilder p, float length)
    {
        var yellow = new Color(0.95f, 0.7f, 0.15f);
        p.Box("Loco Body", new Vector3(0.5f, 2.6f, 0f), new Vector3(length - 1f, 2.8f, Width), yellow, TextureKind.Noise, 0f, 2f);
        Roof(p, length - 1f, Palette.DarkSteel);
        p.Box("Nose", new Vector3(-length / 2f + 0.3f, 2.1f, 0f), new Vector3(1.2f, 1.8f, Width - 0.2f), yellow, TextureKind.Noise);
        foreach (var side in new[] { -1f, 1f })
        {
            var z = side * (Width / 2f + 0.02f);
            p.Visual("Red Stripe", PrimitiveShape.Cube, new Vector3(0.5f, 1.9f, z), new Vector3(length - 1f, 0.45f, 0.04f), Palette.Warning, TextureKind.Stripes, null, 1f);
            p.Visual("Cab Window", PrimitiveShape.Cube, new Vector3(-length / 2f + 2.2f, 3.3f, z), new Vector3(1.6f, 0.8f, 0.04f), Palette.Glass);
            var lamp = p.Visual("Headlight", PrimitiveShape.Cylinder, new Vector3(-length / 2f - 0.3f, 2.4f, side * 0.8f), new Vector3(0.4f, 0.05f, 0.4f), Palette.Lamp, TextureKind.None, new Vector3(0f, 0f, 90f));
            lamp.Material.Emission = Palette.Lamp;
        }
        p.Visual("Windscreen", PrimitiveShape.Cube, new Vector3(-length / 2f + 1.01f, 3.3f, 0f), new Vector3(0.04f, 0.8f, Width - 0.4f), Palette.Glass);
        p.Visual("Exhaust Stack", PrimitiveShape.Cylinder, new Vector3(3f, RoofTop + 0.3f, 0.8f), new Vector3(0.5f, 0.6f, 0.5f), Palette.Rubber);
        p.Visual("Horn", PrimitiveShape.Cylinder, new Vector3(-3f, RoofTop + 0.15f, -0.9f), new Vector3(0.2f, 0.3f, 0.2f), Palette.Steel);
    }

    /// <summary>A flat wagon carrying a long container whose top is the walkway, with cover on it.</summary>
    private static void Flatcar(PropBuilder p, float length, float centerX)
    {
        var paint = Palette.Paint((int)centerX);
        p.Box("Deck", new Vector3(0f, DeckTop - 0.15f, 0f), new Vector3(length, 0.3f, Width), Palette.DarkWood, TextureKind.Planks, 0f, 1f);
        p.Box("Container", new Vector3(0f, (DeckTop + RoofTop) / 2f, 0f), new Vector3(length - 0.6f, RoofTop - DeckTop, Width - 0.4f), paint, TextureKind.Stripes, 0f, 0.6f);
        foreach (var x in new[] { -length / 2f + 0.31f, length / 2f - 0.31f })
            p.Visual("Container Doors", PrimitiveShape.Cube, new Vector3(x, (DeckTop + RoofTop) / 2f, 0f), new Vector3(0.04f, RoofTop - DeckTop - 0.2f, Width - 0.5f), paint * new Color(0.7f, 0.7f, 0.7f), TextureKind.Stripes);
        // Cover on the roof route: crates on one wagon, sandbags on the other.
        var top = p.Group("Roof Cover", new Vector3(0f, RoofTop, 0f));
        if (centerX < 0f)
        {
            top.Place("Crate", new Vector3(-3f, 0f, 0.6f), 10f, c => CoverProps.Crate(c, 1.1f));
            top.Place("Crate", new Vector3(2.5f, 0f, -0.6f), -6f, c => CoverProps.Crate(c, 1.1f));
        }
        else
        {
            // Along one edge, so the roof stays a walkway past them.
            top.Place("Sandbags", new Vector3(-2.5f, 0f, 0.55f), 0f, c => CoverProps.Sandbags(c));
            top.Place("Crate", new Vector3(3f, 0f, 0.6f), 4f, c => CoverProps.Crate(c, 1.1f));
        }
    }

    /// <summary>An armoured open wagon: the floor sits low, steps lead down at each end, the gold in the middle.</summary>
    private static void GoldWagon(PropBuilder p, float length)
    {
        const float floor = 3f;
        var armour = new Color(0.3f, 0.32f, 0.36f);
        p.Box("Armoured Hull", new Vector3(0f, (DeckTop + floor) / 2f - 0.1f, 0f), new Vector3(length, floor - DeckTop + 0.2f, Width), armour, TextureKind.Noise, 0f, 1.5f);
        p.Visual("Gold Floor", PrimitiveShape.Cube, new Vector3(0f, floor + 0.01f, 0f), new Vector3(length - 0.4f, 0.02f, Width - 0.4f), Palette.DarkWood, TextureKind.Planks, null, 0.8f);
        foreach (var side in new[] { -1f, 1f })
        {
            p.Box("Side Wall", new Vector3(0f, (floor + RoofTop) / 2f, side * (Width / 2f - 0.1f)), new Vector3(length, RoofTop - floor, 0.2f), armour, TextureKind.Noise, 0f, 1.5f);
            p.Visual("Gold Stripe", PrimitiveShape.Cube, new Vector3(0f, 2.6f, side * (Width / 2f + 0.02f)), new Vector3(length, 0.35f, 0.04f), Palette.Gold);
            p.Visual("Rivet Band", PrimitiveShape.Cube, new Vector3(0f, 1.8f, side * (Width / 2f + 0.02f)), new Vector3(length, 0.12f, 0.04f), Palette.Steel, TextureKind.Checker, null, 0.3f);
            // Steps down from each end's roof level to the floor, against the end walls.
            p.Stairs("Steps Down", new Vector3(side * (length / 2f - 0.1f - StepsRun), floor, 0f), 1.6f, RoofTop - floor, Palette.DarkSteel, side > 0 ? 90f : -90f);
        }
        ClimbOut(p, length, floor);
        // The middle of the floor is left clear: a level puts its own gold crate there.
        for (var i = 0; i < 4; i++)
            p.Visual("Gold Bars", PrimitiveShape.Cube, new Vector3(-1.2f + i * 0.8f, floor + 0.12f, 1f), new Vector3(0.5f, 0.24f, 0.5f), Palette.Gold)
                .Material.Emission = new Color(0.3f, 0.2f, 0.02f);
        p.Place("Gold Stack", new Vector3(-2.6f, floor, 0.6f), 0f, c => CoverProps.Crate(c, 0.9f));
        p.Place("Gold Stack", new Vector3(2.6f, floor, -0.6f), 0f, c => CoverProps.Crate(c, 0.9f));
    }
}
