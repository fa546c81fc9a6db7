using Strongbox.Game.State;

namespace Strongbox.Game.Services.Ads;

/// <summary>
/// Push messages. The desktop has no messaging service, so nothing ever arrives by itself;
/// <see cref="Deliver"/> is where a service (or a test) hands a message in, and it reports
/// the message the way the game's analytics expect.
/// </summary>
public static class PushMessages
{
    /// <summary>
    /// A message was handled. Opened from its notification, it reports the opening and one
    /// click per data value; otherwise only that it was received.
    /// </summary>
    public static void Deliver(CustomAnalytics analytics, bool openedFromNotification, IReadOnlyDictionary<string, string>? data = null)
    {
        if (!openedFromNotification)
        {
            analytics.logNotificationOpened("Notification_Received");
            return;
        }
        analytics.logNotificationOpened("Notification_Opened");
        foreach (var _ in data?.Values ?? Enumerable.Empty<string>()) analytics.logNotificationOpened("Click");
    }
}
