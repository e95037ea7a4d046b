/*
 * Acts on the app's X server over a connection of its own, calling libX11 and libXtst directly.
 * The constructor opens the connection and finds the root window, DestroyWindows and Click send
 * requests over it, and Dispose closes it. Xlib may hold requests back on the client side, so both
 * actions end with XSync, which sends them and waits until the server has handled them.
 */
using System.Runtime.InteropServices;

namespace Skerries.App.Tests;

/// <summary>A second X client on the app's screen, doing to its window what a user or another program could.</summary>
sealed partial class XClient : IDisposable
{
    readonly nint _display;
    readonly nint _root;

    public XClient(string display)
    {
        _display = XOpenDisplay(display);
        // XOpenDisplay returns null on failure, and XDefaultRootWindow would crash the process on
        // a null display, so the check comes between them.
        Assert.True(_display != 0, $"cannot open the X display '{display}'");
        _root = XDefaultRootWindow(_display);
    }

    /// <summary>Destroys every top-level window titled <paramref name="title"/>, as a buggy window manager or xkill's cousin would.</summary>
    public int DestroyWindows(string title)
    {
        Assert.NotEqual(0, XQueryTree(_display, _root, out _, out _, out nint children, out uint count));
        int destroyed = 0;
        for (int i = 0; i < count; i++)
        {
            // Window ids are stored as C longs, so on a 64-bit system the third id sits at byte
            // 16.
            nint window = Marshal.ReadIntPtr(children, i * IntPtr.Size);
            // Zero means the window has no name, and then there is no buffer to free.
            if (XFetchName(_display, window, out nint name) == 0) continue;
            bool match = Marshal.PtrToStringUTF8(name) == title;
            _ = XFree(name);
            if (!match) continue;
            _ = XDestroyWindow(_display, window);
            destroyed++;
        }
        if (children != 0) _ = XFree(children);
        _ = XSync(_display, 0);
        return destroyed;
    }

    /// <summary>A left click at (<paramref name="x"/>, <paramref name="y"/>) of the screen, as from a real mouse.</summary>
    public void Click(int x, int y)
    {
        // Without a source window the move is unconditional, and with the root as destination x
        // and y count from the screen's corner.
        _ = XWarpPointer(_display, 0, _root, 0, 0, 0, 0, x, y);
        _ = XTestFakeButtonEvent(_display, 1, 1, 0);
        _ = XSync(_display, 0);
        Thread.Sleep(100);
        _ = XTestFakeButtonEvent(_display, 1, 0, 0);
        _ = XSync(_display, 0);
    }

    public void Dispose() => _ = XCloseDisplay(_display);

    [LibraryImport("libX11.so.6", StringMarshalling = StringMarshalling.Utf8)]
    private static partial nint XOpenDisplay(string name);

    [LibraryImport("libX11.so.6")]
    private static partial nint XDefaultRootWindow(nint display);

    [LibraryImport("libX11.so.6")]
    private static partial int XQueryTree(nint display, nint window, out nint root, out nint parent, out nint children, out uint count);

    [LibraryImport("libX11.so.6")]
    private static partial int XFetchName(nint display, nint window, out nint name);

    [LibraryImport("libX11.so.6")]
    private static partial int XFree(nint data);

    [LibraryImport("libX11.so.6")]
    private static partial int XDestroyWindow(nint display, nint window);

    [LibraryImport("libX11.so.6")]
    private static partial int XWarpPointer(nint display, nint sourceWindow, nint destinationWindow, int sourceX, int sourceY, uint sourceWidth, uint sourceHeight, int x, int y);

    [LibraryImport("libX11.so.6")]
    private static partial int XSync(nint display, int discard);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(nint display);

    [LibraryImport("libXtst.so.6")]
    private static partial int XTestFakeButtonEvent(nint display, uint button, int isPress, nuint delay);
}
