using Strongbox.Engine.Core;

namespace Strongbox.Game.Outcome;

/// <summary>The outcome panels' shared step: their extra controls come on, the ad slot first.</summary>
internal static class PanelExtras
{
    /// <summary>Stops at the first missing object, leaving the ones before it shown.</summary>
    public static void ShowAll(GameObject? ads, GameObject?[] items)
    {
        ads!.SetActive(true);
        foreach (var item in items) item!.SetActive(true);
    }
}
