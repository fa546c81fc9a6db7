/*
 * Builds the hostage content with a camera at a chosen eye position and checks which parts of the
 * extraction pad are drawn from there. PadWithViewAt sets up the scene and Drawn lists the pad's
 * active renderers; each test runs the host for 0.2 seconds in between, so the pad can respond to
 * where the camera is.
 */
using System.Numerics;
using Strongbox.Engine.Core;
using Strongbox.Engine.Rendering;
using Strongbox.Engine.Testing;
using Strongbox.Game.Mission;

namespace Strongbox.Game.Tests.Mission;

/// <summary>Standing in the extraction pad, nothing of it stands between the eyes and the world.</summary>
public sealed class ExtractionPadLookTests : GameTest
{
    private static readonly Vector3 Pad = new(10f, 0f, 5f);

    private static TestHost PadWithViewAt(Vector3 eye) => GameTestHost.ForScene(s =>
    {
        HostageContent.Build(s.Host, s.Create("Level"), new Vector3(-20f, 0f, 0f), Pad);
        var camera = s.Create("Eye");
        camera.Tag = "MainCamera";
        camera.AddComponent<Camera>();
        camera.Transform.Position = eye;
    });

    private static List<MeshRenderer> Drawn(TestHost host) =>
        host.Get(HostageContent.ExtractionName).GetComponentsInChildren<MeshRenderer>().Where(r => r.GameObject.ActiveInHierarchy).ToList();

    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(1.5f, 1f)]
    [InlineData(2.9f, 0f)]
    public void From_inside_the_pad_only_the_ring_and_a_faint_fill_on_the_ground_are_drawn(float x, float z)
    {
        using var host = PadWithViewAt(Pad + new Vector3(x, 1.6f, z));
        host.RunFor(0.2f);

        var drawn = Drawn(host);
        Assert.NotEmpty(drawn);
        foreach (var r in drawn)
        {
            // Half the world height above the centre gives the top, which holds for a mesh one
            // unit tall and centred on its origin: centre 0.05 and height 0.1 give 0.1.
            var top = r.Transform.Position.Y + r.Transform.LossyScale.Y / 2f;
            Assert.True(top <= Pad.Y + 0.1f, $"'{r.Name}' stands {top - Pad.Y:0.00} m above the pad");
        }
        // What covers the pad's middle, where the player stands, is seen through.
        Assert.All(drawn.Where(r => r.Name == "Flare Pad"), r => Assert.InRange(r.Material.Color.A, 0f, 0.3f));
    }

    [Fact]
    public void From_afar_a_see_through_column_marks_the_pad()
    {
        using var host = PadWithViewAt(Pad + new Vector3(25f, 1.6f, 0f));
        host.RunFor(0.2f);

        // Single also fails the test when no beam is active, or more than one.
        var beam = Drawn(host).Single(r => r.Name == "Flare Beam");
        Assert.True(beam.Transform.LossyScale.Y > 5f);
        Assert.InRange(beam.Material.Color.A, 0.1f, 0.5f);
    }
}
