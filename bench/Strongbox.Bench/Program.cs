/*
 * Runs the plain harness named by the first argument, otherwise BenchmarkDotNet's switcher.
 */
using BenchmarkDotNet.Running;
using Strongbox.Bench.Frames;

// The name stays in args, so a harness's own options start at index 1.
if (args.Length > 0 && args[0] == "frames") return SceneFrameAllocations.Run(args);
if (args.Length > 0 && args[0] == "bot") return BotFrameAllocations.Run(args);
if (args.Length > 0 && args[0] == "replay") return Strongbox.Bench.Replay.HeadlessReplaySpeed.Run(args);
BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
return 0;
