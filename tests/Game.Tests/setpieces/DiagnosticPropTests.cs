/*
 * Covers three small scene scripts: a delayed removal, a pointer image and a log listing of
 * skinned bodies. Each test adds its script inside GameTestHost.ForScene, and the script has
 * already started when that call returns, so most assertions need no further step.
 */
using System.Numerics;
using Strongbox.Engine.Animation;
using Strongbox.Engine.Input;
using Strongbox.Engine.Rendering;
using Strongbox.Game.Setpieces;

namespace Strongbox.Game.Tests.Setpieces;

public class DiagnosticPropTests
{
    [Fact]
    public void DestroyObject_slows_the_dying_animation_and_removes_the_body_after_6_seconds()
    {
        using var host = GameTestHost.ForScene(s =>
        {
            var body = s.Create("Body");
            var anim = body.AddComponent<LegacyAnimation>();
            anim.AddClip(new AnimationClip("idle"));
            // The second clip is there to show that only "died" is slowed to 0.3, while "idle"
            // keeps its speed of 1.
            anim.AddClip(new AnimationClip("died"));
            body.AddComponent<DestroyObject>();
        });
        var body = host.Get("Body");
        Assert.Equal(0.3f, body.GetComponent<LegacyAnimation>()!["died"].Speed);
        Assert.Equal(1f, body.GetComponent<LegacyAnimation>()!["idle"].Speed);

        // The checks at 5.9 s and 6.1 s bracket the removal at 6 s without depending on the exact
        // step.
        host.RunFor(5.9f);
        Assert.True(body.IsAlive);
        host.RunFor(0.2f);
        Assert.False(body.IsAlive);
    }

    [Fact]
    public void CursorChanger_sets_the_pointer_with_its_hot_spot_at_the_top_left()
    {
        var image = CursorImage.Crosshair;
        // The image is assigned while the scene is being built, so it is in place before the
        // script starts and hands it to the input.
        using var host = GameTestHost.ForScene(s => s.Create<CursorChanger>("Cursor").cursor = image);
        var cursor = host.Host.Input.Cursor;
        Assert.Same(image, cursor.Image);
        Assert.Equal(Vector2.Zero, cursor.HotSpot);
        Assert.Equal(CursorMode.Auto, cursor.Mode);
    }

    [Fact]
    public void Test_without_skinned_bodies_writes_hello_then_an_empty_line()
    {
        using var host = GameTestHost.ForScene(s => s.Create<Test>("Probe"));
        // IndexOf gives -1 when the line is missing, so the position is checked before the entry
        // after it is read.
        var at = host.LogLines.ToList().IndexOf("hello");
        Assert.True(at >= 0);
        Assert.Equal("", host.LogLines[at + 1]);
    }

    [Fact]
    public void Test_lists_each_active_skinned_body_and_its_blend_shapes()
    {
        using var host = GameTestHost.ForScene(s =>
        {
            var root = s.Create<Test>("Probe");
            var face = s.Create<SkinnedMeshRenderer>("Face", root.Transform);
            face.SetBlendShapes("Smile", "Blink");
            // Has no blend shapes, so it should appear as a bare name with nothing indented below
            // it.
            s.Create<SkinnedMeshRenderer>("Hands", root.Transform);
            var hidden = s.Create<SkinnedMeshRenderer>("Hidden", root.Transform);
            hidden.SetBlendShapes("Never");
            // Deactivated after its shape was set, so neither "Hidden" nor "Never" may show up in
            // the listing.
            hidden.GameObject.SetActive(false);
        });
        // The listing is one log entry with line breaks inside it, and Contains compares whole
        // entries, so an extra body, another order or a different indent would fail.
        Assert.Contains("Face\n    Smile\n    Blink\nHands\n", host.LogLines);
    }
}
