namespace Strongbox.Engine.UI;

/// <summary>A push button: a click runs every listener of <see cref="OnClick"/>.</summary>
public sealed class Button : Selectable
{
    public UiEvent OnClick { get; } = new();

    internal override void PointerClick() => OnClick.Invoke(Log, $"click of button '{Name}'");
}
