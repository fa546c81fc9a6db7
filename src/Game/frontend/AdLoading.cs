using Strongbox.Engine.Core;
using Strongbox.Engine.UI;

namespace Strongbox.Game.Frontend;

/// <summary>A bar that fills in two seconds of real time, then hides its panel, empty again for the next showing.</summary>
public sealed class AdLoading : Component
{
    public Image Loadingfill = null!;

    protected override void Update()
    {
        Loadingfill.FillAmount += 0.5f * Time.UnscaledDeltaTime;
        if (Loadingfill.FillAmount < 1f) return;
        GameObject.SetActive(false);
        Loadingfill.FillAmount = 0f;
    }
}
