using Strongbox.Engine.Core;

namespace Strongbox.Game.Setpieces;

#pragma warning disable CS8981 // the scenes know this behaviour by its lower-case name
/// <summary>Shows every object of <see cref="toenable"/>, in order, when this one is switched off.</summary>
public sealed class ondisable : Component
#pragma warning restore CS8981
{
    public GameObject?[] toenable = [];

    protected override void OnDisable()
    {
        foreach (var item in toenable)
        {
            if (item is null)
            {
                Log.Write($"ondisable on '{Name}' has an empty entry in toenable; the objects after it stay hidden.");
                return;
            }
            item.SetActive(true);
        }
    }
}
