using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Strongbox.Engine.Logging;

namespace Strongbox.Engine.Raylib.Audio;

/// <summary>
/// ALSA prints its own complaints (no card, unknown device) straight to the terminal while the
/// sound system probes for a device. Its error hook sends them to the log as chatter instead.
/// The hook is variadic; only the fixed arguments are read, so the raw format text is logged.
/// Without libasound (other systems) nothing happens.
/// </summary>
public static unsafe partial class AlsaErrorRoute
{
    private static Log? target;

    public static void Install(Log log)
    {
        if (!OperatingSystem.IsLinux()) return;
        target = log;
        try { _ = SetErrorHandler(&OnError); }
        catch (Exception ex) when (ex is DllNotFoundException or EntryPointNotFoundException or BadImageFormatException)
        {
            target = null;
        }
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnError(sbyte* file, int line, sbyte* function, int error, sbyte* format)
    {
        try
        {
            var where = function is null ? "" : new string(function);
            var what = format is null ? "" : new string(format);
            target?.Chatter($"ALSA {where}: {what} (error {error})");
        }
        catch (Exception)
        {
            // An exception must never unwind into native code.
        }
    }

    [LibraryImport("libasound.so.2", EntryPoint = "snd_lib_error_set_handler")]
    [UnmanagedCallConv(CallConvs = [typeof(CallConvCdecl)])]
    private static partial int SetErrorHandler(delegate* unmanaged[Cdecl]<sbyte*, int, sbyte*, int, sbyte*, void> handler);
}
