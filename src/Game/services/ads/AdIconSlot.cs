using Strongbox.Engine.Core;

namespace Strongbox.Game.Services.Ads;

/// <summary>
/// A small icon ad on its object while it is shown, refreshed on its own timer (real time, so a
/// frozen menu still turns it over).
/// </summary>
public sealed class AdIconSlot : Component
{
    private CorvaneAds ads = null!;

    protected override void Awake()
    {
        ads = Require<CorvaneAds>();
    }

    public int Scene_Index;

    public float RefreshSeconds = 30f;

    private float shownFor;
    private bool shown;

    protected override void OnEnable()
    {
        shownFor = 0f;
        shown = true;
        ads.ShowAdIcon(GameObject, Scene_Index);
    }

    protected override void Update()
    {
        shownFor += Time.UnscaledDeltaTime;
        if (shownFor < RefreshSeconds) return;
        shownFor = 0f;
        ads.HideAdIcon(GameObject, Scene_Index);
        ads.ShowAdIcon(GameObject, Scene_Index);
    }

    protected override void OnDisable() => Hide();

    protected override void OnDestroy() => Hide();

    private void Hide()
    {
        if (!shown) return;
        shown = false;
        ads.HideAdIcon(GameObject, Scene_Index);
    }
}
