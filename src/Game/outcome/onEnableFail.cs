using Strongbox.Engine.Core;

namespace Strongbox.Game.Outcome;

/// <summary>Switches on the failure panel's extra controls when the panel first runs.</summary>
public sealed class onEnableFail : Component
{
    public GameObject? ADS;
    public GameObject?[] ItemstoDisable = [];

    protected override void Start() => PanelExtras.ShowAll(this, ADS, ItemstoDisable);
}
