namespace Strongbox.Engine.UI;

/// <summary>A push button: a click runs every listener of <see cref="OnClick"/>.</summary>
public sealed class Button : Selectable
{
    public UiEvent OnClick { get; } = new();

    /// <summary>
    /// The way out of the panel it sits on ("Back", "No", "Close"): Escape or the gamepad's East
    /// button clicks it while a player could reach it.
    /// </summary>
    public bool IsCancel { get; set; }

    /// <summary>The panel's main action: Enter or South presses it while nothing has the focus yet.</summary>
    public bool IsDefault { get; set; }

    internal override void PointerClick() => OnClick.Invoke(Log, $"click of button '{Name}'");
}
