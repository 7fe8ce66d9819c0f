using System.Runtime.InteropServices;
using Raylib_cs;

namespace Gloomhold.Desktop.Rendering;

/// <summary>Waits until the graphics driver has drawn everything sent so far (glFinish), so that a
/// frame's work can be timed apart from the wait for the display. Raylib keeps its GL entry points
/// in exported pointers; where the build exports none, the wait is skipped and only the CPU's side
/// of the frame is timed.</summary>
internal static unsafe class GpuFinish
{
    private static delegate* unmanaged<void> _finish;
    private static bool _resolved;

    /// <summary>Draws Raylib's pending batch and waits for the driver (once the window is open).</summary>
    public static void Wait()
    {
        Rlgl.DrawRenderBatchActive();
        if (!_resolved)
        {
            // The pointer is filled in when the window's GL context is made, so it is read at first use.
            _finish = Resolve();
            _resolved = true;
        }
        if (_finish != null)
            _finish();
    }

    private static delegate* unmanaged<void> Resolve()
    {
        if (!NativeLibrary.TryLoad("raylib", typeof(Raylib).Assembly, null, out var library) ||
            !NativeLibrary.TryGetExport(library, "glad_glFinish", out var slot))
            return null;
        return (delegate* unmanaged<void>)*(nint*)slot;
    }
}
