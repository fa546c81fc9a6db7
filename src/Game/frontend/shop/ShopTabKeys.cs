using Strongbox.Engine.Core;
using Strongbox.Engine.Input;
using Strongbox.Engine.UI;

namespace Strongbox.Game.Frontend.Shop;

/// <summary>
/// The weapon buttons are a tab strip for the arrows: the first left or right press brings up
/// the weapon beside the one on show and puts the focus on its button, and whichever weapon
/// button the arrows move the focus to after that is the one shown.
/// </summary>
public sealed class ShopTabKeys : Component
{
    public WR_WeaponSlection shop = null!;

    private Selectable? before;

    protected override void Update()
    {
        var focused = Host.Ui.FocusVisible ? Host.Ui.Focused : null;
        bool left = Pressed(Key.Left, GamepadButton.DpadLeft), right = Pressed(Key.Right, GamepadButton.DpadRight);
        var sideways = left ? -1 : right ? 1 : 0;
        if (before is null && focused is not null && sideways != 0 && TabIndex(focused) < 0 && !shop.Loading.ActiveInHierarchy)
        {
            // Nothing had the focus yet: the arrow means the strip, not the first control on screen.
            var next = Math.Clamp(shop.index + sideways, 0, shop.Weaponbuttons.Length - 1);
            Host.Ui.Focused = focused = Tab(next);
        }
        // Only the arrows flip through the weapons; Tab and the bumpers walk past them as buttons.
        var tab = TabIndex(focused);
        if (sideways != 0 && tab >= 0 && tab != shop.index && !shop.Loading.ActiveInHierarchy) shop.SelectWeapon(tab);
        before = focused;
    }

    // Read from the same device state the interface navigates by, with this script's own edges.
    private readonly bool[] wasDown = new bool[4];

    private bool Pressed(Key key, GamepadButton pad)
    {
        var raw = Host.Ui.Pointer;
        var slot = key == Key.Left ? 0 : 2;
        bool keyDown = raw.Keys[(int)key], padDown = raw.GamepadButtons[(int)pad];
        var pressed = keyDown && !wasDown[slot] || raw.KeysTapped[(int)key] || padDown && !wasDown[slot + 1];
        wasDown[slot] = keyDown;
        wasDown[slot + 1] = padDown;
        return pressed;
    }

    private int TabIndex(Selectable? control)
    {
        if (control is null) return -1;
        for (var i = 0; i < shop.Weaponbuttons.Length; i++)
            if (Tab(i) == control) return i;
        return -1;
    }

    private Selectable? Tab(int i) =>
        i >= 0 && i < shop.Weaponbuttons.Length && shop.Weaponbuttons[i].Exists() ? shop.Weaponbuttons[i].GetComponent<Button>() : null;
}
