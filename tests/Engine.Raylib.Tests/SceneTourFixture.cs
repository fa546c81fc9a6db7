using System.Text.RegularExpressions;
using Strongbox.Game.Scenes;

namespace Strongbox.Engine.Raylib.Tests;

/// <summary>
/// One game process that shows every first name of the scene list in turn and writes each
/// one's picture, shared by a test class so its cases pay for one window instead of one each.
/// Runs on first use, so a machine without a display starts nothing.
/// </summary>
public sealed partial class SceneTourFixture : IDisposable
{
    public const int FramesEach = 90;

    private readonly Lazy<(int Code, string Output)> run;
    private readonly DirectoryInfo data = Directory.CreateTempSubdirectory("strongbox-render-");

    public SceneTourFixture()
    {
        Pictures = Path.Combine(AppContext.BaseDirectory, "screenshots");
        run = new Lazy<(int, string)>(Run);
    }

    public static IReadOnlyList<string> Scenes { get; } = GameScenes.Create().Entries.Select(e => e.Names[0]).ToList();

    public string Pictures { get; }

    public string DataFolder => data.FullName;

    public int ExitCode => run.Value.Code;

    public string Output => run.Value.Output;

    public string PictureOf(string scene) => Path.Combine(Pictures, scene + ".png");

    /// <summary>What the game printed while this scene was on: from the end of the previous scene's turn to the end of its own.</summary>
    public string OutputOf(string scene)
    {
        var output = Output;
        var ends = TourLine().Matches(output);
        var from = 0;
        foreach (Match end in ends)
        {
            var to = end.Index + end.Length;
            if (end.Groups[1].Value == scene) return output[from..to];
            from = to;
        }
        // Its turn never ended: everything after the last finished turn is what it printed.
        return output[from..];
    }

    /// <summary>Whether the game says the scene had its frames.</summary>
    public bool Shown(string scene) => TourLine().Matches(Output).Any(m => m.Groups[1].Value == scene);

    private (int, string) Run()
    {
        Directory.CreateDirectory(Pictures);
        foreach (var scene in Scenes) File.Delete(PictureOf(scene));
        // Start-up and a window per scene used to cost a process each; a scene's frames now cost only themselves.
        var timeoutMs = 120_000 + Scenes.Count * 30_000;
        return GameProcess.Run(new Dictionary<string, string?>(), timeoutMs,
            "--scenes", string.Join(',', Scenes), "--frames", FramesEach.ToString(System.Globalization.CultureInfo.InvariantCulture),
            "--screenshot-dir", Pictures, "--data-dir", data.FullName);
    }

    public void Dispose() => data.Delete(recursive: true);

    [GeneratedRegex(@"Scene tour: '([^']*)' shown for \d+ frames[^\n]*")]
    private static partial Regex TourLine();
}
