/*
 * Compares ExactMath's shortened matrix forms with the full 4x4 products they stand in for, over
 * random poses. Each seed drives 200 rounds: one pose checks ScaleRotationTranslation against
 * three multiplied matrices, and a second serves as parent to check MultiplyAffine against
 * Multiply. The seed is fixed, so a failing case repeats.
 */
using System.Numerics;
using Strongbox.Engine.Core;

namespace Strongbox.Engine.Tests.Core;

public sealed class ExactMathTests
{
    /// <summary>Poses a transform chain really holds: odd scales (a mirror, a flat one), turns on every axis, far places.</summary>
    public static TheoryData<int> Seeds => new() { 1, 2, 3, 4, 5, 6, 7, 8 };

    [Theory]
    [MemberData(nameof(Seeds))]
    public void The_short_forms_give_the_full_products_bit_for_bit(int seed)
    {
        var random = new Random(seed);
        for (var i = 0; i < 200; i++)
        {
            var (scale, rotation, position) = Pose(random);
            // Scale, then rotation, then translation, the order for row vectors; another order
            // would be a different transform.
            var full = ExactMath.Multiply(ExactMath.Multiply(Matrix4x4.CreateScale(scale), Matrix4x4.CreateFromQuaternion(rotation)), Matrix4x4.CreateTranslation(position));
            var local = ExactMath.ScaleRotationTranslation(scale, rotation, position);
            AssertSame(full, local);

            var (parentScale, parentRotation, parentPosition) = Pose(random);
            var parent = ExactMath.ScaleRotationTranslation(parentScale, parentRotation, parentPosition);
            AssertSame(ExactMath.Multiply(local, parent), ExactMath.MultiplyAffine(local, parent));
        }
    }

    private static (Vector3 Scale, Quaternion Rotation, Vector3 Position) Pose(Random random)
    {
        float Between(float low, float high) => low + (float)random.NextDouble() * (high - low);
        // X may be negative, a mirror, and Z is exactly zero about one time in eight, a flattened
        // object.
        var scale = new Vector3(Between(-3f, 3f), Between(0.01f, 40f), random.Next(8) == 0 ? 0f : Between(0.2f, 2f));
        var rotation = Quaternion.Normalize(new Quaternion(Between(-1f, 1f), Between(-1f, 1f), Between(-1f, 1f), Between(-1f, 1f)));
        var position = new Vector3(Between(-900f, 900f), Between(-50f, 300f), Between(-900f, 900f));
        return (scale, rotation, position);
    }

    // Equal as numbers in every element: the same bits, but for the sign of a zero.
    private static void AssertSame(Matrix4x4 expected, Matrix4x4 actual)
    {
        // Compared exactly, with no tolerance, since a rounding difference is the very thing
        // sought. A NaN on either side fails, as it equals nothing.
        for (var row = 0; row < 4; row++)
            for (var column = 0; column < 4; column++)
                Assert.True(expected[row, column] == actual[row, column],
                    $"element [{row + 1},{column + 1}]: {expected[row, column]:R} expected, {actual[row, column]:R} given");
    }
}
