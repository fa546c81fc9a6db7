using Strongbox.Engine.Core;
using Strongbox.Engine.Input;
using Strongbox.Engine.UI;
using Strongbox.ShooterKit.Input;

namespace Strongbox.Game.Options;

/// <summary>
/// The desktop options screen: tabs for controls, look, audio, video and the game. Every change is stored
/// at once and applied live; display-mode changes wait for Apply and fall back unless kept.
/// Esc (or the menu back action) backs out of whatever is innermost: a key capture, a conflict,
/// a pending display change, then the screen itself.
/// </summary>
public sealed partial class OptionsScreen : Component
{
    public GameObject[] pages = new GameObject[5];
    public Button[] tabButtons = new Button[5];


    /// <summary>What backing out of the screen does; hides it when the scene sets nothing.</summary>
    public Action? back;

    private int closedOnFrame = -1;

    public OptionsTab Tab { get; private set; } = OptionsTab.Controls;

    public bool IsOpen => GameObject.ActiveInHierarchy;

    /// <summary>
    /// True while an options screen of the scene is up, or closed on this very frame, so the
    /// Esc that closed it does not also act on what lies behind.
    /// </summary>
    public static bool HoldsEscape(EngineHost host)
    {
        foreach (var screen in host.FindAll<OptionsScreen>(includeInactive: true))
            if (screen.IsOpen || screen.closedOnFrame == host.Time.FrameCount) return true;
        return false;
    }

    public void Open()
    {
        GameObject.SetActive(true);
        ShowTab(Tab);
    }

    public void Close()
    {
        CancelCapture();
        if (pendingRevert is not null) RevertDisplay();
        closedOnFrame = Time.FrameCount;
        if (back is not null) back();
        else GameObject.SetActive(false);
    }

    public void ShowTab(OptionsTab tab)
    {
        Tab = tab;
        for (var i = 0; i < pages.Length; i++)
        {
            pages[i].SetActive(i == (int)tab);
            tabButtons[i].Interactable = i != (int)tab;
        }
        Refresh();
    }

    public void ShowControls() => ShowTab(OptionsTab.Controls);

    public void ShowLook() => ShowTab(OptionsTab.Look);

    public void ShowAudio() => ShowTab(OptionsTab.Audio);

    public void ShowVideo() => ShowTab(OptionsTab.Video);

    public void ShowGame() => ShowTab(OptionsTab.Game);

    protected override void OnEnable()
    {
        if (GameObject.ActiveInHierarchy) ShowTab(Tab);
    }

    protected override void Update()
    {
        if (!IsOpen) return;
        CountDownRevert();
        if (capturing is not null)
        {
            Capture();
            return;
        }
        var input = Host.Input;
        if (!input.WasKeyPressed(Key.Escape) && !input.WasPressed(EngineActions.Cancel)) return;
        if (conflict is not null) CancelConflict();
        else if (pendingRevert is not null) RevertDisplay();
        else Close();
    }
}
