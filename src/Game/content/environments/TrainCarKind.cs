/*
 * Picks the body TrainCars.Build adds above the running gear all kinds share.
 */
namespace Strongbox.Game.Content.Environments;

public enum TrainCarKind
{
    Locomotive,
    Coach,
    Boxcar,
    Flatcar,
    Gold,
}
