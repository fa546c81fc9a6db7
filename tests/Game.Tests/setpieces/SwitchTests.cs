/*
 * Checks two scripts that switch other objects when their own object is shown or hidden. Each test
 * toggles the script's owner with SetActive and reads the targets straight afterwards without a
 * step, so the reaction has to happen inside that call.
 */
using Strongbox.Engine.Core;
using Strongbox.Game.Setpieces;

namespace Strongbox.Game.Tests.Setpieces;

public class SwitchTests
{
    [Fact]
    public void Gunsoff_hides_its_object_while_shown_and_brings_it_back_when_hidden()
    {
        using var host = GameTestHost.ForScene(s =>
        {
            var guns = s.Create("Guns");
            s.Create<gunsoff>("Cutscene").toenable = guns;
        });
        var guns = host.Get("Guns");
        // The guns were created active, so the script must have hidden them as it was first
        // enabled.
        Assert.False(guns.ActiveSelf);

        host.Get("Cutscene").SetActive(false);
        Assert.True(guns.ActiveSelf);

        host.Get("Cutscene").SetActive(true);
        Assert.False(guns.ActiveSelf);
    }

    [Fact]
    public void Ondisable_shows_its_objects_in_order_and_stops_at_a_missing_one()
    {
        using var host = GameTestHost.ForScene(s =>
        {
            var a = s.Create("A");
            var b = s.Create("B");
            a.SetActive(false);
            b.SetActive(false);
            // The gap sits in the middle, so A shows that earlier entries are handled and B that
            // later ones are not reached.
            s.Create<ondisable>("Panel").toenable = [a, null, b];
        });
        host.Step();
        // Running while the panel is visible must not show anything; only hiding it does.
        Assert.False(host.Get("A").ActiveSelf);

        host.Get("Panel").SetActive(false);

        Assert.True(host.Get("A").ActiveSelf);
        Assert.False(host.Get("B").ActiveSelf);
        Assert.Contains(host.LogLines, l => l.Contains("ondisable on 'Panel' has an empty entry"));
    }

    [Fact]
    public void Ondisable_shows_every_object_when_the_list_is_complete()
    {
        using var host = GameTestHost.ForScene(s =>
        {
            var items = new GameObject?[3];
            for (var k = 0; k < items.Length; k++)
            {
                items[k] = s.Create($"Item{k}");
                items[k]!.SetActive(false);
            }
            s.Create<ondisable>("Panel").toenable = items;
        });
        host.Get("Panel").SetActive(false);
        Assert.All(new[] { "Item0", "Item1", "Item2" }, n => Assert.True(host.Get(n).ActiveSelf));
    }
}
