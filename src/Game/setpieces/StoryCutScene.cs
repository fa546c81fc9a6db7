using System.Numerics;
using Strongbox.Engine.Animation;
using Strongbox.Engine.Core;
using Strongbox.Engine.Physics;
using Strongbox.Engine.Rendering;
using Strongbox.Engine.Scenes;
using Strongbox.Engine.UI;
using Strongbox.Game.Content.Levels;
using Strongbox.Game.Content.Props;
using Strongbox.Game.Outcome;

namespace Strongbox.Game.Setpieces;

/// <summary>
/// The story opening of a gold-train level: a camera sweeps along the train while the
/// radio sets the scene and a robber leaps a gap between wagons; the end marker (or the skip
/// button) hands over to the player at the start.
/// </summary>
public static class StoryCutScene
{
    public const string StoryName = "Story";
    public const string GameplayName = "Gameplay Content";
    public const string CameraName = "Story Camera";
    public const string SkipName = "Skip Button";
    public const string EndTag = "End";
    public const string JumpTag = "Jump";
    public const float LegSeconds = 3.5f;

    public static readonly string[] Lines =
    [
        "HQ: The gold train left Red Mesa an hour ago. Eight cars, one strongbox.",
        "HQ: The robbers got there first. They hold the roofs from the engine back.",
        "HQ: We put you down on the last coach. Work your way forward.",
        "HQ: Clear the roofs, then secure the gold. Good luck, commando.",
    ];

    /// <summary>The second gold-train level: the first is the player's own first contact, with its briefing and tutorial.</summary>
    public const int StoryLevelIndex = 1;

    public static bool Applies(LevelRow row) => row.Mode == 1 && row.Index == StoryLevelIndex;

    /// <summary>Builds the story under the level; returns the gameplay group, shown when play takes over.</summary>
    public static GameObject Build(Scene scene, GameObject levelRoot, LevelRow row, SetPieceContext ctx)
    {
        var host = scene.Host;
        var story = host.CreateObject(StoryName, levelRoot.Transform);
        var gameplay = host.CreateObject(GameplayName, levelRoot.Transform);
        var origin = Mission.Zones.Position(row.Zone);

        Vector3[] points = [new(-75f, 16f, 20f), new(-40f, 9f, 11f), new(0f, 8f, 10f), new(30f, 9f, 9f), new(58f, 7f, 3f)];
        Vector3[] looks = [new(-45f, 4f, 0f), new(-20f, 4f, 0f), new(10f, 3f, 0f), new(40f, 4f, 0f), new(45f, 4.5f, 0f)];
        var cam = host.CreateObject(CameraName, story.Transform);
        cam.Tag = "MainCamera";
        var camera = cam.AddComponent<Camera>();
        camera.FieldOfView = 55f;
        camera.FarClip = 400f;
        var dolly = cam.AddComponent<CameraDolly>();
        dolly.Points = points.Select(p => origin + p).ToArray();
        dolly.LookAts = looks.Select(p => origin + p).ToArray();
        dolly.LegSeconds = LegSeconds;
        cam.AddComponent<Rigidbody>().IsKinematic = true;
        cam.AddComponent<SphereCollider>().Radius = 0.4f;
        var end = cam.AddComponent<storyend>();
        end.story = story;
        end.gameplay = gameplay;
        end.player = ctx.PlayerRig;
        if (ctx.Controls.Exists()) ctx.Controls.Tag = "controls";

        var marker = new PropBuilder(host, story.Transform).Blocker("End Marker", Vector3.Zero, new Vector3(3f, 3f, 3f));
        marker.Transform.Position = dolly.Points[^1];
        marker.IsTrigger = true;
        marker.GameObject.Tag = EndTag;

        Actor(host, story.Transform, origin);
        Captions(scene, story.Transform, end);
        // No gun in view while the story runs; it comes back with play.
        if (ctx.PlayerRig.GetComponentInChildren<Strongbox.ShooterKit.Weapons.WeaponPivot>(includeInactive: true) is { } pivot)
            story.AddComponent<Strongbox.Game.Setpieces.gunsoff>().toenable = pivot.GameObject;
        var start = story.AddComponent<StoryStart>();
        start.Player = ctx.PlayerRig;
        start.Gameplay = gameplay;
        return gameplay;
    }

    // A robber running along the roofs who leaps the gap at the jump marker.
    private static void Actor(EngineHost host, Transform story, Vector3 origin)
    {
        var roof = Content.Environments.GoldTrainEnvironment.RoofTop;
        var p = new PropBuilder(host, story).Group("Story Robber", Vector3.Zero);
        var go = p.Parent.GameObject;
        var figure = p.Group("Robber Figure", Vector3.Zero);
        figure.Visual("Robber Body", PrimitiveShape.Capsule, new Vector3(0f, 0.9f, 0f), new Vector3(0.6f, 1.6f, 0.5f), new Color(0.45f, 0.3f, 0.2f));
        figure.Visual("Robber Hat", PrimitiveShape.Cylinder, new Vector3(0f, 1.9f, 0f), new Vector3(0.5f, 0.15f, 0.5f), Palette.Rubber);
        var anim = go.AddComponent<Animator>();
        var body = figure.Parent;
        anim.AddState("Run", (_, t) => body.LocalPosition = new Vector3(0f, MathF.Abs(MathF.Sin(t * 9f)) * 0.12f, 0f));
        anim.AddState("Jump", (_, t) => body.LocalPosition = new Vector3(0f, MathF.Max(0f, MathF.Sin(MathF.Min(t, 0.6f) / 0.6f * MathF.PI)) * 1.6f, 0f));
        anim.AddTransition("Run", "Jump", ("Jump", true));
        var dolly = go.AddComponent<CameraDolly>();
        dolly.Points = [origin + new Vector3(-28f, roof, 0f), origin + new Vector3(-11.5f, roof, 0f), origin + new Vector3(4f, roof, 0f)];
        dolly.LegSeconds = 5f;
        go.AddComponent<Rigidbody>().IsKinematic = true;
        go.AddComponent<BoxCollider>().Size = new Vector3(0.6f, 1.8f, 0.6f);
        go.AddComponent<CutScene>().Anim = anim;
        // The gap between the coach and the gold wagon.
        var jump = new PropBuilder(host, story).Blocker("Jump Marker", Vector3.Zero, new Vector3(1.5f, 3f, 3f));
        jump.Transform.Position = origin + new Vector3(2.2f, roof + 1f, 0f);
        jump.IsTrigger = true;
        jump.GameObject.Tag = JumpTag;
    }

    private static void Captions(Scene scene, Transform story, storyend end)
    {
        // Under the dialogs, so the briefing and the pause panel cover the skip button.
        var canvas = scene.CreateCanvas("Story Canvas", sortOrder: 16);
        canvas.GameObject.Transform.SetParent(story);
        var bar = canvas.CreateImage("Letterbox Bottom", new Color(0f, 0f, 0f, 0.8f)).Place(UiAnchor.Bottom, new Vector2(0f, 0f), new Vector2(1280f, 120f));
        canvas.CreateImage("Letterbox Top", new Color(0f, 0f, 0f, 0.8f)).Place(UiAnchor.Top, Vector2.Zero, new Vector2(1280f, 70f));
        var text = bar.CreateText("Subtitle", "", 28f, TextAlignment.MiddleCenter, new Color(0.98f, 0.95f, 0.85f)).Stretch(40f, 10f, 40f, 10f);
        var subs = canvas.GameObject.AddComponent<Subtitles>();
        subs.Target = text;
        subs.Lines = Lines;
        subs.LineSeconds = LegSeconds;
        canvas.CreateButton(SkipName, "SKIP  >>", end.skipall, 24f).Place(UiAnchor.TopRight, new Vector2(-24f, 90f), new Vector2(170f, 54f));
    }
}
