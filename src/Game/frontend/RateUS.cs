using Strongbox.Engine.Core;
using Strongbox.Engine.UI;
using Strongbox.Game.Services;

namespace Strongbox.Game.Frontend;

/// <summary>Binds the button on its object to the rating page.</summary>
public sealed class RateUS : Component
{
    public Button? RateUSButton;

    protected override void Start()
    {
        RateUSButton = GetComponent<Button>();
        var ads = CorvaneAds.Instance;
        this.Need(RateUSButton).OnClick.AddListener(ads.RateUs);
    }
}
