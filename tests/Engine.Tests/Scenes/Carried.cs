namespace Strongbox.Engine.Tests.Scenes;

/// <summary>Process-wide state, like the game's static fields that ride from scene to scene.</summary>
public static class Carried
{
    public static int Value;
}
