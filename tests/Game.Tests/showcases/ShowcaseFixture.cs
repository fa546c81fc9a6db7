using System.Numerics;
using Strongbox.Engine.Core;
using Strongbox.Engine.Physics;
using Strongbox.Engine.Testing;
using Strongbox.Game.Outcome;
using Strongbox.Game.Scenes;
using Strongbox.Game.Setpieces;
using Strongbox.ShooterKit.Weapons;

namespace Strongbox.Game.Tests.Showcases;

/// <summary>The game's scene list with one of the set-piece showcases loaded and its first frame run.</summary>
internal sealed class ShowcaseFixture : IDisposable
{
    public const float Frame = 1f / 50f;

    /// <param name="before">Runs on the host first, for a showcase opened after something else was played.</param>
    public ShowcaseFixture(string scene, Action<TestHost>? before = null)
    {
        Host = new TestHost(GameScenes.Create());
        before?.Invoke(Host);
        Host.LoadScene(scene);
        Host.Step(Frame);
    }

    public TestHost Host { get; }

    public EngineHost Engine => Host.Host;

    public GameObject Rig => Host.Get("Player");

    public WR_GameDialogs Dialogs => Engine.Scenes.Active!.Services.Get<WR_GameDialogs>();

    public void RunUntil(Func<bool> condition, float seconds) => Host.RunUntil(condition, seconds, Frame);

    public void RunFor(float seconds) => Host.RunFor(seconds, Frame);

    /// <summary>A rocket as the launcher sends it, from a few units away straight at <paramref name="target"/>.</summary>
    public GameObject Fire(Vector3 target, Vector3 from)
    {
        var direction = Vector3.Normalize(target - from);
        var rocket = Engine.Instantiate(RocketContent.Rocket, from, Rotations.LookRotation(direction));
        rocket.GetComponent<Rigidbody>()!.Velocity = direction * 40f;
        rocket.GetComponent<Rocket>()!.Owner = Rig;
        return rocket;
    }

    public List<string> Faults() => Host.LogLines.Where(l => l.StartsWith("Exception in", StringComparison.Ordinal)).ToList();

    public void Dispose() => Host.Dispose();
}
