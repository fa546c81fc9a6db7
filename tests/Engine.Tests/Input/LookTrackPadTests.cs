using System.Numerics;
using Strongbox.Engine.Input;
using Strongbox.Engine.Testing;

namespace Strongbox.Engine.Tests.Input;

public sealed class LookTrackPadTests
{
    [Theory]
    [InlineData(0f, 0.35f)]
    [InlineData(0.5f, 1f)]
    [InlineData(1f, 1.65f)]
    [InlineData(-3f, 0.35f)]
    [InlineData(7f, 1.65f)]
    [InlineData(float.NaN, 0.35f)]
    public void Sensitivity_maps_linearly_onto_a_never_frozen_response(float smoothing, float response)
    {
        Assert.Equal(response, LookTrackPad.ResponseFor(smoothing), 4);
    }

    [Fact]
    public void Axes_scale_this_frames_look_and_read_zero_when_the_pad_is_off()
    {
        using var t = TestHost.ForScene(s => s.Create<LookTrackPad>("Sensitivity"));
        var pad = t.Get("Sensitivity").GetComponent<LookTrackPad>()!;
        t.Host.Input.LookCaptured = true;
        pad.TouchSmoothing = 1f;

        t.Input.MoveMouse(new Vector2(20f, -10f));
        t.Step();
        var look = t.Host.Input.Look;
        Assert.Equal(look.X * 1.65f, pad.Horizontal, 4);
        Assert.Equal(look.Y * 1.65f, pad.Vertical, 4);
        Assert.True(pad.Vertical > 0f);

        pad.TouchSmoothing = 0f;
        Assert.Equal(look.X * 0.35f, pad.Horizontal, 4);

        t.Get("Sensitivity").SetActive(false);
        Assert.Equal(0f, pad.Horizontal);
    }
}
