namespace Strongbox.Engine.Input;

/// <summary>Fills the raw device state at the start of each frame.</summary>
public interface IInputBackend
{
    void Poll(RawInput raw);
}
