using System.Buffers.Binary;
using System.Runtime.InteropServices;

namespace Skerries.Engine.Desktop;

/// <summary>
/// Finds a function a loaded Linux library holds but does not export, by its entry in the file's full symbol table.
/// The window library links its GLFW in privately; this is how the mouse's button callback is still reached.
/// </summary>
internal static unsafe partial class LocalSymbol
{
    const uint SymbolTableSection = 2;

    /// <summary>
    /// The address of <paramref name="name"/> in the library that holds the export <paramref name="exportedName"/> at <paramref name="exported"/>,
    /// or 0 when the file has no such symbol or its table does not place the export where it was loaded.
    /// </summary>
    public static nint Find(nint exported, string exportedName, string name)
    {
        if (!OperatingSystem.IsLinux() || dladdr(exported, out var info) == 0 || info.FileName == 0 || info.FileBase == 0) return 0;
        string? path = Marshal.PtrToStringUTF8(info.FileName);
        if (path is null || !File.Exists(path)) return 0;
        try
        {
            long offset = SymbolOffset(path, name);
            bool tableFits = info.FileBase + (nint)SymbolOffset(path, exportedName) == exported;
            return offset > 0 && tableFits ? info.FileBase + (nint)offset : 0;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentOutOfRangeException)
        {
            return 0;
        }
    }

    // Reads only the section headers, the symbol table and its names: a 64-bit little-endian ELF file.
    static long SymbolOffset(string path, string name)
    {
        using var file = File.OpenHandle(path);
        Span<byte> header = stackalloc byte[64];
        if (RandomAccess.Read(file, header, 0) < 64 || header[4] != 2 || header[5] != 1 || !header[..4].SequenceEqual("\u007fELF"u8)) return 0;
        long sections = BinaryPrimitives.ReadInt64LittleEndian(header[0x28..]);
        int entrySize = BinaryPrimitives.ReadUInt16LittleEndian(header[0x3A..]);
        int count = BinaryPrimitives.ReadUInt16LittleEndian(header[0x3C..]);
        var table = new byte[entrySize * count];
        RandomAccess.Read(file, table, sections);
        for (int i = 0; i < count; i++)
        {
            var section = table.AsSpan(i * entrySize, entrySize);
            if (BinaryPrimitives.ReadUInt32LittleEndian(section[4..]) != SymbolTableSection) continue;
            var names = table.AsSpan((int)BinaryPrimitives.ReadUInt32LittleEndian(section[0x28..]) * entrySize, entrySize);
            byte[] symbols = ReadSection(file, section), strings = ReadSection(file, names);
            byte[] wanted = [.. System.Text.Encoding.UTF8.GetBytes(name), 0];
            for (int s = 0; s + 24 <= symbols.Length; s += 24)
            {
                int at = (int)BinaryPrimitives.ReadUInt32LittleEndian(symbols.AsSpan(s));
                if (at + wanted.Length <= strings.Length && strings.AsSpan(at, wanted.Length).SequenceEqual(wanted))
                    return BinaryPrimitives.ReadInt64LittleEndian(symbols.AsSpan(s + 8));
            }
        }
        return 0;
    }

    static byte[] ReadSection(Microsoft.Win32.SafeHandles.SafeFileHandle file, ReadOnlySpan<byte> section)
    {
        var bytes = new byte[BinaryPrimitives.ReadInt64LittleEndian(section[0x20..])];
        RandomAccess.Read(file, bytes, BinaryPrimitives.ReadInt64LittleEndian(section[0x18..]));
        return bytes;
    }

    [StructLayout(LayoutKind.Sequential)]
    struct LibraryInfo
    {
        public nint FileName;
        public nint FileBase;
        public nint SymbolName;
        public nint SymbolAddress;
    }

    [LibraryImport("libc.so.6")]
    private static partial int dladdr(nint address, out LibraryInfo info);
}
