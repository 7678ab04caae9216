using System.Runtime.InteropServices;
using Raylib_cs;

namespace LittleStable.Engine.Raylib;

/// <summary>Routes raylib's own messages into the engine log (warnings and errors only).</summary>
internal static unsafe class RaylibLog
{
    // raylib names the OpenGL renderer in an information line while the window opens.
    private const string RendererFormat = "    > Renderer:";

    private static Logger? target;
    private static bool quiet;
    private static bool listening;

    /// <summary>The OpenGL renderer raylib reported while the window opened, or null when it did not say.</summary>
    public static string? Renderer { get; private set; }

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

    /// <summary>Opens the window (or runs any step) with raylib's information lines read for the renderer's name.</summary>
    public static void ListeningForRenderer(Action step)
    {
        Renderer = null;
        listening = true;
        Raylib_cs.Raylib.SetTraceLogLevel(TraceLogLevel.Info);
        try
        {
            step();
        }
        finally
        {
            Raylib_cs.Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
            listening = false;
        }
    }

    [UnmanagedCallersOnly(CallConvs = new[] { typeof(System.Runtime.CompilerServices.CallConvCdecl) })]
    private static void OnMessage(int level, sbyte* text, sbyte* args)
    {
        if (level < (int)TraceLogLevel.Warning)
        {
            // Only the renderer's line is formatted; the many other information lines are passed over unread.
            if (listening && Marshal.PtrToStringUTF8((nint)text) is { } format && format.StartsWith(RendererFormat, StringComparison.Ordinal))
                Renderer = Logging.GetLogMessage(new IntPtr(text), new IntPtr(args))[RendererFormat.Length..].Trim();
            return;
        }
        var message = Logging.GetLogMessage(new IntPtr(text), new IntPtr(args));
        var logger = target;
        if (logger is null || quiet) return;
        if (level >= (int)TraceLogLevel.Error) logger.Error("raylib: " + message);
        else if (level == (int)TraceLogLevel.Warning) logger.Warning("raylib: " + message);
    }
}
