using System.Diagnostics;
using System.Text.Json;
using Raylib_cs;
using Strongbox.Peer;
using RL = Raylib_cs.Raylib;

// Draws a frame dumped by the game (--dump-frame) the plainest way raylib allows, over and over,
// and reports the same steady-state figures the game prints, so the two can be compared.
// Usage: Strongbox.Peer DUMP.json [FRAMES [SCREENSHOT.png]]
if (args.Length < 1)
{
    Console.Error.WriteLine("Usage: Strongbox.Peer DUMP.json [FRAMES]");
    return 2;
}
var frames = args.Length > 1 && int.TryParse(args[1], out var n) && n > 30 ? n : 600;
using var json = JsonDocument.Parse(File.ReadAllBytes(args[0]));
var dump = json.RootElement;
var screen = dump.GetProperty("screen");
RL.SetTraceLogLevel(TraceLogLevel.Warning);
RL.InitWindow(screen[0].GetInt32(), screen[1].GetInt32(), "peer");
if (!RL.IsWindowReady()) return 1;
using (var replay = new DumpReplay(dump))
{
    const int warmUp = 30;
    var clock = new Stopwatch();
    var cpuStart = TimeSpan.Zero;
    for (var frame = 0; frame < frames; frame++)
    {
        if (frame == warmUp)
        {
            cpuStart = Process.GetCurrentProcess().TotalProcessorTime;
            clock.Start();
        }
        if (frame == frames - 1 && args.Length > 2) replay.ScreenshotPath = Path.GetFullPath(args[2]);
        replay.Draw();
    }
    var steady = frames - warmUp;
    var cpu = (Process.GetCurrentProcess().TotalProcessorTime - cpuStart).TotalMilliseconds / steady;
    Console.WriteLine($"Peer: steady state over {steady}: {steady / clock.Elapsed.TotalSeconds:F1} fps, {cpu:F2} ms process CPU, {replay.DrawCalls} draw calls, {replay.Triangles} triangles");
}
RL.CloseWindow();
return 0;
