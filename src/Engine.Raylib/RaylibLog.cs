using System.Runtime.InteropServices;
using Raylib_cs;

namespace LittleStable.Engine.Raylib;

/// <summary>Routes raylib's own messages into the engine log (warnings and errors only).</summary>
internal static unsafe class RaylibLog
{
    private static Logger? target;
    private static bool quiet;

    public static void Route(Logger logger)
    {
        target = logger;
        Raylib_cs.Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib_cs.Raylib.SetTraceLogCallback(&OnMessage);
    }

    /// <summary>
    /// Runs a step whose failure the caller reports in its own words (opening the sound device):
    /// raylib's own warnings and errors meanwhile are left out.
    /// </summary>
    public static T Quietly<T>(Func<T> step)
    {
        quiet = true;
        try
        {
            return step();
        }
        finally
        {
            quiet = false;
        }
    }

    [UnmanagedCallersOnly(CallConvs = new[] { typeof(System.Runtime.CompilerServices.CallConvCdecl) })]
    private static void OnMessage(int level, sbyte* text, sbyte* args)
    {
        var message = Logging.GetLogMessage(new IntPtr(text), new IntPtr(args));
        var logger = target;
        if (logger is null || quiet) return;
        if (level >= (int)TraceLogLevel.Error) logger.Error("raylib: " + message);
        else if (level == (int)TraceLogLevel.Warning) logger.Warning("raylib: " + message);
    }
}
