using System.Numerics;
using Strongbox.Engine.Core;
using Strongbox.Engine.Rendering;

namespace Strongbox.Game.Setpieces;

/// <summary>
/// Scrolls the main texture of its object's renderer (water, conveyor, road). The offset keeps
/// running while the renderer is off, so the surface is where it would have been when it shows again.
/// </summary>
public sealed class Animationtexture : Component
{
    public Vector2 Animationspeed = new(-0.5f, 0f);

    public Vector2 uvOffset;

    private IRenderer? target;
    private bool ownMaterial;

    protected override void LateUpdate()
    {
        uvOffset += Animationspeed * Time.DeltaTime;
        target ??= GetComponent<IRenderer>();
        if (target is null)
        {
            Log.Write($"Animationtexture on '{Name}' has no renderer to scroll");
            Enabled = false;
            return;
        }
        if (!target.Enabled) return;
        if (!ownMaterial)
        {
            // Scene builders may share one material between props; only this one should scroll.
            target.Material = target.Material.Clone();
            ownMaterial = true;
        }
        target.Material.TextureOffset = uvOffset;
    }
}
