/*
 * Probes the X server with a short-lived connection of its own and returns the first obstacle as a
 * message for the user. The checks run from cheap to costly: platform, environment variables,
 * connection, then the GLX extension. The host calls it before opening the window and ends the run
 * if it gets a message.
 */
using System.Runtime.InteropServices;

namespace Skerries.Engine.Desktop;

/// <summary>Opening a window where none can open kills the process inside the window library, so ask the X server first.</summary>
internal static partial class DisplayCheck
{
    /// <summary>Why no window can be opened here, or null when the X server answers and offers OpenGL.</summary>
    public static string? Problem()
    {
        // Other systems are not probed, so null there means only that there was nothing to ask.
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD()) return null;
        string? display = Environment.GetEnvironmentVariable("DISPLAY");
        if (string.IsNullOrEmpty(display))
        {
            return string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"))
                ? "no display: DISPLAY is unset; on a machine without a screen run it under 'xvfb-run -a'"
                : "no X display: DISPLAY is unset, and the window opens through X11 only (under Wayland it needs XWayland)";
        }
        try
        {
            // A zero name makes Xlib read DISPLAY itself, the same variable quoted in the
            // messages.
            nint connection = XOpenDisplay(0);
            if (connection == 0) return $"the X display '{display}' cannot be opened: no X server answers there, or it refuses the connection";
            try
            {
                return XQueryExtension(connection, "GLX", out _, out _, out _) == 0
                    ? $"the X display '{display}' offers no OpenGL (its GLX extension is missing)"
                    : null;
            }
            finally
            {
                // Runs on both outcomes of the query, so the probe leaves no connection open.
                _ = XCloseDisplay(connection);
            }
        }
        catch (DllNotFoundException)
        {
            // The library is resolved at the first import call, so its absence surfaces here and
            // not at startup.
            return "libX11.so.6 is missing: the window opens through X11";
        }
    }

    [LibraryImport("libX11.so.6")]
    private static partial nint XOpenDisplay(nint name);

    [LibraryImport("libX11.so.6", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int XQueryExtension(nint display, string name, out int majorOpcode, out int firstEvent, out int firstError);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(nint display);
}
