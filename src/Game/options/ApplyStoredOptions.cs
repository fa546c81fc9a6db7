using Strongbox.Engine.Core;

namespace Strongbox.Game.Options;

/// <summary>Puts the stored options into effect when its scene starts, so every run and every reload plays with them.</summary>
public sealed class ApplyStoredOptions : Component
{
    protected override void Start() => OptionsApplier.ApplyAll(Host);
}
