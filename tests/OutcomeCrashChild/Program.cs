using System.Diagnostics;
using Strongbox.Engine.Logging;
using Strongbox.Engine.Store;
using Strongbox.Engine.Testing;
using Strongbox.Game.Frontend.Shop;
using Strongbox.Game.Outcome;
using Strongbox.Game.Scenes;
using Strongbox.Game.Services;
using Strongbox.Game.State;
using Strongbox.OutcomeCrashChild;

// Plays one outcome (win, fail or buy) of the real game on the store at args[0] and kills
// itself with SIGKILL at write point args[2] of that outcome: each write the game makes and
// each row and commit the store sends to the file count as one. Prints "done" when the
// outcome ran to its end before reaching that point.
if (args.Length != 3 || !int.TryParse(args[2], out var killAt))
{
    Console.Error.WriteLine("usage: OutcomeCrashChild <store path> win|fail|buy <write point>");
    return 64;
}

var armed = false;
var point = 0;
void Point(string where)
{
    if (!armed) return;
    point++;
    Console.Error.WriteLine($"write point {point}: {where}");
    if (point == killAt) Process.GetCurrentProcess().Kill();
}

var faults = new StoreFaults { WritePoint = key => Point("file " + key) };
var log = new Log(new StandardErrorLogSink());
using var real = SqliteSettingsStore.Open(args[0], log, faults);
using var store = new CountingStore(real, key => Point("set " + key));
using var host = new TestHost(GameScenes.Create(), store);
host.Host.Services.Get<CustomAnalytics>().Use(new RecordingAnalyticsService(), log, store);

switch (args[1])
{
    case "win":
    case "fail":
        host.Host.Services.Get<GlobalScripts>().CurrLevelIndex = 0;
        host.Host.Services.Get<GlobalScripts>().CurrLevelIndex1 = 1;
        host.Host.Services.Get<GlobalScripts>().remaingHealth = 100f;
        host.LoadScene("WR_GamePlay");
        host.RunFor(1f);
        var dialogs = host.Host.Scenes.Active?.Services.Find<WR_GameDialogs>() ?? throw new InvalidOperationException("no game dialogs in the gameplay scene");
        armed = true;
        if (args[1] == "win") dialogs.Dia_Success();
        else dialogs.Dia_Failed();
        break;
    case "buy":
        host.LoadScene("WR_WeaponSlection");
        host.RunFor(0.5f);
        var shop = host.Host.FindAll<WR_WeaponSlection>().Single();
        shop.SelectWeapon(1);
        armed = true;
        shop.Buy();
        break;
    default:
        Console.Error.WriteLine($"unknown outcome '{args[1]}'");
        return 64;
}

armed = false;
Console.WriteLine("done");
return 0;
