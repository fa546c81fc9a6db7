using Strongbox.Engine.Core;
using Strongbox.ShooterKit.Hud;

namespace Strongbox.Game.Scenes.Gameplay;

/// <summary>Applies the stored HUD scale, and a new one as soon as the options write it.</summary>
public sealed class HudScaleFollower : Component
{
    public HudLayout? Layout;

    private float seen = float.NaN;

    protected override void Update()
    {
        if (Layout is null) return;
        var stored = Store.GetFloat(HudRegions.ScaleKey);
        if (stored.Equals(seen)) return;
        seen = stored;
        Layout.Scale = HudRegions.StoredScale(Store, Log);
    }
}
