using System.Runtime.InteropServices;

namespace Strongbox.Engine.Raylib.Rendering;

/// <summary>
/// Turns on the driver's own depth comparison for a shadow map, so the lit shader reads the
/// bilinear blend of four compared texels with one filtered fetch instead of a gather and the
/// sums after it. rlgl has no call for it, so it goes to the GL library the window opened.
/// </summary>
internal static partial class DepthCompare
{
    private const string Gl = "libGL.so.1";
    private const int Texture2D = 0x0DE1;
    private const int CompareMode = 0x884C;
    private const int CompareFunc = 0x884D;
    private const int CompareRefToTexture = 0x884E;
    private const int LessOrEqual = 0x0203;
    private const int MagFilter = 0x2800;
    private const int MinFilter = 0x2801;
    private const int Linear = 0x2601;

    /// <summary>Whether the GL library and its calls are there; asked once, before the lit shader is made.</summary>
    public static bool Available()
    {
        if (!NativeLibrary.TryLoad(Gl, out var library)) return false;
        return NativeLibrary.TryGetExport(library, "glTexParameteri", out _) && NativeLibrary.TryGetExport(library, "glBindTexture", out _);
    }

    /// <summary>Makes <paramref name="texture"/> answer a lookup with the lit share: 1 where the depth given is at or before the stored one.</summary>
    public static void Enable(uint texture)
    {
        BindTexture(Texture2D, texture);
        TexParameter(Texture2D, CompareMode, CompareRefToTexture);
        TexParameter(Texture2D, CompareFunc, LessOrEqual);
        TexParameter(Texture2D, MagFilter, Linear);
        TexParameter(Texture2D, MinFilter, Linear);
        BindTexture(Texture2D, 0);
    }

    [LibraryImport(Gl, EntryPoint = "glBindTexture")]
    private static partial void BindTexture(int target, uint texture);

    [LibraryImport(Gl, EntryPoint = "glTexParameteri")]
    private static partial void TexParameter(int target, int name, int value);
}
