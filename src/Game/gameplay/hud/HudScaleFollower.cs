using Strongbox.Engine.Core;
using Strongbox.ShooterKit.Hud;
using Strongbox.Game.Gameplay;
using Strongbox.Game.Mission;
using Strongbox.Game.Scenes;
using Strongbox.Game.Showcases;
using Strongbox.Game.Training;

namespace Strongbox.Game.Gameplay.Hud;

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
