using System.Runtime.InteropServices;

namespace Strongbox.Peer;

/// <summary>The driver-side depth comparison the game turns on for its shadow maps when its lit shader reads them as shadow samplers.</summary>
internal static partial class PeerDepthCompare
{
    private const string Gl = "libGL.so.1";
    private const int Texture2D = 0x0DE1;

    public static void Enable(uint texture)
    {
        BindTexture(Texture2D, texture);
        TexParameter(Texture2D, 0x884C, 0x884E); // compare mode: against the texture
        TexParameter(Texture2D, 0x884D, 0x0203); // lit where the given depth is at or before the stored one
        TexParameter(Texture2D, 0x2800, 0x2601); // magnify and minify linearly: the four nearest compared texels blended
        TexParameter(Texture2D, 0x2801, 0x2601);
        BindTexture(Texture2D, 0);
    }

    [LibraryImport(Gl, EntryPoint = "glBindTexture")]
    private static partial void BindTexture(int target, uint texture);

    [LibraryImport(Gl, EntryPoint = "glTexParameteri")]
    private static partial void TexParameter(int target, int name, int value);
}
