using Strongbox.Engine.UI;
using Strongbox.Game.Outcome;
using Strongbox.ShooterKit.Damage;
using Strongbox.ShooterKit.Player;

namespace Strongbox.Game.Mission;

// The player: hit points by level, the health bar and its mirror in the run's state, and death.
public sealed partial class KitHookRules
{
    /// <summary>Seconds of game time between the player's death and the failure dialog.</summary>
    public const float DeathFailDelay = 5f;

    private void PlayerStarted(FpsPlayer player)
    {
        if (PlayerHitPoints.For(globalScripts.CurrLevelIndex) is { } hitPoints)
        {
            player.HitPoints = hitPoints;
            player.MaximumHitPoints = hitPoints;
            player.HealthBarMaximum = hitPoints;
        }
        // Scored with the health the player has now, not with a previous mission's.
        globalScripts.remaingHealth = player.HitPoints;
    }

    private void PlayerDamaged(FpsPlayer player, DamageInfo damage)
    {
        ShowHealth(player);
        globalScripts.remaingHealth = player.HitPoints;
    }

    private void PlayerDamageHandled(FpsPlayer player, DamageInfo damage)
    {
        if (player.HitPoints >= FpsPlayer.DeathThreshold) return;
        // Every further hit repeats this; the dialogs show the failure once.
        Log.Write("Player Die");
        dialogs.HidePauseButton();
        dialogs.GameFail(DeathFailDelay, FailCause.Shot);
    }

    private void PlayerHealed(FpsPlayer player, float amount) => ShowHealth(player);

    private void ShowHealth(FpsPlayer player)
    {
        if (player.HealthBar?.GetComponent<Image>() is { } bar) bar.FillAmount = player.HitPoints / player.HealthBarMaximum;
        else Log.Write($"{nameof(KitHookRules)} on '{Name}': the player '{player.Name}' has no health bar image to fill.");
    }
}
