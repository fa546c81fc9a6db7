using Strongbox.Engine.Raylib.Rendering;
using Strongbox.Engine.Store;

namespace Strongbox.Engine.Raylib.Tests;

public class RenderScaleTests
{
    [Theory]
    [InlineData(null, 1f)]
    [InlineData(0.5f, 0.5f)]
    [InlineData(0.75f, 0.75f)]
    [InlineData(0.2f, 0.5f)]
    [InlineData(3f, 1f)]
    [InlineData(float.NaN, 1f)]
    [InlineData(float.NegativeInfinity, 1f)]
    public void StoredScaleIsHeldBetweenHalfAndFullSize(float? stored, float expected)
    {
        using var store = new MemorySettingsStore();
        if (stored is { } scale) store.SetFloat("RenderScale", scale);
        Assert.Equal(expected, RenderScale.Read(store));
    }
}
