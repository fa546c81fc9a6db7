/*
 * Carries out the panel's button presses, which Draw calls during a GUI event. Most handlers reach
 * the player through NeedPlayer, change its state, play a sound and recolour their toggle to
 * match. Resume only sets a flag that Update acts on, while the restart buttons close the panel at
 * once by clearing Enabled.
 */
using Strongbox.ShooterKit.Weapons;
using Strongbox.Game.State;

namespace Strongbox.Game.Overlays;

// What each button does.
public sealed partial class MainMunu
{
    private void Click() => PlayButtonFx(buttonClickFx, buttonFxVol);

    private void Beep() => PlayButtonFx(beepClickFx, beepFxVol);

    private void ResumePressed()
    {
        // Resuming waits for the next frame step, so the press is not also read as play input.
        resumePress = true;
        Click();
    }

    private void RestartPressed()
    {
        // With no player the restart is skipped and logged, but the click still sounds and the
        // panel still closes.
        NeedPlayer()?.RestartMap();
        Click();
        Enabled = false;
    }

    private void GameTypePressed(int gameType)
    {
        if (npcGoupsNull)
        {
            Beep();
            return;
        }
        // Stored before the restart because SetUpNpcGroups reads this value in Start to choose the
        // group it switches on.
        Store.SetInt(StoreKeys.GameType, gameType);
        NeedPlayer()?.RestartMap();
        Click();
        Enabled = false;
    }

    private void GiveAllPressed()
    {
        NeedPlayer()?.GetComponent<PlayerWeapons>()?.GiveAllWeaponsAndAmmo();
        PlayButtonFx(giveAllClickFx, giveAllFxVol);
    }

    private void InvulnerablePressed()
    {
        if (NeedPlayer() is not { } p) return;
        if (p.Invulnerable)
        {
            Beep();
            p.Invulnerable = false;
            OptionColours(toggleButtonStyle1, false);
        }
        else
        {
            p.Invulnerable = true;
            PlayButtonFx(invulClickFx, invulFxVol);
            OptionColours(toggleButtonStyle1, true);
        }
    }

    private void HungerThirstPressed()
    {
        if (NeedPlayer() is not { } p) return;
        if (hungerThirstActive)
        {
            hungerThirstActive = false;
            p.UsesHunger = false;
            p.UsesThirst = false;
            Beep();
            OptionColours(toggleButtonStyle2, false);
        }
        else
        {
            Click();
            p.UsesHunger = true;
            p.UsesThirst = true;
            // Each call passes the whole maximum as a negative change: a maximum of 100 passes
            // -100.
            p.UpdateHunger(-p.MaxHungerPoints);
            p.UpdateThirst(-p.MaxThirstPoints);
            hungerThirstActive = true;
            OptionColours(toggleButtonStyle2, true);
        }
    }

    private void FreeAimPressed()
    {
        if (pivot is null)
        {
            Log.Write($"MainMunu on '{Name}': the player has no weapon pivot");
            return;
        }
        // The pivot is toggled first and then asked for its state, so sound and colour follow what
        // it reports, not what was requested.
        pivot.ToggleZooming();
        if (pivot.Zooming)
        {
            Click();
            OptionColours(toggleButtonStyle3, true);
        }
        else
        {
            Beep();
            OptionColours(toggleButtonStyle3, false);
        }
    }

    private void ExitPressed()
    {
        // Puts the stored choice back to group 0, so a game type picked here does not carry over
        // to the next run.
        Store.SetInt(StoreKeys.GameType, 0);
        Click();
        Host.Quit();
    }

    private ShooterKit.Player.FpsPlayer? NeedPlayer()
    {
        if (player is null) Log.Write($"MainMunu on '{Name}': no kit player to act on");
        return player;
    }
}
