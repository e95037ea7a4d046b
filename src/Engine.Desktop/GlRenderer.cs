using System.Runtime.InteropServices;

namespace Skerries.Engine.Desktop;

/// <summary>The renderer string of the current OpenGL context, asked of the platform's GL library (raylib does not pass it on).</summary>
internal static unsafe class GlRenderer
{
    const uint Renderer = 0x1F01;

    /// <summary>The GL_RENDERER string of the context current on this thread, or null when the GL library cannot be asked.</summary>
    public static string? Name()
    {
        string library = OperatingSystem.IsWindows() ? "opengl32.dll"
            : OperatingSystem.IsMacOS() ? "/System/Library/Frameworks/OpenGL.framework/OpenGL"
            : "libGL.so.1";
        if (!NativeLibrary.TryLoad(library, out var handle)) return null;
        try
        {
            if (!NativeLibrary.TryGetExport(handle, "glGetString", out var address)) return null;
            var getString = (delegate* unmanaged<uint, byte*>)address;
            return Marshal.PtrToStringUTF8((nint)getString(Renderer));
        }
        finally
        {
            NativeLibrary.Free(handle);
        }
    }
}
