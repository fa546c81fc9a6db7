using Strongbox.Engine.Core;
using Strongbox.Engine.Physics;

namespace Strongbox.Game.Outcome;

#pragma warning disable CS8981 // the scenes know this behaviour by its lower-case name
/// <summary>
/// Runs a story cut-scene with the heads-up display hidden and hands over to play from its
/// skip button or when its actor reaches the end marker.
/// </summary>
public sealed class storyend : Component
#pragma warning restore CS8981
{
    private const float PlaceDelaySeconds = 0.1f;

    // Set by the cut-scene's builder.
    public GameObject story = null!;
    public GameObject gameplay = null!;
    public GameObject player = null!;

    /// <summary>Optional: the first-person character put into the rig once play takes over.</summary>
    public GameObject? fpschar;
    public GameObject? standpos;
    public GameObject? controls;

    private bool toldNoDialogs;

    // A cut-scene played outside a mission may have no dialogs to hide.
    private WR_GameDialogs? dialogs;

    protected override void Awake() => dialogs = Services.Find<WR_GameDialogs>();

    protected override void Start()
    {
        controls = Host.FindWithTag("controls");
        if (controls is not null) controls.SetActive(false);
        else Log.Write($"storyend on '{Name}' finds no controls to hide");
    }

    protected override void Update()
    {
        // Runs for as long as this object is active, so the cut-scene object has to go with the story.
        if (dialogs is null)
        {
            if (!toldNoDialogs) Log.Write($"storyend on '{Name}' finds no game dialogs to hide");
            toldNoDialogs = true;
            return;
        }
        dialogs.HideHud();
    }

    protected override void OnCollisionEnter(Collision collision) => Reached(collision.GameObject);

    protected override void OnTriggerEnter(Collider other) => Reached(other.GameObject);

    private void Reached(GameObject other)
    {
        Log.Write("Collision is" + other.Name);
        if (other.CompareTag("End")) skipall();
    }

    /// <summary>The skip button, and the end marker: play takes over from the cut-scene.</summary>
    public void skipall()
    {
        // Play is handed over only once the briefing's start button has been pressed.
        if (dialogs is not null && dialogs.missionPanel.Exists() && dialogs.missionPanel.ActiveInHierarchy)
        {
            Log.Write("storyend: skip waits for the briefing's start button");
            return;
        }
        player.SetActive(true);
        story.SetActive(false);
        dialogs?.ShowHud();
        controls?.SetActive(true);
        gameplay.SetActive(true);
        if (!fpschar.Exists()) return;
        Log.Write("delay in skip button");
        Invoke(nameof(delay), PlaceDelaySeconds);
    }

    /// <summary>Puts the first-person character into the rig at its standing marker.</summary>
    public void delay()
    {
        if (fpschar is null || standpos is null)
        {
            Log.Write($"storyend on '{Name}' has no first-person character or standing marker to place");
            return;
        }
        var character = fpschar.Transform;
        character.SetParent(player.Transform);
        character.Position = standpos.Transform.Position;
        character.Rotation = standpos.Transform.Rotation;
    }
}
