using System.Numerics;

namespace Strongbox.Engine.Input;

/// <summary>
/// The mouse pointer's look and capture, one per engine (<c>host.Input.Cursor</c>). The backend
/// reads it every frame: with <see cref="LockState"/> Locked it hides and captures the mouse for
/// looking; otherwise it shows <see cref="Image"/> (or the system arrow when none is set) while
/// <see cref="Visible"/> holds, with the image's <see cref="HotSpot"/> pixel on the pointer.
/// </summary>
public sealed class Cursor
{
    public CursorImage? Image { get; private set; }

    /// <summary>The image pixel, from its top-left corner, that sits on the pointer position.</summary>
    public Vector2 HotSpot { get; private set; }

    public CursorMode Mode { get; private set; }

    public bool Visible { get; set; } = true;

    public CursorLockMode LockState { get; set; }

    /// <summary>Rises whenever the image changes, so a backend rebuilds its texture only then.</summary>
    public int Version { get; private set; }

    /// <summary>Makes <paramref name="image"/> the pointer (null for the system arrow).</summary>
    public void SetCursor(CursorImage? image, Vector2 hotSpot, CursorMode mode)
    {
        Image = image;
        HotSpot = image is null ? Vector2.Zero : Vector2.Clamp(hotSpot, Vector2.Zero, new Vector2(image.Width - 1, image.Height - 1));
        Mode = mode;
        Version++;
    }
}
