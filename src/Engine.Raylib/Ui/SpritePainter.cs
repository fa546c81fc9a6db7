/*
 * Turns a sprite kind, a rectangle and a colour into immediate raylib draw calls, so it has to run
 * while a frame is being drawn. Paint first reports the shape to the active frame recorder, then
 * derives a centre, radius and stroke width from the rectangle, and one switch case draws with
 * them. Rounded, Circle, Gradient and the fallback fill the whole rectangle; the other shapes
 * scale with its shorter side, staying centred and undistorted in an oblong one. No state is kept
 * between calls.
 */
using System.Numerics;
using Strongbox.Engine.UI;
using Strongbox.Engine.Raylib.Rendering;
using RL = Raylib_cs.Raylib;
using RColor = Raylib_cs.Color;
using RRect = Raylib_cs.Rectangle;

namespace Strongbox.Engine.Raylib.Ui;

/// <summary>Draws the procedural UI shapes into a window rectangle.</summary>
public static class SpritePainter
{
    public static void Paint(SpriteKind sprite, Rect r, RColor c, float cornerRadius)
    {
        FrameRecorder.Active?.Shape((int)sprite, r.X, r.Y, r.Width, r.Height, c);
        var centre = r.Center;
        var radius = MathF.Min(r.Width, r.Height) * 0.5f;
        // Strokes are 18% of the radius but at least 1.5 thick, so small icons stay visible:
        // radius 5 would give 0.9 and gets 1.5, radius 50 gets 9.
        var line = MathF.Max(1.5f, radius * 0.18f);
        switch (sprite)
        {
            case SpriteKind.Rounded:
                // raylib wants roundness as a share of half the shorter side: a corner radius of 8
                // in 100x40 gives 16 / 40 = 0.4. The inner Max prevents division by zero, and the
                // clamp stops at fully round ends.
                var roundness = Math.Clamp(cornerRadius * 2f / MathF.Max(1f, MathF.Min(r.Width, r.Height)), 0f, 1f);
                RL.DrawRectangleRounded(ToRect(r), roundness, 8, c);
                break;
            case SpriteKind.Circle:
                RL.DrawEllipse((int)centre.X, (int)centre.Y, r.Width * 0.5f, r.Height * 0.5f, c);
                break;
            case SpriteKind.Ring:
                RL.DrawRing(centre, radius * 0.78f, radius, 0f, 360f, 48, c);
                break;
            case SpriteKind.Gradient:
                RL.DrawRectangleGradientV((int)r.X, (int)r.Y, (int)MathF.Ceiling(r.Width), (int)MathF.Ceiling(r.Height), c, Darker(c));
                break;
            case SpriteKind.Lock:
                // The half ring's centre lies on the body's top edge, both radius * 0.25 above the
                // middle, so its ends meet the body.
                RL.DrawRing(centre - new Vector2(0, radius * 0.25f), radius * 0.32f, radius * 0.48f, 180f, 360f, 24, c);
                RL.DrawRectangleRounded(new RRect(centre.X - radius * 0.6f, centre.Y - radius * 0.25f, radius * 1.2f, radius * 1.05f), 0.2f, 6, c);
                break;
            case SpriteKind.Star:
                RL.DrawPoly(centre, 3, radius, -90f, c);
                RL.DrawPoly(centre, 3, radius, 90f, c);
                break;
            case SpriteKind.Crosshair:
                RL.DrawRing(centre, radius * 0.55f, radius * 0.55f + line * 0.6f, 0f, 360f, 32, c);
                RL.DrawLineEx(centre - new Vector2(radius, 0), centre + new Vector2(radius, 0), line * 0.6f, c);
                RL.DrawLineEx(centre - new Vector2(0, radius), centre + new Vector2(0, radius), line * 0.6f, c);
                break;
            case SpriteKind.Arrow:
            case SpriteKind.Play:
                var d = sprite == SpriteKind.Arrow ? 0.8f : 0.7f;
                // raylib culls clockwise triangles, so the corners run counter-clockwise on
                // screen; ArrowLeft starts at the bottom for the same reason.
                RL.DrawTriangle(centre + new Vector2(-radius * d, -radius * d), centre + new Vector2(-radius * d, radius * d), centre + new Vector2(radius * d, 0), c);
                break;
            case SpriteKind.ArrowLeft:
                RL.DrawTriangle(centre + new Vector2(radius * 0.8f, radius * 0.8f), centre + new Vector2(radius * 0.8f, -radius * 0.8f), centre + new Vector2(-radius * 0.8f, 0), c);
                break;
            case SpriteKind.Check:
                RL.DrawLineEx(centre + new Vector2(-radius * 0.7f, 0), centre + new Vector2(-radius * 0.2f, radius * 0.55f), line, c);
                RL.DrawLineEx(centre + new Vector2(-radius * 0.2f, radius * 0.55f), centre + new Vector2(radius * 0.75f, -radius * 0.6f), line, c);
                break;
            case SpriteKind.Cross:
                RL.DrawLineEx(centre + new Vector2(-radius * 0.7f, -radius * 0.7f), centre + new Vector2(radius * 0.7f, radius * 0.7f), line, c);
                RL.DrawLineEx(centre + new Vector2(-radius * 0.7f, radius * 0.7f), centre + new Vector2(radius * 0.7f, -radius * 0.7f), line, c);
                break;
            case SpriteKind.Pause:
                RL.DrawRectangleRec(new RRect(centre.X - radius * 0.6f, centre.Y - radius * 0.7f, radius * 0.4f, radius * 1.4f), c);
                RL.DrawRectangleRec(new RRect(centre.X + radius * 0.2f, centre.Y - radius * 0.7f, radius * 0.4f, radius * 1.4f), c);
                break;
            case SpriteKind.RimmedDisc:
                // The dark disc must come first: the smaller one covers it, leaving a rim a fifth
                // of the radius wide.
                RL.DrawCircleV(centre, radius, Darker(c));
                RL.DrawCircleV(centre, radius * 0.8f, c);
                break;
            default:
                RL.DrawRectangleRec(ToRect(r), c);
                break;
        }
    }

    public static RRect ToRect(Rect r) => new(r.X, r.Y, r.Width, r.Height);

    /// <summary>
    /// Alpha is kept, so translucent shapes fade evenly; 255 becomes 153.
    /// </summary>
    private static RColor Darker(RColor c) => new((byte)(c.R * 0.6f), (byte)(c.G * 0.6f), (byte)(c.B * 0.6f), c.A);
}
