using Strongbox.Engine.Core;

namespace Strongbox.Engine.UI;

/// <summary>An on/off switch. A click flips it; listeners receive the toggle itself.</summary>
public sealed class Toggle : Selectable
{
    private bool isOn;
    private GameObject? checkmark;

    public UiEvent<Toggle> OnValueChanged { get; } = new();

    public bool IsOn
    {
        get => isOn;
        set
        {
            if (isOn == value) return;
            SetIsOnWithoutNotify(value);
            OnValueChanged.Invoke(this, Log, $"value change of toggle '{Name}'");
        }
    }

    /// <summary>Shown while the toggle is on, hidden while it is off.</summary>
    public GameObject? Checkmark
    {
        get => checkmark;
        set { checkmark = value; ShowCheckmark(); }
    }

    public void SetIsOnWithoutNotify(bool value)
    {
        isOn = value;
        ShowCheckmark();
    }

    internal override void PointerClick() => IsOn = !IsOn;

    private void ShowCheckmark()
    {
        if (checkmark.Exists()) checkmark.SetActive(isOn);
    }
}
