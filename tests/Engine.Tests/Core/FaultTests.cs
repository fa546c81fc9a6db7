/*
 * Makes a script throw in one chosen callback and checks that the engine logs it and carries on.
 * Thrower fails where ThrowIn says and logs a "done" line for callbacks that get through; Probe
 * stands beside it as a healthy script whose counts must not change. A scene builder that throws
 * is held to the same rule.
 */
using Strongbox.Engine.Testing;

namespace Strongbox.Engine.Tests.Core;

public sealed class FaultTests
{
    [Theory]
    [InlineData("Awake", "Thrower.Awake on 'Bad'")]
    [InlineData("OnEnable", "Thrower.OnEnable on 'Bad'")]
    [InlineData("Start", "Thrower.Start on 'Bad'")]
    [InlineData("FixedUpdate", "Thrower.FixedUpdate on 'Bad'")]
    [InlineData("Update", "Thrower.Update on 'Bad'")]
    [InlineData("LateUpdate", "Thrower.LateUpdate on 'Bad'")]
    [InlineData("OnGUI", "Thrower.OnGUI on 'Bad'")]
    [InlineData("OnDisable", "Thrower.OnDisable on 'Bad'")]
    [InlineData("OnDestroy", "Thrower.OnDestroy on 'Bad'")]
    [InlineData("Later", "Thrower.Later (delayed call) on 'Bad'")]
    [InlineData("Routine", "routine of Thrower on 'Bad'")]
    public void An_exception_is_logged_with_type_message_and_stack_and_ends_only_that_callback(string callback, string where)
    {
        using var host = TestHost.ForScene(scene =>
        {
            scene.Create<Thrower>("Bad").ThrowIn = callback;
            scene.Create<Probe>("Good").RecordFrames = true;
        });
        host.RunFor(0.1f);
        // Disabling and destroying at the end gives the OnDisable and OnDestroy rows their chance
        // to throw.
        host.Get("Bad").SetActive(false);
        host.Host.Destroy(host.Get("Bad"));
        host.Step();

        // Per-frame callbacks throw every frame; each report is the same.
        var report = Assert.Single(host.Exceptions().Distinct());
        var lines = report.Split('\n');
        Assert.Equal($"Exception in {where}: System.InvalidOperationException: boom in {callback}", lines[0]);
        Assert.Contains(lines.Skip(1), l => l.Contains("Thrower.Step", StringComparison.Ordinal));

        // The script and the rest of the frame carry on.
        Assert.Equal(callback is "Routine" or "Start" ? 0 : 1, host.CountLogged("Bad.Routine done"));
        // When Update throws, the bound of -1 lets any count pass; otherwise more than three
        // frames must have completed.
        Assert.True(host.CountLogged("Bad.Update done") > (callback == "Update" ? -1 : 3));
        // A failed Start logs no "done" line, so the added 1 makes up for it; a second run of
        // Start would break the sum.
        Assert.Equal(1, host.CountLogged("Bad.Start done") + (callback == "Start" ? 1 : 0));
        Assert.Equal(1, host.CountLogged("Good.Start"));
        Assert.Equal(host.CountLogged("Good.Update"), host.CountLogged("Good.LateUpdate"));
        Assert.Equal(host.CountLogged("Good.Update"), host.CountLogged("Good.OnGUI"));
        // Six frames in the 0.1 s run and the last single step.
        Assert.Equal(7, host.CountLogged("Good.Update"));
    }

    [Fact]
    public void A_faulty_scene_builder_is_logged_and_what_it_built_so_far_runs()
    {
        using var host = TestHost.ForScene(scene =>
        {
            scene.Create<Probe>("Built");
            throw new KeyNotFoundException("no such prop");
        });
        Assert.StartsWith("Exception in building scene 'Fixture': System.Collections.Generic.KeyNotFoundException: no such prop", Assert.Single(host.Exceptions()));
        // Objects made before the throw are kept and go through their normal start-up.
        Assert.Equal(["Built.Awake", "Built.OnEnable", "Built.Start"], host.Since());
    }
}
