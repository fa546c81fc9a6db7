using Strongbox.Engine.Core;

namespace Strongbox.Engine.Rendering;

/// <summary>
/// A character body: drawn as its shape like a <see cref="MeshRenderer"/> (its bones are the child transforms
/// an animation moves), plus the mesh's named blend shapes and their weights, 0..100.
/// </summary>
public sealed class SkinnedMeshRenderer : Component, IShapeRenderer
{
    private string[] blendShapeNames = [];
    private float[] weights = [];

    public PrimitiveShape Shape { get; set; } = PrimitiveShape.Capsule;

    public Material Material { get; set; } = new(Color.White);

    public bool CastShadows { get; set; } = true;

    protected internal override void OnEnable() => Host.Render.Add(this);

    protected internal override void OnDisable() => Host.Render.Remove(this);

    /// <summary>Blend shapes of the shared mesh, in index order.</summary>
    public IReadOnlyList<string> BlendShapeNames => blendShapeNames;

    public int BlendShapeCount => blendShapeNames.Length;

    /// <summary>Gives the mesh its blend shapes; all weights start at 0.</summary>
    public void SetBlendShapes(params string[] names)
    {
        blendShapeNames = names.ToArray();
        weights = new float[names.Length];
    }

    public int GetBlendShapeIndex(string name) => Array.IndexOf(blendShapeNames, name);

    public float GetBlendShapeWeight(int index) => index >= 0 && index < weights.Length ? weights[index] : 0f;

    /// <summary>Sets a weight, clamped to 0..100; an index out of range is ignored.</summary>
    public void SetBlendShapeWeight(int index, float weight)
    {
        if (index < 0 || index >= weights.Length || !float.IsFinite(weight)) return;
        weights[index] = Math.Clamp(weight, 0f, 100f);
    }
}
