using Strongbox.Engine.Core;
using Strongbox.Engine.Navigation;

namespace Strongbox.Game.Gameplay;

/// <summary>Builds the scene's walkable maps once every object is awake, for scenes without a level manager.</summary>
public sealed class NavigationOnStart : Component
{
    public NavBuildSettings Settings = new();

    /// <summary>Whose maps to build; the standard walker's alone unless the scene says otherwise.</summary>
    public IReadOnlyList<WalkerProfile> Walkers = [WalkerProfile.Standard];

    protected override void Start() => Host.Navigation.Build(Settings, Walkers);
}
