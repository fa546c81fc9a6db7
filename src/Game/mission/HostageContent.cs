using System.Numerics;
using Strongbox.Engine.Core;
using Strongbox.Engine.Physics;
using Strongbox.Engine.Rendering;
using Strongbox.Game.Content.Props;
using Strongbox.ShooterKit.Characters;

namespace Strongbox.Game.Mission;

/// <summary>
/// A rescue objective's pieces: the hostage tied to a post at the guarded spot, and the
/// extraction point (a green flare pad) back where the player came in.
/// </summary>
public static class HostageContent
{
    public const string HostageName = "Hostage";
    public const string ExtractionName = "Extraction Point";

    private static readonly Color Shirt = new(0.92f, 0.9f, 0.84f);
    private static readonly Color Trousers = new(0.25f, 0.3f, 0.42f);
    private static readonly Color Skin = new(0.85f, 0.66f, 0.52f);
    private static readonly Color Rope = new(0.7f, 0.58f, 0.35f);
    private static readonly CharacterLook Look = new()
    {
        Name = "Hostage Figure", TeamColor = Shirt, PantsColor = Trousers, SkinColor = Skin, HairColor = Palette.Burnt, Civilian = true,
    };
    private static readonly Color Flare = new(0.2f, 0.95f, 0.35f);

    public static (Hostage Hostage, ExtractionPoint Extraction) Build(EngineHost host, GameObject root, Vector3 hostageAt, Vector3 extractionAt)
    {
        var post = host.CreateObject("Hostage Post", root.Transform);
        post.Transform.LocalPosition = hostageAt + new Vector3(0f, 0f, -0.45f);
        Mesh(host, post, "Post", new Vector3(0f, 0.8f, 0f), new Vector3(0.18f, 1.6f, 0.18f), Palette.DarkWood, PrimitiveShape.Cylinder);

        var go = host.CreateObject(HostageName, root.Transform);
        go.Tag = Hostage.HostageTag;
        go.Transform.LocalPosition = hostageAt;
        // Its walk goes through the mover, which holds it to the same limits as its map.
        var mover = go.AddComponent<CharacterMover>();
        mover.Radius = 0.35f;
        mover.Height = Hostage.Walker.Height;
        mover.StepOffset = Hostage.Walker.StepHeight;
        mover.SlopeLimit = Hostage.Walker.SlopeLimit;
        // It comes through a doorway a couple of steps behind the player, who opened it.
        mover.WalksThrough = LevelNavigation.IsDoorLeaf;
        // A kill zone met on the way out fails the mission.
        go.AddComponent<Outcome.failChecker>();
        var hostage = go.AddComponent<Hostage>();

        var (figure, animator, rig) = CharacterBuilder.BuildFigure(host, Look, go.Transform);
        hostage.Figure = figure;
        go.AddComponent<HostagePose>().Animator = animator;

        // The rope rides on the spine, so it stays round the chest whether kneeling or walking.
        var spine = rig.Spine;
        var bonds = host.CreateObject("Bonds", spine);
        hostage.Bonds = bonds;
        Mesh(host, bonds, "Rope Chest", new Vector3(0f, 0.33f, 0f), new Vector3(0.56f, 0.06f, 0.36f), Rope, PrimitiveShape.Cylinder);
        Mesh(host, bonds, "Rope Waist", new Vector3(0f, 0.1f, 0f), new Vector3(0.5f, 0.06f, 0.3f), Rope, PrimitiveShape.Cylinder);
        Mesh(host, bonds, "Gag", new Vector3(0f, 0.69f, 0.1f), new Vector3(0.25f, 0.05f, 0.08f), Shirt, PrimitiveShape.Cube);

        // Once the rope is off, a green marker over the head says who to bring along.
        var marker = host.CreateObject("Follow Marker", figure.Transform);
        Mesh(host, marker, "Marker", new Vector3(0f, 2.2f, 0f), new Vector3(0.14f, 0.14f, 0.14f), Flare, PrimitiveShape.Sphere, unlit: true);
        marker.SetActive(false);
        bonds.AddComponent<Strongbox.Game.Setpieces.ondisable>().toenable = [marker];

        var point = host.CreateObject(ExtractionName, root.Transform);
        point.Transform.LocalPosition = extractionAt;
        var extraction = point.AddComponent<ExtractionPoint>();
        extraction.hostage = hostage;
        hostage.extraction = extraction;
        FlarePad(host, point, extraction.Radius);
        return (hostage, extraction);
    }

    // A ring on the ground with a faint fill, seen through from inside, and a see-through
    // column that marks the pad from afar and is gone once the player is close.
    private static void FlarePad(EngineHost host, GameObject point, float radius)
    {
        Mesh(host, point, "Flare Pad", new Vector3(0f, 0.02f, 0f), new Vector3(2f * radius, 0.02f, 2f * radius), Flare with { A = 0.14f }, PrimitiveShape.Cylinder, unlit: true);
        var ring = host.CreateObject("Flare Ring", point.Transform);
        const int pieces = 28;
        var length = 2f * MathF.PI * radius / pieces * 1.08f;
        for (var i = 0; i < pieces; i++)
        {
            var angle = 360f * i / pieces;
            var rad = angle * MathF.PI / 180f;
            Mesh(host, ring, "Ring Piece", new Vector3(MathF.Sin(rad) * radius, 0.03f, MathF.Cos(rad) * radius), new Vector3(length, 0.04f, 0.16f),
                Flare, PrimitiveShape.Cube, unlit: true, euler: new Vector3(0f, angle, 0f));
        }
        var beam = Shapes.Add(host, point.Transform, "Flare Beam", PrimitiveShape.Cylinder, new Vector3(0f, 6f, 0f), new Vector3(0.5f, 12f, 0.5f),
            new Material(Flare with { A = 0.35f }) { Unlit = true }, castShadows: false);
        var fade = point.AddComponent<FlareBeamFade>();
        fade.Beam = beam;
        fade.HiddenWithin = radius + 1f;
    }

    private static void Mesh(EngineHost host, GameObject parent, string name, Vector3 at, Vector3 size, Color color, PrimitiveShape shape, bool unlit = false, Vector3? euler = null) =>
        Shapes.Add(host, parent.Transform, name, shape, at, size, new Material(color) { Unlit = unlit }, euler, castShadows: !unlit);
}
