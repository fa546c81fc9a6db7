using Strongbox.Game.Frontend.Startup;
using Strongbox.Game.Services.Ads;

namespace Strongbox.Game.Services;

/// <summary>The app-analytics backend: one event, named, without parameters. It may throw.</summary>
public interface IAnalyticsService
{
    void LogEvent(string name);
}
