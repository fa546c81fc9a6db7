using Strongbox.Engine.Core;
using Strongbox.Engine.Rendering;
using Strongbox.Game.Content.Sounds;
using Strongbox.ShooterKit.Audio;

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
        menu.titleFontSizeScaled = 0.026f;
        menu.GuiTint = new Color(1f, 1f, 1f, 0.96f);
        menu.btnTextColor = ButtonText;
        menu.btnActiveTextColor = ActiveText;
        menu.buttonClickFx = GameSounds.Click;
        menu.invulClickFx = GameSounds.Coin;
        menu.giveAllClickFx = ShooterSounds.Reload;
        menu.beepClickFx = GameSounds.Beep;
        return menu;
    }
}
