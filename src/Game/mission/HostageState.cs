/*
 * Bound leads to Following, then Rescued; a killing hit before rescue gives Dead.
 */
namespace Strongbox.Game.Mission;

public enum HostageState
{
    Bound,
    Following,
    Rescued,
    Dead,
}
