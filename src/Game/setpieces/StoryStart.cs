using Strongbox.Engine.Core;

namespace Strongbox.Game.Setpieces;

/// <summary>
/// On a story's content: while the cut-scene runs the playable rig and the gameplay content
/// wait switched off; the cut-scene's end hands both back.
/// </summary>
public sealed class StoryStart : Component
{
    public GameObject? Player;
    public GameObject? Gameplay;

    protected override void Start()
    {
        // After the level manager has put the player at the start, so the hand-over finds it there.
        Player?.SetActive(false);
        Gameplay?.SetActive(false);
    }
}
