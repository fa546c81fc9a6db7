using System.Numerics;
using Strongbox.Engine.Core;
using Strongbox.Engine.Input;
using Strongbox.Engine.Testing;
using Strongbox.Engine.UI;

namespace Strongbox.Game.Tests.Scenes;

/// <summary>
/// A seeded player with no idea what it is doing: clicks controls and bare canvas points,
/// holds keys and buttons, moves the mouse, waits, and now and then jumps to any scene.
/// After every move it checks that nothing threw, nothing flew off to NaN and the store is sound.
/// Everything it did is kept, so a failure says how to get there.
/// </summary>
public sealed class Monkey(TestHost host, Random random, string[] sceneNames)
{
    private static readonly Key[] Keys = Real<Key>().Where(k => k != Key.None).ToArray();
    private static readonly MouseButton[] Buttons = Real<MouseButton>();
    private static readonly GamepadButton[] PadButtons = Real<GamepadButton>();
    private readonly List<string> moves = new();
    private int logChecked;

    public IReadOnlyList<string> Moves => moves;

    /// <summary>Goes to <paramref name="scene"/> and makes <paramref name="count"/> random moves; returns the first fault seen, or null.</summary>
    public string? Visit(string scene, int count)
    {
        Note($"go to {scene}");
        host.Host.Scenes.Load(scene);
        host.Step();
        for (var i = 0; i < count; i++)
        {
            try
            {
                Move();
            }
            catch (Exception e)
            {
                return $"{e.GetType().Name} escaped the frame: {e.Message}\n{e.StackTrace}";
            }

            if (Fault() is { } fault) return fault;
        }

        return null;
    }

    private void Move()
    {
        var input = host.Input;
        var roll = random.Next(100);
        if (roll < 35 && Controls() is { Length: > 0 } controls)
        {
            var control = controls[random.Next(controls.Length)];
            Note($"click '{control.GameObject.Name}' in {host.Host.Scenes.ActiveName}");
            host.PressAt(control.ScreenRect.Center);
        }
        else if (roll < 50)
        {
            var point = new Vector2(random.NextSingle() * 1280f, random.NextSingle() * 720f);
            Note($"click at {point.X:F0},{point.Y:F0}");
            host.PressAt(point);
        }
        else if (roll < 70)
        {
            var key = Keys[random.Next(Keys.Length)];
            var frames = random.Next(1, 40);
            Note($"hold {key} for {frames} frames");
            input.Hold(key);
            for (var f = 0; f < frames; f++) host.Step();
            input.Release(key);
            host.Step();
        }
        else if (roll < 78)
        {
            var button = Buttons[random.Next(Buttons.Length)];
            var delta = new Vector2(random.Next(-400, 400), random.Next(-300, 300));
            Note($"hold {button}, move the mouse {delta}");
            input.Hold(button);
            input.MoveMouse(delta);
            host.Step();
            host.Step();
            input.Release(button);
            host.Step();
        }
        else if (roll < 84)
        {
            var button = PadButtons[random.Next(PadButtons.Length)];
            input.GamepadConnected = true;
            input.SetSticks(new Vector2(random.NextSingle() * 2 - 1, random.NextSingle() * 2 - 1), new Vector2(random.NextSingle() * 2 - 1, 0));
            Note($"pad {button} with sticks {input.LeftStick}, {input.RightStick}");
            host.PressButton(button);
            input.SetSticks(Vector2.Zero, Vector2.Zero);
        }
        else if (roll < 93)
        {
            var seconds = 0.2f + random.NextSingle() * 3f;
            Note($"wait {seconds:F1} s");
            host.RunFor(seconds);
        }
        else
        {
            var name = sceneNames[random.Next(sceneNames.Length)];
            Note($"switch to {name}");
            host.Host.Scenes.Load(name);
            host.Step();
            host.Step();
        }
    }

    // The enums end in a "Count" that sizes the input tables; it is not a key anyone can press.
    private static T[] Real<T>() where T : struct, Enum => Enum.GetValues<T>().Where(v => v.ToString() != "Count").ToArray();

    private Selectable[] Controls() => host.Host.FindAll<Selectable>().Where(s => s.IsInteractive).ToArray();

    private void Note(string move) => moves.Add(move);

    private string? Fault()
    {
        var lines = host.LogLines;
        for (; logChecked < lines.Count; logChecked++)
        {
            var line = lines[logChecked];
            if (IsFault(line)) return line;
            if (line.StartsWith("Settings store at ", StringComparison.Ordinal)) return "store fault: " + line;
        }

        if (host.Store.SaveProblem is { } problem) return "store fault: " + problem;
        return host.Host.Scenes.Active is { } scene ? NaNPosition(scene.Roots) : null;
    }

    // The scripts stop a step on a missing scene reference with an InvalidOperationException that
    // names the script and the field: a clear line by design. Anything else thrown is a bug.
    private static bool IsFault(string line)
    {
        if (!line.StartsWith("Exception in ", StringComparison.Ordinal)) return false;
        var firstLine = line.Split('\n')[0];
        return !firstLine.Contains(": System.InvalidOperationException: ", StringComparison.Ordinal);
    }

    private static string? NaNPosition(IEnumerable<GameObject> objects)
    {
        foreach (var go in objects)
        {
            var p = go.Transform.Position;
            if (!float.IsFinite(p.X) || !float.IsFinite(p.Y) || !float.IsFinite(p.Z)) return $"'{go.Name}' is at {p}";
            if (NaNPosition(go.Transform.Children.Select(c => c.GameObject)) is { } inner) return inner;
        }

        return null;
    }
}
