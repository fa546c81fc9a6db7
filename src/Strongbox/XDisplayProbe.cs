using System.Runtime.InteropServices;

namespace Strongbox;

/// <summary>
/// Asks the X library itself whether a display opens, with the exact text of DISPLAY, and closes
/// it again. Only the library knows every form that text may take (a local or network server, a
/// screen number), and raylib crashes without a word when it gets back no display.
/// </summary>
public static unsafe class XDisplayProbe
{
    public const string Library = "libX11.so.6";

    /// <summary>How long a network display may take to answer before the launch gives up on it.</summary>
    public static readonly TimeSpan Patience = TimeSpan.FromSeconds(10);

    /// <summary>Null when the display opens, else why it does not, for a line the player reads.</summary>
    /// <param name="library">The X library to ask; only tests name another.</param>
    public static string? Trouble(string display, string library = Library)
    {
        if (!NativeLibrary.TryLoad(library, out var handle)) return $"the X library ({library}) is not installed";
        if (!NativeLibrary.TryGetExport(handle, "XOpenDisplay", out var open) || !NativeLibrary.TryGetExport(handle, "XCloseDisplay", out var close))
        {
            return $"the X library ({library}) has no XOpenDisplay";
        }

        // A server behind a dropped network route can hold the connect for minutes; the library
        // call cannot be cancelled, so it is left behind on its thread when it takes too long.
        var attempt = Task.Run(() => OpensAndCloses(open, close, display));
        if (!attempt.Wait(Patience)) return $"it gave no answer within {Patience.TotalSeconds:0} s";
        return attempt.Result ? null : "the X library cannot open it (no X server answers there, or it has no such screen)";
    }

    private static bool OpensAndCloses(nint open, nint close, string display)
    {
        var name = Marshal.StringToCoTaskMemUTF8(display);
        try
        {
            var connection = ((delegate* unmanaged[Cdecl]<nint, nint>)open)(name);
            if (connection == 0) return false;
            _ = ((delegate* unmanaged[Cdecl]<nint, int>)close)(connection);
            return true;
        }
        finally
        {
            Marshal.FreeCoTaskMem(name);
        }
    }
}
