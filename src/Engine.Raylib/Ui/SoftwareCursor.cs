using System.Numerics;
using Raylib_cs;
using Strongbox.Engine.Input;
using RL = Raylib_cs.Raylib;

namespace Strongbox.Engine.Raylib.Ui;

/// <summary>
/// Draws the game's cursor image over everything, with its hot spot on the pointer. The
/// texture is rebuilt only when the cursor's image changes.
/// </summary>
internal sealed class SoftwareCursor
{
    private Texture2D texture;
    private bool loaded;
    private int version = -1;

    /// <summary>True when the game shows its own image, so the system arrow must stay hidden.</summary>
    public static bool Wanted(Cursor cursor) =>
        cursor.Image is not null && cursor.Visible && cursor.LockState != CursorLockMode.Locked;

    public unsafe void Draw(Cursor cursor, Vector2 pointer)
    {
        if (!Wanted(cursor)) return;
        if (cursor.Version != version)
        {
            version = cursor.Version;
            if (loaded) RL.UnloadTexture(texture);
            var image = cursor.Image!;
            fixed (byte* pixels = image.Rgba)
            {
                var img = new Image
                {
                    Data = pixels,
                    Width = image.Width,
                    Height = image.Height,
                    Mipmaps = 1,
                    Format = PixelFormat.UncompressedR8G8B8A8,
                };
                texture = RL.LoadTextureFromImage(img);
            }
            loaded = true;
        }
        var at = pointer - cursor.HotSpot;
        RL.DrawTexture(texture, (int)at.X, (int)at.Y, Raylib_cs.Color.White);
    }
}
