namespace Strongbox.Game.Services;

/// <summary>The app-analytics backend: one event, named, without parameters. It may throw.</summary>
public interface IAnalyticsService
{
    void LogEvent(string name);
}
