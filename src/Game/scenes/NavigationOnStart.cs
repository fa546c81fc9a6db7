using Strongbox.Engine.Core;
using Strongbox.Engine.Navigation;

namespace Strongbox.Game.Scenes;

/// <summary>Builds the scene's walkable map once every object is awake, for scenes without a level manager.</summary>
public sealed class NavigationOnStart : Component
{
    public NavBuildSettings Settings = new();

    protected override void Start() => Host.Navigation.Build(Settings);
}
