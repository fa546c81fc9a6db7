using System.Reflection;
using Strongbox.Engine.Core;
using Strongbox.Engine.Testing;
using Strongbox.Game.Scenes;
using Strongbox.Game.State;

namespace Strongbox.Game.Tests.Scenes;

/// <summary>
/// A game script's public field that is not marked nullable is one its builder must fill: the
/// script uses it without a check. Every scene of the list, once built, has each such field of
/// each game script set, sleeping levels included.
/// </summary>
public sealed class BuilderFillsFieldsTests : GameTest
{
    public static TheoryData<string> SceneNames() => SceneListSmokeTests.SceneNames();

    [Theory]
    [MemberData(nameof(SceneNames))]
    public void Every_field_a_builder_must_fill_is_filled(string name)
    {
        using var host = new TestHost(GameScenes.Create());
        host.LoadScene(name);

        var missing = Unfilled(host.Host.FindAll<Component>(includeInactive: true)).ToList();

        Assert.True(missing.Count == 0, $"'{name}' was built without:\n{string.Join("\n", missing)}");
    }

    [Fact]
    public void A_field_left_unset_is_named_with_its_script_and_object()
    {
        using var host = TestHost.ForScene(s => s.Create<Strongbox.Game.Outcome.CutScene>("Robber"));

        var missing = Unfilled(host.Host.FindAll<Component>(includeInactive: true)).ToList();

        Assert.Equal(["CutScene.Anim on 'Robber'"], missing);
    }

    private static readonly NullabilityInfoContext Nullability = new();

    private static IEnumerable<string> Unfilled(IEnumerable<Component> components)
    {
        var game = typeof(GlobalScripts).Assembly;
        foreach (var c in components)
        {
            var type = c.GetType();
            if (type.Assembly != game) continue;
            foreach (var field in type.GetFields(BindingFlags.Public | BindingFlags.Instance))
            {
                if (field.FieldType.IsValueType || Nullability.Create(field).WriteState != NullabilityState.NotNull) continue;
                if (field.GetValue(c) is null) yield return $"{type.Name}.{field.Name} on '{c.Name}'";
            }
        }
    }
}
