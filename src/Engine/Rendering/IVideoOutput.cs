namespace Strongbox.Engine.Rendering;

/// <summary>
/// The window's video settings, where there is a window. Changes asked for during a frame are
/// made between frames.
/// </summary>
public interface IVideoOutput
{
    /// <summary>Sizes the monitor offers, largest first; at least the monitor's own size.</summary>
    IReadOnlyList<Resolution> Resolutions { get; }

    /// <summary>The settings in force, or the ones asked for and not yet made.</summary>
    VideoSettings Current { get; }

    void Apply(VideoSettings settings);
}
