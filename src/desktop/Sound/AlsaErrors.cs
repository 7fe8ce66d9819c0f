using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Gloomhold.Desktop.Sound;

/// <summary>
/// On a machine without a sound card the ALSA library writes each step of its failed search straight
/// to the error stream, some thirty-five lines, before Raylib gives up; the game says it once in its
/// own words instead. While the device opens, ALSA's error messages go to a handler that drops them;
/// afterwards ALSA prints its own again, so a fault of a working card still shows. Raylib's messages
/// go their own way and are not touched. Without libasound (another system, or no ALSA) the opening
/// simply runs.
/// </summary>
internal static unsafe class AlsaErrors
{
    // The name Raylib's sound backend loads the library by, so that both reach the one library.
    private const string Library = "libasound.so.2";

    /// <summary>Runs <paramref name="open"/> with ALSA's error messages dropped.</summary>
    public static void Quiet(Action open)
    {
        var setHandler = SetHandler();
        if (setHandler == null)
        {
            open();
            return;
        }
        setHandler(&Drop);
        try
        {
            open();
        }
        finally
        {
            // No handler is ALSA's own, which prints.
            setHandler(null);
        }
    }

    /// <summary>ALSA's snd_lib_error_set_handler, or null where there is no ALSA. The library stays
    /// loaded: the handler lives in it.</summary>
    private static delegate* unmanaged[Cdecl]<delegate* unmanaged[Cdecl]<byte*, int, byte*, int, byte*, void>, int> SetHandler()
    {
        if (!OperatingSystem.IsLinux() || !NativeLibrary.TryLoad(Library, out var alsa)
            || !NativeLibrary.TryGetExport(alsa, "snd_lib_error_set_handler", out var set))
            return null;
        return (delegate* unmanaged[Cdecl]<delegate* unmanaged[Cdecl]<byte*, int, byte*, int, byte*, void>, int>)set;
    }

    /// <summary>ALSA calls its handler as printf is called: the fixed arguments come as in any call,
    /// and the ones after the format, which this never reads, are the caller's to pass.</summary>
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Drop(byte* file, int line, byte* function, int error, byte* format)
    {
    }
}
