using System.Numerics;
using Strongbox.Engine.Core;
using Strongbox.Engine.Input;
using Strongbox.Engine.Rendering;
using Strongbox.Engine.UI;
using Strongbox.Game.Mission;
using Strongbox.ShooterKit.Npc;
using Strongbox.ShooterKit.Player;

namespace Strongbox.Game.Tests.State;

/// <summary>
/// Plays a mission only through the input backend, as a person at the keyboard would: clicks
/// the briefing's start button, turns with the mouse toward the nearest standing enemy's head
/// and taps fire when on target, then walks with W onto the point to secure. It reads the
/// scene only to decide where to look, never to change it.
/// </summary>
internal sealed class ScriptedCommando(EngineHost host, ScriptedInputBackend input, Action step)
{
    private int frame;
    private Vector3 lastFeet;
    private int stalled;

    public void Click(string name)
    {
        var control = host.FindIncludingInactive(name)?.GetComponent<Selectable>()
            ?? throw new InvalidOperationException($"No control '{name}'.");
        input.PointerPosition = control.ScreenRect.Center;
        input.Hold(MouseButton.Left);
        step();
        input.Release(MouseButton.Left);
        step();
    }

    /// <summary>One frame of play: aim and shoot while an enemy stands, else walk to the secure point.</summary>
    public void Act()
    {
        frame++;
        input.Release(Key.W);
        input.Release(Key.Space);
        var player = host.FindWithTag("Player")?.GetComponent<FpsPlayer>();
        var eye = player?.GetComponentInChildren<Camera>();
        if (player is null || eye is null)
        {
            input.Release(MouseButton.Left);
            step();
            return;
        }
        var target = NearestHead(eye.Transform.Position);
        if (target is { } head)
        {
            var onTarget = Turn(eye.Transform, head, 1.2f);
            // Tapping works for every gun, semi-automatic or not.
            if (onTarget && frame % 2 == 0) input.Hold(MouseButton.Left);
            else input.Release(MouseButton.Left);
        }
        else
        {
            input.Release(MouseButton.Left);
            if (SecureTarget() is { } point)
            {
                var flat = new Vector3(point.X, eye.Transform.Position.Y, point.Z);
                if (Turn(eye.Transform, flat, 20f)) input.Hold(Key.W);
                // Walking into a ledge or a car's side: jump over it.
                var feet = player.Transform.Position;
                stalled = Vector3.DistanceSquared(feet, lastFeet) < 0.0004f ? stalled + 1 : 0;
                lastFeet = feet;
                if (stalled > 15) input.Hold(Key.Space);
            }
        }
        step();
    }

    private Vector3? NearestHead(Vector3 eye)
    {
        Vector3? best = null;
        var bestDistance = float.MaxValue;
        foreach (var npc in host.FindAll<NpcDamage>())
        {
            if (npc.IsDead || !npc.GameObject.ActiveInHierarchy) continue;
            var head = npc.GetComponentsInChildren<NpcBodyPart>().FirstOrDefault(p => p.IsHead);
            if (head is null) continue;
            var d = Vector3.Distance(eye, head.Transform.Position);
            if (d < bestDistance) { bestDistance = d; best = head.Transform.Position; }
        }
        return best;
    }

    private Vector3? SecureTarget()
    {
        foreach (var point in host.FindAll<SecurePoint>())
            if (point.GameObject.ActiveInHierarchy && !point.Secured) return point.Transform.Position;
        return null;
    }

    /// <summary>Moves the mouse toward <paramref name="target"/>; true when the view is within <paramref name="tolerance"/> degrees.</summary>
    private bool Turn(Transform eye, Vector3 target, float tolerance)
    {
        var to = Vector3.Normalize(target - eye.Position);
        var forward = eye.Forward;
        var yawError = Wrap(Degrees(MathF.Atan2(to.X, to.Z)) - Degrees(MathF.Atan2(forward.X, forward.Z)));
        var pitchError = Degrees(MathF.Asin(Math.Clamp(to.Y, -1f, 1f))) - Degrees(MathF.Asin(Math.Clamp(forward.Y, -1f, 1f)));
        const float pixelsPerDegree = 3f;
        input.MoveMouse(new Vector2(Math.Clamp(yawError * pixelsPerDegree, -60f, 60f), Math.Clamp(-pitchError * pixelsPerDegree, -60f, 60f)));
        return MathF.Abs(yawError) < tolerance && MathF.Abs(pitchError) < tolerance;
    }

    private static float Degrees(float radians) => radians * 180f / MathF.PI;

    private static float Wrap(float degrees) => ((degrees % 360f) + 540f) % 360f - 180f;
}
