using Strongbox.Game.Gameplay;
using Strongbox.Game.Scenes;
using Strongbox.Game.Showcases;
using Strongbox.Game.Training;

namespace Strongbox.Game.Content.Environments;

public enum TrainCarKind
{
    Locomotive,
    Coach,
    Boxcar,
    Flatcar,
    Gold,
}
