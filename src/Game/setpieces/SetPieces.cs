using Strongbox.Engine.Core;
using Strongbox.Engine.Scenes;
using Strongbox.Game.Outcome;
using Strongbox.Game.Overlays;
using Strongbox.Game.Overlays.LargeText;
using Strongbox.ShooterKit.Player;

namespace Strongbox.Game.Setpieces;

/// <summary>
/// The gameplay scene's set pieces that are not tied to one level: the frame-rate overlay
/// behind F2, the options menu on the player rig, the outcome panels' extras, the game's
/// rocket in the launcher, and the kill-zone script on the player.
/// </summary>
public static class SetPieces
{
    public const string OverlayName = "Frame Rate Overlay";

    public static void AddSceneWide(Scene scene, SetPieceContext ctx, bool overlayShown = false)
    {
        var overlay = scene.Create<fpsDisplay>(OverlayName);
        overlay.Enabled = overlayShown;
        var toggle = overlay.GameObject.AddComponent<FrameRateToggle>();
        toggle.Overlay = overlay;
        toggle.Layout = ctx.Hud;

        if (ctx.PlayerRig.GetComponent<MainMunu>() is null) MainMunuBuilder.Attach(ctx.PlayerRig, ctx.NpcGroups);
        if (ctx.PlayerRig.GetComponent<fail>() is null && ctx.PlayerRig.GetComponent<FpsPlayer>() is not null) ctx.PlayerRig.AddComponent<fail>();
        if (ctx.Controls.Exists() && ctx.Controls.CompareTag("Untagged")) ctx.Controls.Tag = "controls";
        RocketContent.Arm(ctx.PlayerRig);
        RocketTargets.In(scene);
        OutcomePanelExtras.Attach(ctx.Dialogs, ctx.Hud);
    }
}
