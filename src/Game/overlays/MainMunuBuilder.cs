using Strongbox.Engine.Audio;
using Strongbox.Engine.Core;
using Strongbox.Engine.Rendering;
using Strongbox.Game.Overlays.LargeText;
using Strongbox.Game.Overlays.SmallText;

namespace Strongbox.Game.Overlays;

/// <summary>Puts the options panel on a kit player rig with the game's sounds and colours.</summary>
public static class MainMunuBuilder
{
    public static readonly Color ActiveText = new(0.35f, 0.95f, 0.4f, 1f);
    public static readonly Color ButtonText = new(0.95f, 0.92f, 0.85f, 1f);

    /// <param name="rig">The kit player's root (or an object above it): the kit looks for its menu there.</param>
    /// <param name="npcGroups">The scene's NPC group sets by game type; fewer than three disables the game-type buttons.</param>
    public static MainMunu Attach(GameObject rig, params GameObject?[] npcGroups)
    {
        var menu = rig.AddComponent<MainMunu>();
        menu.NpcGroups = npcGroups;
        menu.scaleWithScreenSize = true;
        menu.titleFontSizeScaled = 0.02f;
        menu.GuiTint = new Color(1f, 1f, 1f, 0.96f);
        menu.btnTextColor = ButtonText;
        menu.btnActiveTextColor = ActiveText;
        menu.buttonClickFx = SoundLibrary.Click;
        menu.invulClickFx = SoundLibrary.Coin;
        menu.giveAllClickFx = SoundLibrary.Reload;
        menu.beepClickFx = SoundLibrary.Beep;
        return menu;
    }
}
