using Strongbox.Engine.Gui;
using Strongbox.Engine.Rendering;
using Strongbox.Engine.UI;
using Strongbox.Game.Frontend;

namespace Strongbox.Game.Overlays;

// The panel: styles built on the first event, sizes and the two-column grid every event.
public sealed partial class MainMunu
{
    private const float RuleHeight = 4f;

    private GuiStyle shadeStyle = new();
    private GuiStyle ruleStyle = new();

    protected override void OnGUI()
    {
        var gui = Host.Gui;
        var tintBefore = gui.Color;
        gui.Color = GuiTint;
        if (!initSyles) BuildStyles(gui.Skin);
        try { Draw(gui); }
        // The tint is this panel's alone; other overlays drawn after it keep their own colours.
        finally { gui.Color = tintBefore; }
    }

    private void BuildStyles(GuiSkin skin)
    {
        toggleButtonStyle1 = new GuiStyle(skin.Button);
        toggleButtonStyle2 = new GuiStyle(skin.Button);
        toggleButtonStyle3 = new GuiStyle(skin.Button);
        titleStyle = new GuiStyle(skin.Box);
        mainButtonSyle = new GuiStyle(skin.Button);
        mapButtonStyle = new GuiStyle(skin.Button);
        // Without usable NPC groups the game-type buttons stay grey even under the pointer,
        // matching GameTypePressed, which then only beeps.
        if (npcGoupsNull) Colour(mapButtonStyle, Grey, Grey);
        else Colour(mapButtonStyle, btnTextColor, White);
        if (!string.IsNullOrEmpty(font)) skin.Font = font;
        MenuLook(skin);
        // The toggles take their first colours from the state at this moment. The styles are not
        // built again, so from here on the press handlers recolour a toggle when they change its
        // option.
        OptionColours(toggleButtonStyle1, player?.Invulnerable == true);
        OptionColours(toggleButtonStyle3, pivot?.Zooming == true);
        OptionColours(toggleButtonStyle2, hungerThirstActive);
        initSyles = true;
    }

    private void Draw(ImmediateGui gui)
    {
        Colour(mainButtonSyle, btnTextColor, White);
        int buttonFont, titleFont;
        if (scaleWithScreenSize)
        {
            buttonHeightAmt = buttonHeightScaled * gui.ScreenHeight;
            buttonWidthAmt = buttonWidthScaled * gui.ScreenWidth;
            buttonFont = (int)MathF.Round(fontSizeScaled * gui.ScreenWidth);
            titleFont = (int)MathF.Round(titleFontSizeScaled * gui.ScreenWidth);
        }
        else
        {
            buttonHeightAmt = buttonHeight;
            buttonWidthAmt = buttonWidth;
            buttonFont = fontSize;
            titleFont = titleFontSize;
        }
        mainButtonSyle.FontSize = mapButtonStyle.FontSize = buttonFont;
        toggleButtonStyle1.FontSize = toggleButtonStyle2.FontSize = toggleButtonStyle3.FontSize = buttonFont;
        titleStyle.FontSize = titleFont;
        titleStyle.Normal.TextColor = White;

        float h = buttonHeightAmt, w = buttonWidthAmt, s = buttonSpacing;
        buttonH = menuPosH * gui.ScreenWidth - w - 0.5f * s;
        buttonV = menuPosV * gui.ScreenHeight;
        // The shade over the whole screen is what makes this the top of the stack: the panels
        // under it hear neither the pointer nor the keys while it is up.
        // It overhangs the screen so that the boxes' rounded corners fall outside it.
        var overhang = 0.25f * gui.ScreenHeight;
        gui.Box(new Rect(-overhang, -overhang, gui.ScreenWidth + 2f * overhang, gui.ScreenHeight + 2f * overhang), "", shadeStyle);
        gui.Box(new Rect(buttonH - s, buttonV - h - s, 2f * w + 3f * s, 6f * (h + s)), "");
        gui.Box(new Rect(buttonH - s, buttonV - h - s, 2f * w + 3f * s, h), Heading, titleStyle);
        var ruleWidth = MathF.Min(120f, w / 3f);
        gui.Box(new Rect(menuPosH * gui.ScreenWidth - ruleWidth / 2f, buttonV - 0.5f * (s + RuleHeight), ruleWidth, RuleHeight), "", ruleStyle);

        if (gui.Button(Cell(0, 0), "Resume Game", mainButtonSyle)) ResumePressed();
        if (gui.Button(Cell(0, 1), "Restart Map", mainButtonSyle)) RestartPressed();
        if (gui.Button(Cell(0, 2), "Story Mode", mapButtonStyle)) GameTypePressed(0);
        if (gui.Button(Cell(0, 3), "Faction War", mapButtonStyle)) GameTypePressed(1);
        if (gui.Button(Cell(0, 4), "Wave Survival", mapButtonStyle)) GameTypePressed(2);
        if (gui.Button(Cell(1, 0), "Give All Weapons", mainButtonSyle)) GiveAllPressed();
        if (gui.Button(Cell(1, 1), "Invulnerable", toggleButtonStyle1)) InvulnerablePressed();
        if (gui.Button(Cell(1, 2), "Hunger and Thirst", toggleButtonStyle2)) HungerThirstPressed();
        if (gui.Button(Cell(1, 3), "Free Aim Zooming", toggleButtonStyle3)) FreeAimPressed();
        if (gui.Button(Cell(1, 4), "Exit Game", mainButtonSyle)) ExitPressed();
    }

    private Rect Cell(int column, int row) =>
        new(buttonH + column * (buttonWidthAmt + buttonSpacing), buttonV + row * (buttonHeightAmt + buttonSpacing), buttonWidthAmt, buttonHeightAmt);

    // The game's one dialog look on this panel's own figures: the dark card, bold heading and
    // the menus' button colours; the text colours that carry meaning (on, off, grey) stay.
    private void MenuLook(GuiSkin skin)
    {
        skin.Box.Normal.Background = MenuStyle.Card;
        shadeStyle = new GuiStyle(skin.Box);
        shadeStyle.Normal.Background = MenuStyle.Shade;
        ruleStyle = new GuiStyle(skin.Box);
        ruleStyle.Normal.Background = MenuStyle.Accent;
        // The heading sits on the card itself, over its amber rule, as on every dialog.
        titleStyle.Normal.Background = Color.Clear;
        titleStyle.Bold = true;
        titleStyle.Alignment = TextAlignment.MiddleCenter;
        foreach (var style in new[] { toggleButtonStyle1, toggleButtonStyle2, toggleButtonStyle3, mainButtonSyle, mapButtonStyle })
        {
            style.Normal.Background = MenuStyle.Button;
            style.Hover.Background = Color.Lerp(MenuStyle.Button, new Color(1f, 0.78f, 0.35f), 0.45f);
            style.Active.Background = Color.Lerp(MenuStyle.Button, Color.Black, 0.3f);
            style.Bold = true;
        }
    }

    private static void Colour(GuiStyle style, Color normalAndPressed, Color hover)
    {
        style.Normal.TextColor = normalAndPressed;
        style.Active.TextColor = normalAndPressed;
        style.Hover.TextColor = hover;
    }

    /// <summary>
    /// Hover gets the same colour as normal, so an option still reads as on or off while the
    /// pointer rests on it.
    /// </summary>
    private void OptionColours(GuiStyle? style, bool on)
    {
        if (style is null) return;
        var colour = on ? btnActiveTextColor : Grey;
        Colour(style, colour, colour);
    }
}
