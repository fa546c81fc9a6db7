using System.Runtime.InteropServices;

namespace Strongbox.Engine.Raylib.Rendering;

/// <summary>What the current GL context says about itself. Asked on the thread that owns the context.</summary>
public static class GlDriver
{
    private const int GlRenderer = 0x1F01;

    private static readonly string[] GlLibraries = ["libGL.so.1", "libGL.so", "opengl32.dll", "/System/Library/Frameworks/OpenGL.framework/OpenGL"];

    // Drivers that draw on the CPU: every extra texel read is paid for in frame time.
    private static readonly string[] SoftwareNames = ["llvmpipe", "softpipe", "swrast", "SwiftShader", "Microsoft Basic Render"];

    /// <summary>The GL renderer's name, or null when it cannot be asked.</summary>
    public static unsafe string? RendererName()
    {
        foreach (var name in GlLibraries)
        {
            if (!NativeLibrary.TryLoad(name, out var library)) continue;
            if (!NativeLibrary.TryGetExport(library, "glGetString", out var export)) continue;
            var text = ((delegate* unmanaged<int, byte*>)export)(GlRenderer);
            return text == null ? null : Marshal.PtrToStringUTF8((nint)text);
        }
        return null;
    }

    /// <summary>Whether <paramref name="rendererName"/> is a driver that rasterises on the CPU.</summary>
    public static bool IsSoftware(string? rendererName) =>
        rendererName is not null && SoftwareNames.Any(s => rendererName.Contains(s, StringComparison.OrdinalIgnoreCase));
}
