using System.Runtime.InteropServices;
using Raylib_cs;

namespace LittleStable.Engine.Raylib;

/// <summary>Routes raylib's own messages into the engine log (warnings and errors only).</summary>
internal static unsafe class RaylibLog
{
    private static Logger? target;

    public static void Route(Logger logger)
    {
        target = logger;
        Raylib_cs.Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib_cs.Raylib.SetTraceLogCallback(&OnMessage);
    }

    [UnmanagedCallersOnly(CallConvs = new[] { typeof(System.Runtime.CompilerServices.CallConvCdecl) })]
    private static void OnMessage(int level, sbyte* text, sbyte* args)
    {
        var message = Logging.GetLogMessage(new IntPtr(text), new IntPtr(args));
        var logger = target;
        if (logger is null) return;
        if (level >= (int)TraceLogLevel.Error) logger.Error("raylib: " + message);
        else if (level == (int)TraceLogLevel.Warning) logger.Warning("raylib: " + message);
    }
}
