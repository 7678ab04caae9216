using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace LittleStable.Engine.Raylib;

/// <summary>
/// Keeps the sound library's own error lines off the terminal: without a sound card ALSA prints dozens
/// of configuration errors to stderr while the device is probed. The host says in one line of its own
/// that the game runs silent.
/// </summary>
internal static unsafe class AlsaMessages
{
    private static bool silenced;

    /// <summary>Installs a handler that drops ALSA's messages; nothing happens where ALSA is absent.</summary>
    public static void Silence()
    {
        if (silenced || !OperatingSystem.IsLinux()) return;
        if (!NativeLibrary.TryLoad("libasound.so.2", out var library)) return;
        if (!NativeLibrary.TryGetExport(library, "snd_lib_error_set_handler", out var setHandler)) return;
        // The library stays loaded for the life of the process, so the handler stays valid.
        ((delegate* unmanaged[Cdecl]<delegate* unmanaged[Cdecl]<nint, int, nint, int, nint, void>, int>)setHandler)(&Drop);
        silenced = true;
    }

    /// <summary>Takes one ALSA message and lets it go.</summary>
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Drop(nint file, int line, nint function, int error, nint format)
    {
    }
}
