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

    private WR_ObjectiveHandler objectives = null!;

    protected override void Awake() => objectives = Require<WR_ObjectiveHandler>();

    protected override void OnEnable()
    {
        if (CamDummie.Exists() && DontRotate)
        {
            if (Cam is not null) Cam.Transform.Rotation = CamDummie.Transform.Rotation;
            else Log.Write($"{nameof(LevelIntro)} on '{Name}' has a camera dummy but no camera to turn.");
        }
        foreach (var shown in ToEnable) shown.SetActive(true);
        Invoke(nameof(EndIt), delay);
    }

    protected override void Start() => objectives.InitObjeiveMech();

    public void EndIt()
    {
        foreach (var shown in ToEnable) shown.SetActive(false);
        objectives.InitObjeiveMech();
        Destroy(this);
    }
}
