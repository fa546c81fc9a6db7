using Strongbox.Engine.Core;
using Strongbox.Engine.Rendering;

namespace Strongbox.Game.Mission;

/// <summary>
/// An opening shot: shows its objects for <see cref="delay"/> seconds of game time, then hides
/// them, starts the objectives afresh and removes itself.
/// </summary>
public sealed class LevelIntro : Component
{
    public Camera? Cam;

    /// <summary>Shown for the length of the intro.</summary>
    public GameObject[] ToEnable = [];

    /// <summary>Optional; with <see cref="DontRotate"/> the camera takes its rotation.</summary>
    public GameObject? CamDummie;

    public bool DontRotate;

    /// <summary>Length of the intro in game seconds; it waits while time is frozen.</summary>
    public float delay;

    protected override void OnEnable()
    {
        if (CamDummie.Exists() && DontRotate) this.Need(Cam, nameof(Cam)).Transform.Rotation = CamDummie.Transform.Rotation;
        foreach (var shown in ToEnable) this.Need(shown, nameof(ToEnable)).SetActive(true);
        Invoke(nameof(EndIt), delay);
    }

    protected override void Start() => Objectives().InitObjeiveMech();

    public void EndIt()
    {
        foreach (var shown in ToEnable) this.Need(shown, nameof(ToEnable)).SetActive(false);
        Objectives().InitObjeiveMech();
        Destroy(this);
    }

    private WR_ObjectiveHandler Objectives() => this.Need(WR_ObjectiveHandler.instance, "objective handler");
}
