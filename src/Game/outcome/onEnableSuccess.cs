using Strongbox.Engine.Core;

namespace Strongbox.Game.Outcome;

/// <summary>Switches on the success panel's extra controls when the panel first runs.</summary>
public sealed class onEnableSuccess : Component
{
    public GameObject? ADS;
    public GameObject?[] ItemstoDisable = [];

    protected override void Start() => PanelExtras.ShowAll(this, ADS, ItemstoDisable);
}
