namespace Strongbox.Game.Tests;

/// <summary>
/// The test classes whose scenes make a scene controller that is still a static singleton
/// (<c>WR_GameDialogs.instance</c>, <c>WR_ObjectiveHandler.instance</c>, <c>TimeController.instance</c>
/// and the others). Two such scenes running at once would reach each other's controllers, so
/// these classes run one at a time among themselves while the rest run side by side. Once
/// every scene registers its own controllers, the collection and its attributes go.
/// </summary>
[CollectionDefinition(Name)]
public sealed class SceneSingletons
{
    public const string Name = "scene singletons";
}
