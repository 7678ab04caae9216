using System.Runtime.InteropServices;

namespace LittleStable.Engine.Raylib;

/// <summary>
/// Hands the C heap's free pages back to the system. The driver's copies of pictures (process memory on
/// a software renderer) are freed into the C heap, which keeps them mapped unless asked; on a C library
/// without the call this does nothing.
/// </summary>
internal static partial class NativeHeap
{
    private static bool unavailable = !OperatingSystem.IsLinux();

    /// <summary>Returns what the C heap holds free to the system, where the C library can.</summary>
    public static void Trim()
    {
        if (unavailable) return;
        try
        {
            _ = malloc_trim(0);
        }
        catch (Exception e) when (e is EntryPointNotFoundException or DllNotFoundException)
        {
            unavailable = true;
        }
    }

    [LibraryImport("libc", EntryPoint = "malloc_trim")]
    private static partial int malloc_trim(nuint pad);
}
