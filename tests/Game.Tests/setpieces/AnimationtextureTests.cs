/*
 * Checks that Animationtexture scrolls only the material of its own renderer, and that its running
 * offset does not depend on that renderer being on. Water builds two renderers from one material
 * and gives the script to the first, so "Shore" shows any leak.
 */
using System.Numerics;
using Strongbox.Engine.Rendering;
using Strongbox.Engine.Testing;
using Strongbox.Game.Setpieces;

namespace Strongbox.Game.Tests.Setpieces;

public class AnimationtextureTests
{
    /// <summary>
    /// Static, so the tests share it as well. The scroll must land on a copy; writing to this
    /// object would move the shore too.
    /// </summary>
    private static readonly Material Shared = new(Color.White, TextureKind.None);

    private static TestHost Water() => GameTestHost.ForScene(s =>
    {
        var water = s.Create<MeshRenderer>("Water");
        water.Material = Shared;
        water.GameObject.AddComponent<Animationtexture>();
        s.Create<MeshRenderer>("Shore").Material = Shared;
    });

    private static MeshRenderer RendererOf(TestHost host, string name) => host.Get(name).GetComponent<MeshRenderer>()!;

    [Fact]
    public void Scrolls_half_a_texture_per_second_towards_negative_u_on_its_own_material()
    {
        using var host = Water();
        host.RunFor(1f);
        var offset = RendererOf(host, "Water").Material.TextureOffset;
        Assert.Equal(-0.5f, offset.X, 3);
        Assert.Equal(0f, offset.Y);
        Assert.Equal(Vector2.Zero, RendererOf(host, "Shore").Material.TextureOffset);
    }

    [Fact]
    public void Offset_runs_on_while_the_renderer_is_off_and_the_material_catches_up()
    {
        using var host = Water();
        host.RunFor(0.5f);
        RendererOf(host, "Water").Enabled = false;
        host.RunFor(1f);
        // After 1.5 s uvOffset has reached -0.75, while the material keeps the -0.25 it had when
        // the renderer went off at 0.5 s.
        Assert.Equal(-0.25f, RendererOf(host, "Water").Material.TextureOffset.X, 3);
        Assert.Equal(-0.75f, host.Get("Water").GetComponent<Animationtexture>()!.uvOffset.X, 3);

        RendererOf(host, "Water").Enabled = true;
        host.Step();
        // One step of 1/60 s is added to the running total, so the material jumps to about -0.758
        // and does not resume from -0.25.
        Assert.Equal(-0.75f - 0.5f / 60f, RendererOf(host, "Water").Material.TextureOffset.X, 3);
    }
}
