using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using System.Text;
using Raylib_cs;
using Strongbox.Engine.Logging;
using RL = Raylib_cs.Raylib;

namespace Strongbox.Engine.Raylib.Logging;

/// <summary>
/// Routes raylib's own trace lines into the engine log. raylib hands over a printf format and
/// its argument list; the C library's vsnprintf formats them into a stack buffer.
/// </summary>
public static unsafe partial class RaylibLogBridge
{
    private static Log? target;

    public static void Install(Log log)
    {
        target = log;
        RL.SetTraceLogCallback(&OnTrace);
    }

    public static void Uninstall()
    {
        RL.SetTraceLogCallback(null);
        target = null;
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnTrace(int level, sbyte* format, sbyte* args)
    {
        var log = target;
        if (log is null || format is null) return;
        try
        {
            const int capacity = 1024;
            var buffer = stackalloc byte[capacity];
            var length = VsnPrintF(buffer, capacity, format, args);
            if (length < 0) return;
            var text = Encoding.UTF8.GetString(buffer, Math.Min(length, capacity - 1));
            switch ((TraceLogLevel)level)
            {
                case TraceLogLevel.Error or TraceLogLevel.Fatal: log.Error("raylib: " + text); break;
                case TraceLogLevel.Warning: log.Chatter("raylib warning: " + text); break;
                default: log.Chatter("raylib: " + text); break;
            }
        }
        catch (Exception)
        {
            // An exception must never unwind into native code.
        }
    }

    [LibraryImport("libc", EntryPoint = "vsnprintf")]
    [UnmanagedCallConv(CallConvs = [typeof(CallConvCdecl)])]
    private static partial int VsnPrintF(byte* buffer, nuint size, sbyte* format, sbyte* args);
}
