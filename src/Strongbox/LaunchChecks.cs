using System.Globalization;
using System.Net.Sockets;
using System.Text;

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
    /// (<paramref name="opensWindow"/> false) needs no display.
    /// </summary>
    public static string? NoDisplay(bool opensWindow, Func<string, string?> getEnv, Func<int, bool>? xServerAnswers = null)
    {
        if (!opensWindow || !OperatingSystem.IsLinux()) return null;
        if (!string.IsNullOrEmpty(getEnv("WAYLAND_DISPLAY"))) return null;
        var display = getEnv("DISPLAY");
        if (string.IsNullOrEmpty(display))
        {
            return "strongbox: no display to open the window on: neither DISPLAY nor WAYLAND_DISPLAY is set.";
        }

        if (LocalDisplayNumber(display) is { } number && !(xServerAnswers ?? LocalXServerAnswers).Invoke(number))
        {
            return $"strongbox: no display to open the window on: no X server answers at DISPLAY {Printable(display)} and WAYLAND_DISPLAY is not set.";
        }

        return null;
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

    /// <summary>
    /// The text with control characters shown as escapes, so an argument echoed to the terminal
    /// cannot move the cursor, change colours or retitle the window.
    /// </summary>
    public static string Printable(string text)
    {
        StringBuilder? escaped = null;
        for (var i = 0; i < text.Length; i++)
        {
            var c = text[i];
            if (!char.IsControl(c))
            {
                escaped?.Append(c);
                continue;
            }

            escaped ??= new StringBuilder(text, 0, i, text.Length + 8);
            escaped.Append(c < 0x100
                ? "\\x" + ((int)c).ToString("X2", CultureInfo.InvariantCulture)
                : "\\u" + ((int)c).ToString("X4", CultureInfo.InvariantCulture));
        }

        return escaped?.ToString() ?? text;
    }

    // ":0", ":1.0" and "unix:2" name a local server; a host name is a network display, taken on trust.
    private static int? LocalDisplayNumber(string display)
    {
        var colon = display.LastIndexOf(':');
        if (colon < 0) return null;
        var host = display[..colon];
        if (host.Length > 0 && host != "unix") return null;
        var rest = display[(colon + 1)..];
        var dot = rest.IndexOf('.');
        if (dot >= 0) rest = rest[..dot];
        return int.TryParse(rest, NumberStyles.None, CultureInfo.InvariantCulture, out var n) ? n : null;
    }

    // A local X server listens on a socket file and, on Linux, on the same name in the abstract
    // namespace (which containers often share without the file).
    private static bool LocalXServerAnswers(int number)
    {
        var path = $"/tmp/.X11-unix/X{number}";
        foreach (var address in new[] { path, "\0" + path })
        {
            try
            {
                using var socket = new Socket(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified);
                socket.Connect(new UnixDomainSocketEndPoint(address));
                return true;
            }
            catch (SocketException)
            {
            }
        }

        return false;
    }
}
