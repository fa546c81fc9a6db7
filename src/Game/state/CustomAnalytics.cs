using Strongbox.Engine.Logging;
using Strongbox.Engine.Store;
using Strongbox.Game.Frontend.Startup;
using Strongbox.Game.Services;
using Strongbox.Game.Services.Ads;

namespace Strongbox.Game.State;

/// <summary>
/// The one gateway to the analytics service. Each operation folds its texts into an event
/// name, sends it and writes its debug lines; nothing it does can fail its caller.
/// <para>
/// The gateway is static while engines are not, so the game's start-up (and each test) hands
/// it the service, log and store with <see cref="Use"/>. Until then events go nowhere, debug
/// lines go to standard error and the consent value reads 0.
/// </para>
/// </summary>
public static class CustomAnalytics
{
    private const string ErrorPrefix = "Analytics: Error in Analytics: ";

    private static readonly Log FallbackLog = new(new StandardErrorLogSink());

    private static IAnalyticsService? service;
    private static Log? log;
    private static ISettingsStore? store;

    private static int ConsentValue = -1;

    /// <summary>Connects the gateway. Any argument may be null: no events, fallback log, or no store.</summary>
    public static void Use(IAnalyticsService? analyticsService, Log? debugLog, ISettingsStore? settings)
    {
        service = analyticsService;
        log = debugLog;
        store = settings;
    }

    /// <summary>Back to the state of a fresh process: unconnected, consent cache -1.</summary>
    public static void Reset()
    {
        Use(null, null, null);
        ConsentValue = -1;
    }

    public static void logLevelStarted(string? level, string? levelNo) => Guarded(() =>
    {
        var name = "level_started_" + level + "_" + levelNo;
        Debug("level  " + level);
        Send(name);
        Debug("Analytics: level_started" + level + "_" + levelNo);
        Debug("Analytics: logLevelStarted:" + level + ":" + levelNo);
    });

    public static void logLevelStarted(string? world, string? level, string? levelNo) => Guarded(() =>
    {
        var joined = Underscored(level);
        Send("level_started_" + joined + "_" + levelNo);
        Debug("Analytics: level_started" + joined + "_" + levelNo);
    });

    public static void logLevelFailed(string? level, string? levelNo) => Guarded(() =>
    {
        var joined = Underscored(level);
        Send("level_failed_" + joined + "_" + levelNo);
        Debug("Analytics: level_failed_" + joined + "_" + levelNo);
    });

    public static void logLevelFailed(string? world, string? level, string? levelNo) => Guarded(() =>
    {
        var joined = Underscored(level);
        Send("level_failed_" + joined + "_" + levelNo);
        Debug("Analytics: level_failed_" + joined + "_" + levelNo);
        Debug("Analytics: logLevelFailed:" + world + ":" + joined + ":" + levelNo);
    });

    public static void logLevelCompleted(string? level, string? levelNo) => Guarded(() => Completed(level, levelNo));

    public static void logLevelCompleted(string? world, string? level, string? levelNo) => Guarded(() => Completed(level, levelNo));

    public static void logDesignEvent(string? eventName) => Guarded(() =>
    {
        var joined = Underscored(eventName);
        Send(joined);
        Debug("Analytics: " + joined);
    });

    public static void logNotificationOpened(string? level) => Guarded(() =>
    {
        var name = "Open_" + level;
        Debug("level  " + level);
        Send(name);
        Debug("Analytics: " + name);
    });

    /// <summary>The stored consent value, read again while the cache holds 1 or less.</summary>
    public static int getConsentValue()
    {
        if (ConsentValue <= 1) ConsentValue = store?.GetInt(StoreKeys.ConsentValue) ?? 0;
        return ConsentValue;
    }

    private static void Completed(string? level, string? levelNo)
    {
        var joined = Underscored(level);
        Send("level_completed_" + joined + "_" + levelNo);
        Debug("Analytics: level_completed_" + joined + "_" + levelNo);
    }

    private static string Underscored(string? text) =>
        text?.Replace(' ', '_') ?? throw new ArgumentNullException(nameof(text), "An event text to join with underscores is missing.");

    private static void Send(string name) => service?.LogEvent(name);

    private static void Debug(string line) => (log ?? FallbackLog).Write(line);

    private static void Guarded(Action steps)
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
