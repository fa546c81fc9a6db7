using Strongbox.Engine.Core;
using Strongbox.Engine.Raylib.Rendering;

namespace Strongbox.Engine.Raylib.Tests;

/// <summary>Takes a picture with shadows high, turns them off through the stored setting the window hands the renderer, and takes another.</summary>
public sealed class ShotProbe : Component
{
    public string WithMap { get; set; } = "";

    public string WithoutMap { get; set; } = "";

    private int frame;

    protected override void Update()
    {
        frame++;
        if (Host.Renderer is not RaylibRenderer renderer) return;
        if (frame == 10) renderer.PendingScreenshot = WithMap;
        if (frame == 12) Store.SetInt(ShadowSceneTests.StoredKey, 0);
        if (frame == 30) renderer.PendingScreenshot = WithoutMap;
    }
}
