using Strongbox.Engine.Logging;
using Strongbox.Engine.Store;
using Strongbox.Game.Services;

namespace Strongbox.Game.State;

/// <summary>
/// The one gateway to the analytics service. Each operation folds its texts into an event
/// name, sends it and writes its debug lines; nothing it does can fail its caller.
/// <para>
/// One gateway per engine, in its registry. The game's start-up (and each test) hands it the
/// service, log and store with <see cref="Use"/>; until then events go nowhere, debug lines go
/// to standard error and the consent value reads 0.
/// </para>
/// </summary>
public sealed class CustomAnalytics
{
    private const string ErrorPrefix = "Analytics: Error in Analytics: ";

    private readonly Log fallbackLog = new(new StandardErrorLogSink());

    private IAnalyticsService? service;
    private Log? log;
    private ISettingsStore? store;

    private int ConsentValue = -1;

    /// <summary>Connects the gateway. Any argument may be null: no events, fallback log, or no store.</summary>
    public void Use(IAnalyticsService? analyticsService, Log? debugLog, ISettingsStore? settings)
    {
        service = analyticsService;
        log = debugLog;
        store = settings;
    }

    /// <summary>Back to the state of a fresh gateway: unconnected, consent cache -1.</summary>
    public void Reset()
    {
        Use(null, null, null);
        ConsentValue = -1;
    }

    public void logLevelStarted(string? level, string? levelNo) => Guarded(() =>
    {
        var name = "level_started_" + level + "_" + levelNo;
        Debug("level  " + level);
        Send(name);
        Debug("Analytics: level_started" + level + "_" + levelNo);
        Debug("Analytics: logLevelStarted:" + level + ":" + levelNo);
    });

    public void logLevelStarted(string? world, string? level, string? levelNo) => Guarded(() =>
    {
        var joined = Underscored(level);
        Send("level_started_" + joined + "_" + levelNo);
        Debug("Analytics: level_started" + joined + "_" + levelNo);
    });

    public void logLevelFailed(string? level, string? levelNo) => Guarded(() =>
    {
        var joined = Underscored(level);
        Send("level_failed_" + joined + "_" + levelNo);
        Debug("Analytics: level_failed_" + joined + "_" + levelNo);
    });

    public void logLevelFailed(string? world, string? level, string? levelNo) => Guarded(() =>
    {
        var joined = Underscored(level);
        Send("level_failed_" + joined + "_" + levelNo);
        Debug("Analytics: level_failed_" + joined + "_" + levelNo);
        Debug("Analytics: logLevelFailed:" + world + ":" + joined + ":" + levelNo);
    });

    public void logLevelCompleted(string? level, string? levelNo) => Guarded(() => Completed(level, levelNo));

    public void logLevelCompleted(string? world, string? level, string? levelNo) => Guarded(() => Completed(level, levelNo));

    public void logDesignEvent(string? eventName) => Guarded(() =>
    {
        var joined = Underscored(eventName);
        Send(joined);
        Debug("Analytics: " + joined);
    });

    public void logNotificationOpened(string? level) => Guarded(() =>
    {
        var name = "Open_" + level;
        Debug("level  " + level);
        Send(name);
        Debug("Analytics: " + name);
    });

    /// <summary>The stored consent value, read again while the cache holds 1 or less.</summary>
    public int getConsentValue()
    {
        if (ConsentValue <= 1) ConsentValue = store?.GetInt(StoreKeys.ConsentValue) ?? 0;
        return ConsentValue;
    }

    private void Completed(string? level, string? levelNo)
    {
        var joined = Underscored(level);
        Send("level_completed_" + joined + "_" + levelNo);
        Debug("Analytics: level_completed_" + joined + "_" + levelNo);
    }

    private string Underscored(string? text) =>
        text?.Replace(' ', '_') ?? throw new ArgumentNullException(nameof(text), "An event text to join with underscores is missing.");

    private void Send(string name) => service?.LogEvent(name);

    private void Debug(string line) => (log?.Debug ?? fallbackLog).Write(line);

    private void Guarded(Action steps)
    {
        try
        {
            steps();
        }
        catch (Exception ex)
        {
            try { Debug(ErrorPrefix + ex); }
            catch (Exception) { /* the log itself guards its sinks; nothing more to do */ }
        }
    }
}
