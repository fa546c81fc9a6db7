using Strongbox.Engine.Audio;
using Strongbox.Engine.Core;
using Strongbox.Engine.Input;
using Strongbox.Engine.Rendering;

namespace Strongbox.Engine.Tests.Architecture;

/// <summary>Input, sound and drawing backends that mark when the frame reaches them; Escape is down in the first frame.</summary>
public sealed class MarkingDevices(List<string> marks) : IInputBackend, IAudioBackend, IFrameRenderer
{
    private int polls;

    public void Poll(RawInput raw)
    {
        marks.Add("input");
        raw.Keys[(int)Key.Escape] = ++polls == 1;
    }

    public void Update() => marks.Add("audio");

    public void RenderScene(EngineHost host) => marks.Add("drawing");

    public void RenderOverlay(EngineHost host) => marks.Add("overlay");

    public int Play(AudioClip clip, float volume, bool loop) => 0;

    public void Stop(int voice) { }

    public bool IsPlaying(int voice) => false;

    public void SetVolume(int voice, float volume) { }
}
