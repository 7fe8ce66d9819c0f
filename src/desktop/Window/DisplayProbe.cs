using System.Runtime.InteropServices;

namespace Gloomhold.Desktop.Window;

/// <summary>
/// Whether a window can be opened at all. Raylib's window layer goes on after failing to reach a
/// display and then crashes natively, so on Linux the program first tries to reach the X server the
/// way that layer will (it speaks X11 only, so a Wayland session needs its X server too).
/// </summary>
internal static class DisplayProbe
{
    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate IntPtr OpenDisplay(IntPtr name);

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate int CloseDisplay(IntPtr display);

    /// <summary>Null when a window can be opened, otherwise why not.</summary>
    public static string? Problem()
    {
        if (!OperatingSystem.IsLinux())
            return null;
        var name = System.Environment.GetEnvironmentVariable("DISPLAY");
        if (string.IsNullOrEmpty(name))
            return "no display to open a window on (DISPLAY is not set)";
        if (!NativeLibrary.TryLoad("libX11.so.6", out var library))
            return "the X11 library (libX11.so.6) is not installed";
        try
        {
            if (!NativeLibrary.TryGetExport(library, "XOpenDisplay", out var open) ||
                !NativeLibrary.TryGetExport(library, "XCloseDisplay", out var close))
                return "the X11 library cannot be used";
            var display = Marshal.GetDelegateForFunctionPointer<OpenDisplay>(open)(IntPtr.Zero);
            if (display == IntPtr.Zero)
                return $"the display {name} cannot be reached";
            Marshal.GetDelegateForFunctionPointer<CloseDisplay>(close)(display);
            return null;
        }
        finally
        {
            NativeLibrary.Free(library);
        }
    }
}
