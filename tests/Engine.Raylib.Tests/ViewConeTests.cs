using System.Numerics;
using Strongbox.Engine.Raylib.Rendering;

namespace Strongbox.Engine.Raylib.Tests;

public class ViewConeTests
{
    [Theory]
    // position, uniform scale, may show
    [InlineData(0f, 0f, 10f, 1f, true)]      // straight ahead
    [InlineData(0f, 0f, -10f, 1f, false)]    // behind
    [InlineData(30f, 0f, 1f, 1f, false)]     // far off to the side
    [InlineData(30f, 0f, 1f, 80f, true)]     // off to the side but big enough to reach into view
    [InlineData(0f, 0f, 0.2f, 1f, true)]     // the camera is inside it
    [InlineData(0f, 0f, 600f, 1f, false)]    // past the draw distance
    [InlineData(10f, 5f, 10f, 0.2f, true)]   // just inside the picture's corner
    public void Only_what_the_camera_cannot_see_is_dropped(float x, float y, float z, float scale, bool expected)
    {
        var cone = new ViewCone();
        cone.Set(Vector3.Zero, Vector3.UnitZ, fieldOfViewDegrees: 60f, aspect: 16f / 9f, maxDistance: 500f);
        var world = Matrix4x4.CreateScale(scale) * Matrix4x4.CreateTranslation(x, y, z);
        Assert.Equal(expected, cone.MayShow(world));
    }
}
