/*
 * Checks that GlDriver.IsSoftware picks out CPU renderers by name: the radeonsi row shows that
 * mentioning LLVM is not enough, and null counts as not software.
 */
using Strongbox.Engine.Raylib.Rendering;

namespace Strongbox.Engine.Raylib.Tests;

public class GlDriverTests
{
    [Theory]
    [InlineData("llvmpipe (LLVM 15.0.6, 256 bits)", true)]
    [InlineData("softpipe", true)]
    [InlineData("Google SwiftShader", true)]
    [InlineData("NVIDIA GeForce RTX 3060/PCIe/SSE2", false)]
    [InlineData("AMD Radeon RX 6700 XT (radeonsi, navi22, LLVM 15.0.6)", false)]
    [InlineData(null, false)]
    public void OnlyDriversThatDrawOnTheCpuCountAsSoftware(string? name, bool software) => Assert.Equal(software, GlDriver.IsSoftware(name));
}
