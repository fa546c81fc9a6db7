using Strongbox.Engine.Core;
using Strongbox.Game.State;

namespace Strongbox.Game.Setpieces;

/// <summary>Which objects the helicopter drop uses: the third level of mode 1 has its own helicopter and figure.</summary>
internal static class DropSet
{
    private const int AlternativeMode = 1;
    private const int AlternativeLevelIndex = 2;

    public static bool Alternative(EngineHost host) =>
        host.Store.GetInt(StoreKeys.Mode) == AlternativeMode && host.Services.Get<GlobalScripts>().CurrLevelIndex == AlternativeLevelIndex;
}
