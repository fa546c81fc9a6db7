using Strongbox.Engine.Logging;

namespace Strongbox;

/// <summary>
/// What is checked before raylib is touched: raylib gives up with a crash rather than a message
/// when there is no display, and takes minutes and gigabytes for an absurd window size.
/// </summary>
public static class LaunchChecks
{
    /// <summary>No window is made wider or taller than this, whatever the monitor.</summary>
    public const int MaxWindowSide = 8192;

    /// <summary>
    /// Null when a window can be opened, else the one line to print. A run that opens no window
    /// (<paramref name="opensWindow"/> false) needs no display. The window is opened through X
    /// (under Wayland, through Xwayland), so DISPLAY is what must open.
    /// </summary>
    /// <param name="trouble">Asks whether a DISPLAY value opens (null) or why not; the X library by default.</param>
    public static string? NoDisplay(bool opensWindow, Func<string, string?> getEnv, Func<string, string?>? trouble = null)
    {
        if (!opensWindow || !OperatingSystem.IsLinux()) return null;
        var display = getEnv("DISPLAY");
        if (string.IsNullOrEmpty(display))
        {
            return string.IsNullOrEmpty(getEnv("WAYLAND_DISPLAY"))
                ? "strongbox: no display to open the window on: neither DISPLAY nor WAYLAND_DISPLAY is set."
                : "strongbox: no display to open the window on: WAYLAND_DISPLAY is set but DISPLAY is not, and the window opens through X (Xwayland sets DISPLAY).";
        }

        return (trouble ?? (d => XDisplayProbe.Trouble(d))).Invoke(display) is { } why
            ? $"strongbox: no display to open the window on: DISPLAY '{Printable.Of(display)}' does not open: {why}."
            : null;
    }

    /// <summary>The size to open at, held to <see cref="MaxWindowSide"/>; <paramref name="message"/> says what was cut.</summary>
    public static (int Width, int Height) CapWindowSize(int width, int height, out string? message)
    {
        var capped = (Math.Min(width, MaxWindowSide), Math.Min(height, MaxWindowSide));
        message = capped == (width, height)
            ? null
            : $"strongbox: a {width}x{height} window is larger than any screen; opening {capped.Item1}x{capped.Item2} instead.";
        return capped;
    }
}
