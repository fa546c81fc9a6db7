/*
 * Rebinds actions from the options screen through a small state machine held in two nullable
 * fields, one for a capture in progress and one for a conflict awaiting an answer. BeginCapture
 * opens the prompt, and Capture, which has to run every frame while it is open, looks for a new
 * press. A free input is bound and stored at once; a taken one is parked as a conflict until
 * ResolveSwap, ResolveClear or CancelConflict ends it. Changes go to the live action map first,
 * then to the store, then to the button labels.
 */
using Strongbox.Engine.Core;
using Strongbox.Engine.Input;
using Strongbox.Engine.UI;
using Strongbox.Game.Frontend;
using Strongbox.ShooterKit.Input;

namespace Strongbox.Game.Options;

// Press-to-bind: the next fresh key, mouse button, pad button or trigger becomes the binding;
// Esc cancels. An input another action already answers to is offered as a swap or a clear.
public sealed partial class OptionsScreen
{
    public const int RowsPerPage = 10;

    /// <summary>Binding buttons by action; [0] keyboard and mouse, [1] gamepad.</summary>
    public readonly Dictionary<ActionId, MenuButtonParts[]> bindButtons = new();
    public GameObject[] bindingPages = [];
    public Text bindingPageText = null!;
    public GameObject capturePanel = null!;
    public Text captureText = null!;
    public GameObject conflictPanel = null!;
    public Text conflictText = null!;

    /// <summary>
    /// Null when nothing is being captured; Pad tells which device is listened to and which side of
    /// the bindings is saved.
    /// </summary>
    private (ActionId Action, bool Pad)? capturing;
    private int captureStartFrame;
    /// <summary>
    /// The binding that waits for an answer; the map is still unchanged while this is set.
    /// </summary>
    private (ActionId Action, InputCode Code, ActionId Other)? conflict;
    private int bindingPage;

    public bool IsCapturing => capturing is not null;

    public void BeginCapture(ActionId action, bool pad)
    {
        // A second request is ignored until the first capture or conflict is over, so the two
        // states never overlap.
        if (capturing is not null || conflict is not null) return;
        capturing = (action, pad);
        captureStartFrame = Time.FrameCount;
        captureText.Value = pad
            ? $"Press a gamepad button or trigger for {ActionNames.For(action)}.\nEsc cancels."
            : $"Press a key or mouse button for {ActionNames.For(action)}.\nEsc cancels.";
        capturePanel.SetActive(true);
    }

    public void CancelCapture()
    {
        capturing = null;
        capturePanel.SetActive(false);
    }

    /// <summary>The other action gets what the rebound one had.</summary>
    public void ResolveSwap() => Resolve(ConflictChoice.Swap);

    /// <summary>The other action loses the input.</summary>
    public void ResolveClear() => Resolve(ConflictChoice.Clear);

    public void CancelConflict()
    {
        conflict = null;
        conflictPanel.SetActive(false);
    }

    /// <summary>
    /// Replaces the live bindings and stores the whole map, where a single rebind stores only the
    /// side it touched.
    /// </summary>
    public void RestoreDefaults()
    {
        var map = Host.Input.Bindings;
        map.RestoreDefaults();
        StoredBindings.SaveAll(Store, map);
        Log.Write("Options: bindings back to the defaults");
        RefreshBindings();
    }

    public void NextBindingPage() => ShowBindingPage(bindingPage + 1);

    public void PreviousBindingPage() => ShowBindingPage(bindingPage - 1);

    private void ShowBindingPage(int page)
    {
        // At least 1, so an empty page list does not divide by zero and reads "Page 1 of 1".
        var count = Math.Max(1, bindingPages.Length);
        // Wraps both ways. C# keeps the sign of a remainder, hence the added count: with 3 pages,
        // -1 becomes (-1 + 3) % 3 = 2 and 3 becomes 0.
        bindingPage = (page % count + count) % count;
        for (var i = 0; i < bindingPages.Length; i++) bindingPages[i].SetActive(i == bindingPage);
        bindingPageText.Value = $"Page {bindingPage + 1} of {count}";
    }

    private void Capture()
    {
        // The click that opened the capture is still on its way up; only later presses count.
        if (Time.FrameCount == captureStartFrame || capturing is not { } target) return;
        var input = Host.Input;
        // Checked before the scan for a press, so Esc cancels a gamepad capture too and can't
        // itself be bound here.
        if (input.WasKeyPressed(Key.Escape))
        {
            CancelCapture();
            return;
        }
        if (Pressed(input, target.Pad) is not { } code) return;
        // The capture ends before the conflict check, so its panel is closed when the conflict
        // panel opens; target keeps the copied values.
        CancelCapture();
        var map = input.Bindings;
        if (map.ConflictWith(target.Action, code) is { } other)
        {
            conflict = (target.Action, code, other);
            conflictText.Value = $"{code.DisplayName} is already bound to {ActionNames.For(other)}.\n" +
                $"Swap gives {ActionNames.For(other)} {map.DisplayNames(target.Action, target.Pad)}; clear leaves it without {code.DisplayName}.";
            conflictPanel.SetActive(true);
            return;
        }
        map.Bind(target.Action, code);
        StoredBindings.Save(Store, map, target.Action, target.Pad);
        RefreshBindings();
    }

    private void Resolve(ConflictChoice choice)
    {
        // The copy in c outlives CancelConflict, which clears the field.
        if (conflict is not { } c) return;
        CancelConflict();
        var map = Host.Input.Bindings;
        map.Bind(c.Action, c.Code, choice);
        // Both actions are stored because either choice changes both; the code's own device picks
        // the side.
        StoredBindings.Save(Store, map, c.Action, c.Code.IsPad);
        StoredBindings.Save(Store, map, c.Other, c.Code.IsPad);
        RefreshBindings();
    }

    /// <summary>
    /// Returns the first input that went down this frame, or null. Keys come before mouse buttons
    /// and buttons before triggers, so of two simultaneous presses the earlier in the scan wins.
    /// </summary>
    private static InputCode? Pressed(InputSystem input, bool pad)
    {
        if (!pad)
        {
            // Starts past Key.None, which is no real key.
            for (var k = Key.None + 1; k < Key.Count; k++)
                if (input.WasKeyPressed(k)) return InputCode.Of(k);
            for (var m = (MouseButton)0; m < MouseButton.Count; m++)
                if (input.Raw.MouseButtons[(int)m] && !input.Previous.MouseButtons[(int)m]) return InputCode.Of(m);
            return null;
        }
        for (var b = (GamepadButton)0; b < GamepadButton.Count; b++)
            if (input.Raw.GamepadButtons[(int)b] && !input.Previous.GamepadButtons[(int)b]) return InputCode.Of(b);
        // A trigger is analogue, so a press is the frame in which it crosses the threshold; one
        // already held down does not count.
        if (input.Raw.LeftTrigger >= InputSystem.TriggerThreshold && input.Previous.LeftTrigger < InputSystem.TriggerThreshold) return InputCode.Of(Trigger.Left);
        if (input.Raw.RightTrigger >= InputSystem.TriggerThreshold && input.Previous.RightTrigger < InputSystem.TriggerThreshold) return InputCode.Of(Trigger.Right);
        return null;
    }

    // The left stick always walks; a pad button bound to a move comes on top of it.
    private static string Shown(ActionMap map, ActionId action, bool pad) =>
        pad && IsMove(action) && map.Codes(action, true).Count == 0
            ? "Left stick"
            : map.DisplayNames(action, pad);

    private static bool IsMove(ActionId action) =>
        action == GameAction.MoveForward || action == GameAction.MoveBack || action == GameAction.MoveLeft || action == GameAction.MoveRight;

    private void RefreshBindings()
    {
        var map = Host.Input.Bindings;
        foreach (var (action, buttons) in bindButtons)
            for (var side = 0; side < buttons.Length; side++)
                buttons[side].Label.Value = Shown(map, action, side == 1);
        // Shows the same page again, which also brings the index back into range if the page list
        // has changed.
        ShowBindingPage(bindingPage);
    }
}
