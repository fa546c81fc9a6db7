/*
 * Exercises the enemy registry and its target search, using bare transforms as enemies in a small
 * scene. Load fills the host and finder fields and has to run before Enemy, which creates its
 * object in the active scene. The restart test builds its own host instead, because it needs a
 * list of two scenes.
 */
using System.Numerics;
using Strongbox.Engine.Core;
using Strongbox.Engine.Scenes;
using Strongbox.Engine.Testing;
using Strongbox.Game.Mission;
using Strongbox.ShooterKit.Player;

namespace Strongbox.Game.Tests.Mission;

public sealed class EnemiesFinderTests : GameTest
{
    /// <summary>
    /// Stays null until a test builds a host, which is why Dispose checks it.
    /// </summary>
    private TestHost host = null!;
    private EnemiesFinder finder = null!;

    // The view sits at the origin looking along +Z; an enemy's aim point is 1.5 above its feet.
    [Theory]
    [InlineData(0f, 0f, 20f, true)]
    [InlineData(0f, 0f, 20.01f, false)]
    [InlineData(0f, -1.5f, 5f, true)]
    [InlineData(0f, 0f, 5f, false)]
    [InlineData(0f, -1.5f, 19.9f, true)]
    [InlineData(2.5f, -1.5f, 19f, true)]
    [InlineData(3.5f, -1.5f, 19f, false)]
    [InlineData(0f, 0f, -10f, false)]
    public void An_enemy_counts_within_twenty_units_and_the_narrow_cone(float x, float y, float z, bool found)
    {
        Load(withView: true);
        var enemy = Enemy("Enemy", new Vector3(x, y, z));
        finder.AddEnemy(enemy);

        // Range is measured to the feet: (0, 0, 20) is found although its aim point is about 20.06
        // away. The cone is measured to the aim point: at z 19, x 2.5 is about 7.5° off and found,
        // while x 3.5 is about 10.4° off and not.
        Assert.Equal(found ? enemy : null, finder.FindTargetEnemy());
    }

    [Fact]
    public void The_first_registered_enemy_in_the_cone_wins_even_when_farther()
    {
        Load(withView: true);
        var far = Enemy("Far", new Vector3(0f, 0f, 18f));
        var near = Enemy("Near", new Vector3(0f, -1.5f, 6f));
        var outside = Enemy("Outside", new Vector3(8f, -1.5f, 6f));
        // Registered first but about 53° off the view, so it must be passed over in favour of the
        // next entry.
        finder.AddEnemy(outside);
        finder.AddEnemy(far);
        finder.AddEnemy(near);

        Assert.Same(far, finder.FindTargetEnemy());
        finder.RemoveThisEnemy(far);
        Assert.Same(near, finder.FindTargetEnemy());
    }

    [Fact]
    public void An_enemy_registered_twice_and_removed_once_is_still_registered()
    {
        Load(withView: true);
        var enemy = Enemy("Enemy", new Vector3(0f, -1.5f, 10f));
        finder.AddEnemy(enemy);
        finder.AddEnemy(enemy);

        finder.RemoveThisEnemy(enemy);
        // Removing a transform that was never registered must leave the list as it is.
        finder.RemoveThisEnemy(Enemy("Stranger", Vector3.Zero));

        Assert.Equal([enemy], finder.Enemies);
        Assert.Same(enemy, finder.FindTargetEnemy());
    }

    [Fact]
    public void Destroyed_entries_are_skipped()
    {
        Load(withView: true);
        var gone = Enemy("Gone", new Vector3(0f, -1.5f, 4f));
        var next = Enemy("Next", new Vector3(0f, -1.5f, 12f));
        finder.AddEnemy(gone);
        finder.AddEnemy(next);
        // This enemy was registered first and is also the closer one, so it would win if it still
        // counted.
        host.Host.Destroy(gone.GameObject);
        host.Step();

        Assert.Same(next, finder.FindTargetEnemy());
    }

    [Fact]
    public void Without_a_player_view_nothing_is_found_and_the_gap_is_logged()
    {
        Load(withView: false);
        finder.AddEnemy(Enemy("Enemy", new Vector3(0f, 0f, 10f)));

        Assert.Null(finder.FindTargetEnemy());
        Assert.True(host.Logged("EnemiesFinder on 'Enemies': no player view (MouseLook) in the scene"));
    }

    [Fact]
    public void The_scene_resolves_its_own_finder_and_none_once_it_is_destroyed()
    {
        Load(withView: true);
        var services = host.Host.Scenes.Active!.Services;
        Assert.Same(finder, services.Find<EnemiesFinder>());

        // The service was registered by hand in Load and is not taken out by hand, yet the lookup
        // must stop returning it.
        host.Host.Destroy(finder.GameObject);
        host.Step();

        Assert.Null(services.Find<EnemiesFinder>());
    }

    [Fact]
    public void Restart_loads_the_active_scene_again_by_its_position_with_an_empty_registry()
    {
        var names = new List<string>();
        // The builder notes each run in names, so the first load and the restart together give two
        // entries. Loading by the alias shows that the restart goes back to position 1 whichever
        // name was used.
        host = new TestHost(GameTestHost.Scenes(new SceneList()
            .Add(_ => { }, "First")
            .Add(scene => { names.Add(scene.Name); scene.Services.Add(scene.Create<EnemiesFinder>("Enemies")); }, "Range", "Range Alias")));
        host.LoadScene("Range Alias");
        host.Step();
        finder = host.Host.Scenes.Active!.Services.Get<EnemiesFinder>();
        finder.AddEnemy(Enemy("Enemy", Vector3.One));
        var loads = host.Host.Scenes.LoadCount;

        finder.Restart();
        // Restart only asks for the load; the count goes up in the next step, so the current scene
        // is still there when the call returns.
        Assert.Equal(loads, host.Host.Scenes.LoadCount);
        host.Step();

        Assert.Equal(loads + 1, host.Host.Scenes.LoadCount);
        Assert.Equal(1, host.Host.Scenes.ActivePosition);
        Assert.False(finder.Exists());
        var reloaded = host.Host.Scenes.Active!.Services.Get<EnemiesFinder>();
        Assert.NotSame(finder, reloaded);
        Assert.Empty(reloaded.Enemies);
        Assert.Equal(2, names.Count);
    }

    private void Load(bool withView)
    {
        host = GameTestHost.ForScene(scene =>
        {
            if (withView)
            {
                var look = scene.Create<MouseLook>("View");
                look.ManagesCursor = false;
            }
            // Add hands back the finder it registers, so the field and the scene's services refer
            // to the same object.
            finder = scene.Services.Add(scene.Create<EnemiesFinder>("Enemies"));
        });
        host.Step();
    }

    private Transform Enemy(string name, Vector3 position)
    {
        var go = host.Host.Scenes.Active!.Create(name);
        go.Transform.Position = position;
        return go.Transform;
    }

    public override void Dispose()
    {
        host?.Dispose();
        base.Dispose();
    }
}
