using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;
using Skerries.Engine.Diagnostics;

namespace Skerries.Engine.Desktop;

/// <summary>Sends the window library's own warnings and errors through the app's log, so nothing of it reaches standard output.</summary>
internal static unsafe class RaylibLog
{
    static ILogSink? _sink;

    /// <summary>From now on the library's warnings and errors go to <paramref name="sink"/>; its plain notes are dropped.</summary>
    public static void SendTo(ILogSink sink)
    {
        _sink = sink;
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetTraceLogCallback(&Write);
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static void Write(int level, sbyte* format, sbyte* arguments)
    {
        const int Capacity = 512;
        byte* text = stackalloc byte[Capacity];
        int length = vsnprintf(text, Capacity, format, arguments);
        if (length < 0) return;
        string message = Marshal.PtrToStringUTF8((nint)text, Math.Min(length, Capacity - 1));
        var severity = level >= (int)TraceLogLevel.Error ? LogLevel.Error : LogLevel.Warning;
        _sink?.Write(new LogEntry(severity, message, null));
    }

    [DllImport("libc")]
    static extern int vsnprintf(byte* buffer, nuint size, sbyte* format, sbyte* arguments);
}
