using System.Numerics;
using Strongbox.Engine.Core;
using Strongbox.Engine.Rendering;

namespace Strongbox.Game.Mission;

/// <summary>
/// The extraction flare's light column shows the way from afar and fades out as the view comes
/// near, so that from on the pad it never hangs in front of the eyes.
/// </summary>
public sealed class FlareBeamFade : Component
{
    public MeshRenderer Beam = null!;

    /// <summary>Horizontal distance from the pad's centre inside which the column is gone.</summary>
    public float HiddenWithin = 4f;

    /// <summary>Distance over which it fades back in beyond that.</summary>
    public float FadeOver = 4f;

    public float FullAlpha = 0.35f;

    private Transform? view;

    protected override void LateUpdate()
    {
        if (view is null || !view.GameObject.Exists()) view = Host.FindWithTag("MainCamera")?.Transform;
        if (view is null) return;
        var d = view.Position - Transform.Position;
        var across = new Vector2(d.X, d.Z).Length();
        var alpha = FullAlpha * Math.Clamp((across - HiddenWithin) / FadeOver, 0f, 1f);
        Beam.GameObject.SetActive(alpha > 0.01f);
        Beam.Material.Color = Beam.Material.Color with { A = alpha };
    }
}
