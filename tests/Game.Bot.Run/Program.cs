/*
 * Plays the levels given as arguments one after another and prints a header and one result line
 * each; a malformed argument ends the run with code 2.
 */
using Strongbox.Game.Bot.Run;

// Usage: Strongbox.Game.Bot.Run MODE:INDEX [MODE:INDEX ...]; one result line per level on standard output.
if (args.Length == 0)
{
    Console.Error.WriteLine("usage: Strongbox.Game.Bot.Run MODE:INDEX [MODE:INDEX ...]");
    return 2;
}
Console.WriteLine(BotLevelResult.Header);
foreach (var arg in args)
{
    var parts = arg.Split(':');
    if (parts.Length != 2 || !int.TryParse(parts[0], out var mode) || !int.TryParse(parts[1], out var index))
    {
        Console.Error.WriteLine($"not a level: '{arg}'");
        return 2;
    }
    BotLevelResult result;
    // An exception becomes a lost result, so the remaining levels still run.
    try { result = BotLevelRun.Play(mode, index); }
    catch (Exception ex) { result = new BotLevelResult(mode, index, false, 0f, 0, 0f, 0, 0, 0, 0, "crashed: " + ex.Message); }
    Console.WriteLine(result.ToLine());
}
return 0;
