using System.Globalization;
using Strongbox.Engine.Core;
using Strongbox.Engine.Rendering;
using Strongbox.Engine.UI;
using R = Strongbox.Game.Options.OptionRanges;

namespace Strongbox.Game.Options;

// Window mode and size wait for Apply and fall back after a while unless kept, so a mode the
// monitor refuses cannot strand the player; vsync, frame cap, HUD scale and shadows apply at once.
// A tried mode reaches the store only on Keep: if the game hangs or is killed while the player
// cannot see the confirm, the next start opens in the mode that last worked.
public sealed partial class OptionsScreen
{
    /// <summary>Seconds a new display mode stays without being kept.</summary>
    public const float RevertSeconds = 10f;

    /// <summary>
    /// Indexed by the stored shadow quality; StepShadows wraps at 3 and ShowVideoChoices clamps to
    /// 0..2, so a new level needs all three changed.
    /// </summary>
    public static readonly string[] ShadowNames = ["Off", "Low", "High"];

    public Text windowModeText = null!;
    public Text resolutionText = null!;
    public Text frameCapText = null!;
    public Text shadowsText = null!;
    public Toggle vsync = null!;
    public Button applyDisplay = null!;
    public GameObject confirmPanel = null!;
    public Text confirmCountdown = null!;

    private ScreenMode chosenMode;
    private Resolution chosenSize;
    private VideoSettings? pendingRevert;
    private VideoSettings? pendingKeep;
    private float revertLeft;

    /// <summary>Seconds left before an unkept display change falls back, or 0 when none waits.</summary>
    public float RevertLeft => pendingRevert is null ? 0f : revertLeft;

    public void NextWindowMode() => StepMode(1);

    public void PreviousWindowMode() => StepMode(-1);

    public void NextResolution() => StepSize(1);

    public void PreviousResolution() => StepSize(-1);

    public void NextFrameCap() => StepFrameCap(1);

    public void PreviousFrameCap() => StepFrameCap(-1);

    public void NextShadows() => StepShadows(1);

    public void PreviousShadows() => StepShadows(-1);

    public void OnVSync(Toggle toggle)
    {
        Options.Set(R.VSync, toggle.IsOn);
        // Starts from the window's current settings, so a mode or size picked but not applied does
        // not slip in.
        if (Host.Video is { } video) video.Apply(video.Current with { VSync = toggle.IsOn });
    }

    /// <summary>Makes the chosen window mode and size; they fall back in <see cref="RevertSeconds"/> unless kept.</summary>
    public void ApplyDisplay()
    {
        var before = CurrentVideo();
        var after = before with { Mode = chosenMode, Width = chosenSize.Width, Height = chosenSize.Height };
        if (after == before) return;
        Host.Video?.Apply(after);
        pendingRevert = before;
        pendingKeep = after;
        revertLeft = RevertSeconds;
        confirmPanel.SetActive(true);
        ShowCountdown();
        Log.Write($"Options: display set to {ModeText(after.Mode)} {after.Size}; falls back in {RevertSeconds:0} s unless kept");
    }

    public void KeepDisplay()
    {
        if (pendingKeep is { } kept) StoreDisplay(kept);
        pendingRevert = null;
        pendingKeep = null;
        confirmPanel.SetActive(false);
        RefreshVideo();
    }

    public void RevertDisplay()
    {
        if (pendingRevert is not { } before) return;
        pendingRevert = null;
        pendingKeep = null;
        // Only the mode and size go back: a vsync or frame cap chosen meanwhile is already stored.
        if (Host.Video is { } video) video.Apply(video.Current with { Mode = before.Mode, Width = before.Width, Height = before.Height });
        confirmPanel.SetActive(false);
        Log.Write($"Options: display back to {ModeText(before.Mode)} {before.Size}");
        RefreshVideo();
    }

    private void CountDownRevert()
    {
        if (pendingRevert is null) return;
        // Real time: the game behind is often paused.
        revertLeft -= Time.UnscaledDeltaTime;
        // Reverts at zero or below, so ShowCountdown only ever gets a positive time.
        if (revertLeft <= 0f) RevertDisplay();
        else ShowCountdown();
    }

    private void ShowCountdown()
    {
        confirmCountdown.Value = $"Going back to the previous display in {MathF.Ceiling(revertLeft).ToString(CultureInfo.InvariantCulture)} s";
    }

    private void StoreDisplay(VideoSettings v)
    {
        Options.Set(R.WindowMode, (int)v.Mode);
        Options.Set(R.ResolutionWidth, v.Width);
        Options.Set(R.ResolutionHeight, v.Height);
    }

    /// <summary>The window's settings, or the stored ones where there is no window.</summary>
    private VideoSettings CurrentVideo() => Host.Video?.Current ?? StoredVideo();

    private VideoSettings StoredVideo()
    {
        var o = Options;
        return new VideoSettings((ScreenMode)o.GetInt(R.WindowMode), o.GetInt(R.ResolutionWidth), o.GetInt(R.ResolutionHeight), o.GetBool(R.VSync), o.GetInt(R.FrameCap));
    }

    /// <summary>The sizes on offer; the current one is always among them.</summary>
    public IReadOnlyList<Resolution> Sizes()
    {
        var current = CurrentVideo().Size;
        var offered = Host.Video?.Resolutions ?? [];
        // Puts a size missing from the offered list, or the stored one when there is no window, in
        // front. The list is therefore never empty, which the modulo in StepSize relies on.
        return offered.Contains(current) ? offered : [current, .. offered];
    }

    private void StepMode(int step)
    {
        // Adding 3 keeps the sum from going negative: back from 0 is (0 - 1 + 3) % 3 = 2.
        chosenMode = (ScreenMode)(((int)chosenMode + step + 3) % 3);
        ShowVideoChoices();
    }

    private void StepSize(int step)
    {
        var sizes = Sizes();
        // A chosen size that is no longer in the list counts as the first entry, so a step forward
        // lands on the second.
        var i = Math.Max(0, IndexOf(sizes, chosenSize));
        chosenSize = sizes[(i + step + sizes.Count) % sizes.Count];
        ShowVideoChoices();
    }

    private void StepFrameCap(int step)
    {
        var caps = R.FrameCaps;
        var now = Options.GetInt(R.FrameCap);
        // A stored cap that is not on offer steps as if it were the first one.
        var i = caps.Contains(now) ? IndexOf(caps, now) : 0;
        var cap = caps[(i + step + caps.Count) % caps.Count];
        Options.Set(R.FrameCap, cap);
        if (Host.Video is { } video) video.Apply(video.Current with { FrameCap = cap });
        ShowVideoChoices();
    }

    private void StepShadows(int step)
    {
        Options.Set(R.ShadowQuality, (Options.GetInt(R.ShadowQuality) + step + 3) % 3);
        ShowVideoChoices();
    }

    private void RefreshVideo()
    {
        var v = CurrentVideo();
        chosenMode = v.Mode;
        chosenSize = v.Size;
        vsync.SetIsOnWithoutNotify(Options.GetBool(R.VSync));
        ShowVideoChoices();
    }

    private void ShowVideoChoices()
    {
        windowModeText.Value = ModeText(chosenMode);
        resolutionText.Value = chosenSize.ToString();
        var cap = Options.GetInt(R.FrameCap);
        frameCapText.Value = cap == 0 ? "None" : $"{cap} fps";
        shadowsText.Value = ShadowNames[Math.Clamp(Options.GetInt(R.ShadowQuality), 0, 2)];
        var now = CurrentVideo();
        applyDisplay.Interactable = chosenMode != now.Mode || chosenSize != now.Size;
    }

    /// <summary>
    /// Gives the first match or -1; callers must deal with -1 before using it as an index.
    /// </summary>
    private static int IndexOf<T>(IReadOnlyList<T> list, T item)
    {
        for (var i = 0; i < list.Count; i++)
            if (EqualityComparer<T>.Default.Equals(list[i], item)) return i;
        return -1;
    }
}
