using Strongbox.Engine.Audio;
using Strongbox.Engine.Input;

namespace Strongbox.Engine.Testing;

// Scripted input and the silent audio backend's record.
public sealed partial class TestHost
{
    private ScriptedInputBackend? input;

    /// <summary>The scripted input backend, installed on first use.</summary>
    public ScriptedInputBackend Input
    {
        get
        {
            if (input is null || !ReferenceEquals(Host.Input.Backend, input))
            {
                input = new ScriptedInputBackend();
                Host.Input.Backend = input;
            }
            return input;
        }
    }

    /// <summary>What the silent audio backend was asked to play.</summary>
    public HeadlessAudioBackend Audio =>
        Host.Audio.Backend as HeadlessAudioBackend
        ?? throw new InvalidOperationException("The audio backend was replaced; the test host only reads the silent one.");

    /// <summary>Holds a key from the next frame on.</summary>
    public void Hold(Key key) => Input.Hold(key);

    public void Release(Key key) => Input.Release(key);

    /// <summary>Presses a key for one frame and lets go in the next, so each tap is its own press.</summary>
    public void Tap(Key key)
    {
        Input.Hold(key);
        Step();
        Input.Release(key);
        Step();
    }
}
