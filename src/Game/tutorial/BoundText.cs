using Strongbox.Engine.Core;
using Strongbox.Engine.UI;
using Strongbox.ShooterKit.Input;

namespace Strongbox.Game.Tutorial;

/// <summary>A text that names controls, filled in from the bindings each time it is shown.</summary>
public sealed class BoundText : Component
{
    public string template = "";

    protected override void OnEnable()
    {
        if (GetComponent<Text>() is { } text) text.Value = BindingText.Format(template, Host.Input.Bindings);
    }
}
