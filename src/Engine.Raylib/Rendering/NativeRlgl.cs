using System.Runtime.InteropServices;

namespace Strongbox.Engine.Raylib.Rendering;

/// <summary>The rlgl calls the binding declares without their parameters, declared here as raylib has them.</summary>
internal static partial class NativeRlgl
{
    [LibraryImport("raylib", EntryPoint = "rlBlitFramebuffer")]
    internal static partial void BlitFramebuffer(int srcX, int srcY, int srcWidth, int srcHeight, int dstX, int dstY, int dstWidth, int dstHeight, int bufferMask);
}
