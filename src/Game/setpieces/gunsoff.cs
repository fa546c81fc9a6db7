using Strongbox.Engine.Core;

namespace Strongbox.Game.Setpieces;

#pragma warning disable CS8981 // the scenes know this behaviour by its lower-case name
/// <summary>Hides <see cref="toenable"/> while this object is shown and brings it back when it goes.</summary>
public sealed class gunsoff : Component
#pragma warning restore CS8981
{
    /// <summary>Set by the cut-scene's builder.</summary>
    public GameObject toenable = null!;

    protected override void OnEnable() => toenable.SetActive(false);

    protected override void OnDisable() => toenable.SetActive(true);
}
