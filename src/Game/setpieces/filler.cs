using Strongbox.Engine.Core;
using Strongbox.Engine.UI;

namespace Strongbox.Game.Setpieces;

#pragma warning disable CS8981 // the scenes know this behaviour by its lower-case name
/// <summary>Fills a bar image from empty to full in 16 seconds of game time.</summary>
public sealed class filler : Component
#pragma warning restore CS8981
{
    private const float PerSecond = 1f / 16f;

    public Image? img;

    protected override void Update()
    {
        if (img is null)
        {
            // One clear line instead of a fault every frame; the bar is scene data.
            Log.Write($"filler on '{Name}' has no image to fill");
            Enabled = false;
            return;
        }
        img.FillAmount += Time.DeltaTime * PerSecond;
    }
}
