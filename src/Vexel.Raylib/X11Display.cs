using System.Runtime.InteropServices;

namespace Vexel.Raylib;

/// <summary>
/// Asks the X server that DISPLAY names whether it takes a connection, before the window library tries: that
/// library crashes the process when the server is missing. Linux only; any thread.
/// </summary>
public static partial class X11Display
{
    /// <summary>
    /// True when the X server of DISPLAY accepts a connection, or when the X library is not installed (the window
    /// library then reports the failure itself); false when it refuses or is not there.
    /// </summary>
    public static bool Answers()
    {
        try
        {
            IntPtr connection = XOpenDisplay(IntPtr.Zero);
            if (connection == IntPtr.Zero) return false;
            _ = XCloseDisplay(connection);
            return true;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return true;
        }
    }

    [LibraryImport("libX11.so.6")]
    private static partial IntPtr XOpenDisplay(IntPtr name);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(IntPtr display);
}
