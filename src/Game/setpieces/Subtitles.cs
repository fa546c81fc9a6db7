using Strongbox.Engine.Core;
using Strongbox.Engine.UI;

namespace Strongbox.Game.Setpieces;

/// <summary>Shows one line after another on a text element, each for <see cref="LineSeconds"/> of game time.</summary>
public sealed class Subtitles : Component
{
    public Text? Target;
    public string[] Lines = [];
    public float LineSeconds = 3f;

    private float time;
    private int shown = -1;

    protected override void Update()
    {
        time += Time.DeltaTime;
        var line = Math.Min((int)(time / LineSeconds), Lines.Length - 1);
        if (line == shown || line < 0 || Target is null) return;
        shown = line;
        Target.Value = Lines[line];
    }
}
