using System.Numerics;
using Strongbox.Engine.Core;
using Strongbox.Engine.Physics;
using Strongbox.Engine.Rendering;
using Strongbox.Engine.Scenes;
using Strongbox.Engine.UI;
using Strongbox.Game.Content.Levels;
using Strongbox.Game.Content.Props;
using Strongbox.Game.Frontend;
using Strongbox.Game.Gameplay.Hud;
using Strongbox.ShooterKit.Hud;


namespace Strongbox.Game.Setpieces;

/// <summary>
/// The helicopter drop of a level: the hovering helicopter with turning rotors, the detection
/// zone below its door where the parachute opens, the parachutist who glides down, the landing
/// zone over the landing marker, and the on-screen message. The third level of mode 1 gets the
/// alternative set (a dark helicopter, a second figure and marker), every other drop the standard one.
/// </summary>
public static class HelicopterDrop
{
    public const string DetectionTag = "Detuction";
    public const string LandingTag = "close";
    public const string FigureName = "Parachutist";
    public const string MessageText = "JUMP!  Your chute opens on its own. Land on the marker.";

    /// <summary>How far below the door the parachute opens.</summary>
    public const float OpenDrop = 4f;

    public static bool UsesAlternativeSet(LevelRow row) => row.Mode == 1 && row.Index == 2;

    public static void Build(Scene scene, GameObject levelRoot, LevelRow row, SetPieceContext ctx)
    {
        var level = new PropBuilder(scene.Host, levelRoot.Transform);
        var drop = level.Group("Helicopter Drop", Vector3.Zero);
        drop.Parent.Position = Vector3.Zero;
        var hover = row.HelicopterPosition ?? row.Start + new Vector3(4f, 20f, 10f);
        var landing = row.Start;
        var alternative = UsesAlternativeSet(row);

        var message = Message(scene, drop.Parent, ctx.Hud);
        var parts = Helicopter(drop, alternative ? "Helicopter 1" : "Helicopter", hover, landing, alternative);
        var heli = parts.Root;
        var door = parts.JumpPoint;
        var marker = drop.Marker(alternative ? "Landing Marker 1" : "Landing Marker", Vector3.Zero);
        marker.Transform.Position = landing;
        marker.Transform.Rotation = Rotations.FromEuler(0f, row.StartYaw, 0f);
        var carrier = Figure(drop, alternative ? FigureName + " 1" : FigureName, ctx.PlayerRig, marker, alternative, out var figure, out var chute);
        Zones(drop, door.Position, landing);

        var close = carrier.AddComponent<Parachuteclose>();
        close.player = ctx.PlayerRig;
        close.Message = message;
        var wiring = levelRoot.AddComponent<DropWiring>();
        wiring.Rig = ctx.PlayerRig;
        wiring.Landing = close;
        if (alternative)
        {
            // The scripts show this set themselves when the level starts.
            heli.SetActive(false);
            message.SetActive(false);
            close.Helicopter1 = heli;
            close.playerFall1 = figure;
            close.playerPos1 = marker;
            wiring.Parachute1 = chute;
            wiring.Helicopter1 = heli;
            wiring.Door1 = door;
        }
        else
        {
            close.Helicopter = heli;
            close.playerFall = figure;
            close.playerPos = marker;
            wiring.Parachute = chute;
            wiring.Helicopter = heli;
            wiring.Door = door;
        }
    }

    private static HelicopterParts Helicopter(PropBuilder drop, string name, Vector3 hover, Vector3 landing, bool alternative)
    {
        var parts = HelicopterProp.Build(drop.Group(name, Vector3.Zero));
        var heli = parts.Root;
        heli.Transform.Position = hover;
        // Side-on to the landing spot, door towards it.
        var toward = landing - hover;
        heli.Transform.Rotation = Rotations.FromEuler(0f, MathF.Atan2(toward.X, toward.Z) * 180f / MathF.PI - 90f, 0f);
        if (alternative) Repaint(heli.Transform, new Color(0.16f, 0.17f, 0.19f));

        var rotor = parts.Rotor;
        var pivot = drop.Host.CreateObject("Rotor Spin", heli.Transform);
        pivot.Transform.LocalPosition = rotor.LocalPosition;
        // The sky-prop spinner turns about its own z axis: lay that axis along the mast.
        pivot.Transform.LocalEulerAngles = new Vector3(90f, 0f, 0f);
        rotor.SetParent(pivot.Transform);
        pivot.AddComponent<planetrotate>().speed = 720;
        parts.TailRotor.GameObject.AddComponent<TireRotate>().speed = 1440f;
        return parts;
    }

    private static void Repaint(Transform t, Color paint)
    {
        foreach (var child in t.Children)
        {
            if (child.GameObject.GetComponent<MeshRenderer>() is { } r && r.Material.Color == Palette.Olive) r.Material = new Material(paint, r.Material.Texture) { TextureScale = r.Material.TextureScale };
            Repaint(child, paint);
        }
    }

    // The carrier is active from the start, so the landing script on it is there from the
    // start too; the visible figure under it is what the parachute step shows.
    private static GameObject Figure(PropBuilder drop, string name, GameObject rig, GameObject marker, bool alternative, out GameObject figure, out GameObject chute)
    {
        var carrier = drop.Group(name + " Carrier", Vector3.Zero);
        var go = carrier.Parent.GameObject;
        var p = carrier.Group(name, Vector3.Zero);
        figure = p.Parent.GameObject;
        var suit = alternative ? new Color(0.12f, 0.12f, 0.14f) : Palette.Olive;
        p.Visual("Jumper Body", PrimitiveShape.Capsule, new Vector3(0f, 0.9f, 0f), new Vector3(0.6f, 1.6f, 0.5f), suit);
        p.Visual("Jumper Head", PrimitiveShape.Sphere, new Vector3(0f, 1.85f, 0f), new Vector3(0.32f, 0.34f, 0.32f), new Color(0.8f, 0.62f, 0.48f));
        p.Visual("Jumper Pack", PrimitiveShape.Cube, new Vector3(0f, 1.1f, -0.3f), new Vector3(0.45f, 0.6f, 0.2f), Palette.DarkSteel);
        var chuteGroup = p.Group(alternative ? "Parachute 1" : "Parachute", new Vector3(0f, 1.4f, 0f));
        ParachuteProp.Populate(chuteGroup);
        chute = chuteGroup.Parent.GameObject;
        chute.AddComponent<ParachuteCanopy>();
        chute.SetActive(false);

        var camera = drop.Host.CreateObject("Drop Camera", figure.Transform);
        camera.Tag = "MainCamera";
        camera.Transform.LocalPosition = new Vector3(0f, 6f, -11f);
        camera.Transform.LocalRotation = Rotations.LookRotation(new Vector3(0f, -0.2f, 1f));
        var cam = camera.AddComponent<Camera>();
        cam.FieldOfView = 60f;
        cam.FarClip = 400f;
        figure.AddComponent<FigureShown>();
        figure.SetActive(false);

        var body = go.AddComponent<Rigidbody>();
        body.Mass = 80f;
        var shape = go.AddComponent<CapsuleCollider>();
        shape.Center = new Vector3(0f, 0.9f, 0f);
        shape.Radius = 0.35f;
        shape.Height = 1.8f;
        var fall = go.AddComponent<DropFigure>();
        fall.Jumper = rig;
        fall.LandingMarker = marker;
        return go;
    }

    private static void Zones(PropBuilder drop, Vector3 door, Vector3 landing)
    {
        var detect = drop.Blocker("Detection Zone", Vector3.Zero, new Vector3(60f, 3f, 60f));
        detect.Transform.Position = door - new Vector3(0f, OpenDrop, 0f);
        detect.IsTrigger = true;
        detect.GameObject.Tag = DetectionTag;
        var land = drop.Blocker("Landing Zone", Vector3.Zero, new Vector3(7f, 2f, 7f));
        land.Transform.Position = landing + new Vector3(0f, 1.6f, 0f);
        land.IsTrigger = true;
        land.GameObject.Tag = LandingTag;
    }

    private static GameObject Message(Scene scene, Transform under, HudLayout? hud)
    {
        var canvas = scene.CreateCanvas("Drop Message Canvas", sortOrder: 12);
        canvas.GameObject.Transform.SetParent(under);
        // The amber call to jump on its dark plate: the drop's skies are orange-beige.
        var (plate, text) = TextPlate.Build(canvas, "Drop Message Plate", "Drop Message", MessageText, 34f, UiFactory.AccentColor,
            UiAnchor.Top, new Vector2(0f, 120f));
        text.Bold = true;
        // On a first play the tutorial's cards are up during the jump; in the HUD's top stack the
        // call to jump sits under them instead of across them.
        if (hud is not null)
        {
            HudRegions.Share(hud, canvas.GameObject);
            hud.Add(HudRegion.TopCentre, plate, 25);
        }
        return canvas.GameObject;
    }
}
