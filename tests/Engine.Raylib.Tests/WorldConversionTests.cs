/*
 * Checks WorldConversion against raylib's own maths. One test sends a point through the converted
 * model matrix and compares it with the point transformed in engine space and then converted. The
 * other projects points around a converted camera to pixels, which would expose a picture flipped
 * left to right or upside down.
 */
using System.Numerics;
using Raylib_cs;
using Strongbox.Engine.Core;
using Strongbox.Engine.Raylib.Rendering;

namespace Strongbox.Engine.Raylib.Tests;

/// <summary>raylib's own (window-free) math checks that our matrices and mirror land where the content expects.</summary>
public class WorldConversionTests
{
    [Fact]
    public void ModelMatrixIsRaylibsLayoutOfTheMirroredWorld()
    {
        // Uneven scale, rotation on three axes and an offset make a swapped axis or wrong order
        // show up in the result.
        var world = Matrix4x4.CreateScale(2f, 3f, 4f) * Matrix4x4.CreateFromYawPitchRoll(0.7f, 0.2f, -0.4f) * Matrix4x4.CreateTranslation(5f, 6f, 7f);
        var converted = WorldConversion.ToRaylibModel(world);
        var local = new Vector3(0.3f, -0.5f, 0.25f);
        // Raymath applies raylib matrices the way the GPU will.
        var viaRaylib = Raymath.Vector3Transform(local, converted);
        var expected = WorldConversion.ToRaylib(Vector3.Transform(local, world));
        Assert.Equal(expected.X, viaRaylib.X, 4);
        Assert.Equal(expected.Y, viaRaylib.Y, 4);
        Assert.Equal(expected.Z, viaRaylib.Z, 4);
        // Pins the layout the conversion relies on: raylib's translation matrix is the transpose
        // of the System.Numerics one.
        Assert.Equal(Matrix4x4.Transpose(Matrix4x4.CreateTranslation(5f, 6f, 7f)), Raymath.MatrixTranslate(5f, 6f, 7f));
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(90f)]
    [InlineData(-135f)]
    public void PointOnTheCamerasRightIsDrawnOnTheRight(float yaw)
    {
        var rotation = Rotations.FromEuler(10f, yaw, 0f);
        var position = new Vector3(1f, 2f, 3f);
        var camera = WorldConversion.ToRaylibCamera(position, rotation, 60f);
        var forward = Vector3.Transform(Vector3.UnitZ, rotation);
        var right = Vector3.Transform(Vector3.UnitX, rotation);
        var up = Vector3.Transform(Vector3.UnitY, rotation);

        var onRight = Project(position + forward * 10f + right * 2f, camera);
        var above = Project(position + forward * 10f + up * 2f, camera);
        var centre = Project(position + forward * 10f, camera);

        // The point straight ahead must land in the middle of the 1280 × 720 picture.
        Assert.Equal(640f, centre.X, 1);
        Assert.Equal(360f, centre.Y, 1);
        // With a 60 degree view, 2 m aside at 10 m is about 125 pixels, so x should be near 765.
        Assert.True(onRight.X > 700f, $"a point right of the camera landed at x={onRight.X}");
        Assert.Equal(360f, onRight.Y, 1);
        // Screen y grows downwards, so a higher point has a smaller y, here near 235.
        Assert.True(above.Y < 300f, $"a point above the camera landed at y={above.Y}");
    }

    /// <summary>
    /// Takes a point in engine space and mirrors it first, since the camera is already in raylib's
    /// space.
    /// </summary>
    private static Vector2 Project(Vector3 enginePoint, Camera3D camera) =>
        Raylib_cs.Raylib.GetWorldToScreenEx(WorldConversion.ToRaylib(enginePoint), camera, 1280, 720);
}
