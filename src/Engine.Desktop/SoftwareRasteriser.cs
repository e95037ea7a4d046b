using System.Runtime.InteropServices;

namespace Skerries.Engine.Desktop;

/// <summary>
/// Whether OpenGL on this display is a software rasteriser (Mesa's llvmpipe or softpipe), asked through X before any
/// window opens, since multisampling must be chosen when the window is made. Where the question cannot be asked
/// (another platform or driver), the answer is no: a graphics card is assumed.
/// </summary>
internal static unsafe partial class SoftwareRasteriser
{
    const int RendererAccelerated = 0x8186;

    static readonly Lazy<bool> Answer = new(Ask);

    public static bool Detected => Answer.Value;

    static bool Ask()
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD()) return false;
        try
        {
            // Left open: closing it unloads the driver the window then loads again, which cost 30 ms more.
            nint display = XOpenDisplay(0);
            if (display == 0) return false;
            int screen = XDefaultScreen(display);
            var extensions = Marshal.PtrToStringUTF8(glXQueryExtensionsString(display, screen)) ?? "";
            if (!extensions.Contains("GLX_MESA_query_renderer", StringComparison.Ordinal)) return false;
            var query = (delegate* unmanaged<nint, int, int, int, uint*, int>)glXGetProcAddressARB("glXQueryRendererIntegerMESA");
            if (query == null) return false;
            uint accelerated = 1;
            return query(display, screen, 0, RendererAccelerated, &accelerated) != 0 && accelerated == 0;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return false;
        }
    }

    [LibraryImport("libX11.so.6")]
    private static partial nint XOpenDisplay(nint name);

    [LibraryImport("libX11.so.6")]
    private static partial int XDefaultScreen(nint display);

    [LibraryImport("libGL.so.1")]
    private static partial nint glXQueryExtensionsString(nint display, int screen);

    [LibraryImport("libGL.so.1", StringMarshalling = StringMarshalling.Utf8)]
    private static partial nint glXGetProcAddressARB(string name);
}
