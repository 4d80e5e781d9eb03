using System.Runtime.InteropServices;

namespace Purrlieu.Engine;

/// <summary>The little that the window asks of X itself, beyond what SDL tells.</summary>
internal static partial class X11
{
    private const string Library = "libX11.so.6";
    private const nuint AnyPropertyType = 0;
    private const int Success = 0;

    /// <summary>
    /// Whether a window manager runs: one that keeps to the desktop's conventions names a window of its own in this property of
    /// the root window. The window itself is not asked after, since asking X of a window that is gone ends the process.
    /// </summary>
    public static unsafe bool HasWindowManager(IntPtr display)
    {
        var check = InternAtom(display, "_NET_SUPPORTING_WM_CHECK", onlyIfExists: 1);
        if (check == 0)
            return false;

        byte* value = null;
        try
        {
            return GetWindowProperty(display, DefaultRootWindow(display), check, 0, 1, 0, AnyPropertyType, out _, out var format,
                out var count, out _, &value) == Success && format == 32 && count > 0;
        }
        finally
        {
            if (value != null)
                Free(value);
        }
    }

    [LibraryImport(Library, EntryPoint = "XInternAtom", StringMarshalling = StringMarshalling.Utf8)]
    private static partial nuint InternAtom(IntPtr display, string name, int onlyIfExists);

    [LibraryImport(Library, EntryPoint = "XDefaultRootWindow")]
    private static partial nuint DefaultRootWindow(IntPtr display);

    [LibraryImport(Library, EntryPoint = "XGetWindowProperty")]
    private static unsafe partial int GetWindowProperty(IntPtr display, nuint window, nuint property, nint offset, nint length,
        int delete, nuint type, out nuint actualType, out int actualFormat, out nuint count, out nuint bytesAfter, byte** value);

    [LibraryImport(Library, EntryPoint = "XFree")]
    private static unsafe partial int Free(void* data);
}
