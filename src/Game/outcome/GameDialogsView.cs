using Strongbox.Engine.UI;
using Strongbox.Game.Options;

namespace Strongbox.Game.Outcome;

/// <summary>What the dialogs' builder made that the rest of the scene wires to: the controller, the briefing's text area and the pause panel's options link.</summary>
public sealed record GameDialogsView(WR_GameDialogs Dialogs, Text MissionText, OptionsFromPause Options);
