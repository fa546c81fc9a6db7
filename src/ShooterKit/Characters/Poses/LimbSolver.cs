using System.Numerics;
using Strongbox.Engine.Core;

namespace Strongbox.ShooterKit.Characters.Poses;

/// <summary>
/// Reaches a two-bone limb (shoulder–elbow–hand, hip–knee–ankle) for a point: bones hang along
/// their joint's −Y, and the middle joint is a hinge about the upper bone's X axis.
/// </summary>
public static class LimbSolver
{
    /// <summary>
    /// Turns <paramref name="upper"/> and <paramref name="lower"/> (world rotations) so the limb's end
    /// lands on <paramref name="target"/>, or points at it when out of reach. The middle joint bulges
    /// towards <paramref name="pole"/>; <paramref name="bendsForward"/> is true for an elbow (the
    /// forearm folds to the upper arm's front) and false for a knee.
    /// </summary>
    public static void Reach(Transform upper, Transform lower, Vector3 target, Vector3 pole, float upperLength, float lowerLength, bool bendsForward)
    {
        var root = upper.Position;
        var (upperDir, lowerDir, hinge) = Solve(root, target, pole, upperLength, lowerLength, bendsForward);
        upper.Rotation = Frame(hinge, -upperDir);
        lower.Rotation = Frame(hinge, -lowerDir);
    }

    /// <summary>The two bones' directions and the hinge axis for a limb rooted at <paramref name="root"/>.</summary>
    public static (Vector3 Upper, Vector3 Lower, Vector3 Hinge) Solve(Vector3 root, Vector3 target, Vector3 pole, float a, float b, bool bendsForward)
    {
        var toTarget = target - root;
        var distance = toTarget.Length();
        var along = distance > 1e-5f ? toTarget / distance : -Vector3.UnitY;
        // Never quite straight, so the hinge keeps its side.
        var d = Math.Clamp(distance, MathF.Abs(a - b) + 1e-3f, (a + b) * 0.999f);
        var side = pole - along * Vector3.Dot(pole, along);
        if (side.LengthSquared() < 1e-8f) side = MathF.Abs(along.Y) < 0.9f ? Vector3.UnitY : Vector3.UnitZ;
        side = Vector3.Normalize(side);
        var cosRoot = Math.Clamp((a * a + d * d - b * b) / (2f * a * d), -1f, 1f);
        var sinRoot = MathF.Sqrt(1f - cosRoot * cosRoot);
        var middle = root + a * (along * cosRoot + side * sinRoot);
        var upperDir = Vector3.Normalize(middle - root);
        var end = root + along * d;
        var lowerDir = Vector3.Normalize(end - middle);
        // The lower bone folds away from the pole; the upper bone's front faces the fold for an
        // elbow and away from it for a knee.
        var fold = -side - upperDir * Vector3.Dot(-side, upperDir);
        fold = fold.LengthSquared() > 1e-8f ? Vector3.Normalize(fold) : -side;
        var front = bendsForward ? fold : -fold;
        var hinge = Vector3.Normalize(Vector3.Cross(-upperDir, front));
        return (upperDir, lowerDir, hinge);
    }

    /// <summary>The rotation whose X axis is <paramref name="x"/> and Y axis is <paramref name="y"/> (made square to X).</summary>
    private static Quaternion Frame(Vector3 x, Vector3 y)
    {
        y = Vector3.Normalize(y - x * Vector3.Dot(y, x));
        var z = Vector3.Cross(x, y);
        var m = new Matrix4x4(x.X, x.Y, x.Z, 0f, y.X, y.Y, y.Z, 0f, z.X, z.Y, z.Z, 0f, 0f, 0f, 0f, 1f);
        return Quaternion.Normalize(Quaternion.CreateFromRotationMatrix(m));
    }
}
