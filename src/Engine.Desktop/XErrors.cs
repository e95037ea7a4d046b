using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Skerries.Engine.Desktop;

/// <summary>
/// Xlib's own handlers print raw X errors and end the process. These turn them into the app's single message: a refused
/// request (the window destroyed from outside) ends the run after its frame; a lost connection allows no return into
/// Xlib, so the host's last words run inside the handler and the process exits with 1.
/// </summary>
internal static unsafe partial class XErrors
{
    static Action<string>? _lastWords;
    static int _connectionLost;

    /// <summary>Why the window is gone, once the X server has refused a request of this process; null while all is well.</summary>
    public static string? WindowLost { get; private set; }

    /// <summary>Takes over X's error handlers; <paramref name="lastWords"/> runs once, with the message, when the connection is lost.</summary>
    public static void Watch(Action<string> lastWords)
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD()) return;
        _lastWords = lastWords;
        XSetErrorHandler(&OnError);
        XSetIOErrorHandler(&OnConnectionLost);
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static int OnError(nint display, ErrorEvent* error)
    {
        if (WindowLost is not null) return 0;
        const int Capacity = 256;
        byte* text = stackalloc byte[Capacity];
        _ = XGetErrorText(display, error->ErrorCode, text, Capacity);
        WindowLost = $"the window was lost: the X server refused a drawing request ({Marshal.PtrToStringUTF8((nint)text)})";
        return 0;
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static int OnConnectionLost(nint display)
    {
        // The last words may touch X again and land here once more: then only the exit is left.
        if (Interlocked.Exchange(ref _connectionLost, 1) == 0)
        {
            // No exception may cross into Xlib; the message is out before anything in the last words can throw.
            try { _lastWords?.Invoke("the connection to the X server was lost"); }
            catch (Exception) { }
        }
        Environment.Exit(1);
        return 0;
    }

    // The head of Xlib's XErrorEvent on 64-bit machines.
    [StructLayout(LayoutKind.Sequential)]
    struct ErrorEvent
    {
        public int Type;
        public nint Display;
        public nuint ResourceId;
        public nuint Serial;
        public byte ErrorCode;
        public byte RequestCode;
        public byte MinorCode;
    }

    [LibraryImport("libX11.so.6")]
    private static partial nint XSetErrorHandler(delegate* unmanaged[Cdecl]<nint, ErrorEvent*, int> handler);

    [LibraryImport("libX11.so.6")]
    private static partial nint XSetIOErrorHandler(delegate* unmanaged[Cdecl]<nint, int> handler);

    [LibraryImport("libX11.so.6")]
    private static partial int XGetErrorText(nint display, int code, byte* buffer, int length);
}
