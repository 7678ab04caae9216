using System.Runtime.InteropServices;
using Raylib_cs;

namespace LittleStable.Engine.Raylib;

/// <summary>Routes raylib's own messages into the engine log (warnings and errors only).</summary>
internal static unsafe class RaylibLog
{
    private const string RendererPrefix = "> Renderer:";

    private static Logger? target;
    private static bool quiet;

    /// <summary>The OpenGL renderer raylib reported while the window opened, or null when it did not say.</summary>
    public static string? Renderer { get; private set; }

    public static void Route(Logger logger)
    {
        target = logger;
        Raylib_cs.Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib_cs.Raylib.SetTraceLogCallback(&OnMessage);
    }

    /// <summary>Lets information through while the window opens, so the renderer's name can be read from it.</summary>
    public static void ListenForRenderer()
    {
        Renderer = null;
        Raylib_cs.Raylib.SetTraceLogLevel(TraceLogLevel.Info);
    }

    /// <summary>Back to warnings and errors only.</summary>
    public static void StopListening() => Raylib_cs.Raylib.SetTraceLogLevel(TraceLogLevel.Warning);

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
        if (level == (int)TraceLogLevel.Info)
        {
            int at = message.IndexOf(RendererPrefix, StringComparison.Ordinal);
            if (at >= 0) Renderer = message[(at + RendererPrefix.Length)..].Trim();
            return;
        }
        var logger = target;
        if (logger is null || quiet) return;
        if (level >= (int)TraceLogLevel.Error) logger.Error("raylib: " + message);
        else if (level == (int)TraceLogLevel.Warning) logger.Warning("raylib: " + message);
    }
}
