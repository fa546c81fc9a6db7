using Strongbox.Engine.Core;
using Strongbox.Engine.Navigation;
using Strongbox.Game.Scenes;
using Strongbox.Game.Showcases;
using Strongbox.Game.Training;

namespace Strongbox.Game.Gameplay;

/// <summary>Builds the scene's walkable map once every object is awake, for scenes without a level manager.</summary>
public sealed class NavigationOnStart : Component
{
    public NavBuildSettings Settings = new();

    protected override void Start() => Host.Navigation.Build(Settings);
}
