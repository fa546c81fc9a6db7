/*
 * Picks which body TrainCars.Build puts on the shared running gear.
 */
namespace Strongbox.Game.Scenes.Environments;

public enum TrainCarKind
{
    Locomotive,
    Coach,
    Boxcar,
    Flatcar,
    Gold,
}
