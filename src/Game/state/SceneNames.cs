namespace Strongbox.Game.State;

/// <summary>
/// The names and list positions every scene load uses. The plain names are older aliases the
/// menus still load; they reach the same scenes as the prefixed ones.
/// </summary>
public static class SceneNames
{
    public const int StartUpPosition = 0;
    public const int MainMenuPosition = 1;

    public const string MainMenu = "WR_MainMenu";
    public const string MainMenuPlain = "MainMenu";
    public const string WeaponShop = "WR_WeaponSlection";
    public const string WeaponShopPlain = "WeaponSlection";
    public const string GamePlay = "WR_GamePlay";
    public const string GamePlayPlain = "GamePlay";
    public const string Training = "Training";
    public const string MissionOne = "Mission 1";
}
