using Strongbox.Engine.Core;

namespace Strongbox.Game.Outcome;

/// <summary>The outcome panels' shared step: their extra controls come on, the ad slot first.</summary>
internal static class PanelExtras
{
    /// <summary>Stops at the first missing object, leaving the ones before it shown.</summary>
    public static void ShowAll(Component panel, GameObject? ads, GameObject?[] items)
    {
        if (!Show(panel, ads, "ad slot")) return;
        for (var i = 0; i < items.Length; i++)
            if (!Show(panel, items[i], $"control {i}")) return;
    }

    private static bool Show(Component panel, GameObject? item, string what)
    {
        if (item is null)
        {
            panel.Host.Log.Debug.Write($"{panel.GetType().Name} on '{panel.Name}' has no {what}; the controls after it stay hidden.");
            return false;
        }
        item.SetActive(true);
        return true;
    }
}
