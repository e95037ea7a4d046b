using Raylib_cs;
using Skerries.Engine.Storage;

namespace Skerries.Engine.Desktop;

/// <summary>Writes the frame being drawn to a PNG at exactly the given path, and checks such files.</summary>
internal static class Screenshot
{
    /// <summary>Why nothing could be written to <paramref name="path"/>, or null; tried before the window opens, so a bad folder costs no run.</summary>
    public static string? CannotWrite(string path)
    {
        string full = Path.GetFullPath(path);
        if (NotAFile(full) is { } notAFile) return notAFile;
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(full)!);
            // Opening for writing proves the folder takes the file; a file that did not exist is gone again at once.
            using var probe = File.Exists(full)
                ? new FileStream(full, FileMode.Open, FileAccess.Write)
                : new FileStream(full, FileMode.CreateNew, FileAccess.Write, FileShare.None, 1, FileOptions.DeleteOnClose);
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return $"the screenshot '{full}' cannot be written: {e.Message}";
        }
    }

    // A folder cannot take the picture, and a FIFO or device must not be opened: a FIFO's open waits for a reader.
    static string? NotAFile(string full)
    {
        var kind = FileKinds.Of(full);
        if (kind == FileKind.Folder) return $"the screenshot '{full}' cannot be written: it is a folder";
        return kind is FileKind.Regular or FileKind.Missing ? null : $"the screenshot '{full}' cannot be written: it is {FileKinds.Describe(kind)}, not a regular file";
    }

    /// <summary>Writes the frame drawn so far; null on success, else why it failed.</summary>
    public static string? Write(string path)
    {
        string full = Path.GetFullPath(path);
        if (NotAFile(full) is { } notAFile) return notAFile;
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(full)!);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return $"the screenshot '{full}' cannot be written: {e.Message}";
        }
        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        try
        {
            return Raylib.ExportImage(image, full) ? null : $"the screenshot '{full}' could not be written";
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    /// <summary>Whether the PNG exists and holds more than one colour in any pixel; the reason when it does not.</summary>
    public static unsafe string? Check(string path)
    {
        var kind = FileKinds.Of(path);
        if (kind == FileKind.Missing) return $"'{path}' does not exist";
        if (kind != FileKind.Regular) return $"'{path}' is {FileKinds.Describe(kind)}, not a PNG file";
        if (NotPng(path) is { } notPng) return notPng;
        var image = Raylib.LoadImage(path);
        try
        {
            if (image.Width == 0 || image.Height == 0) return $"'{path}' is not a readable image";
            var colors = Raylib.LoadImageColors(image);
            try
            {
                var pixels = new ReadOnlySpan<Color>(colors, image.Width * image.Height);
                var first = pixels[0];
                foreach (var c in pixels)
                    if (c.R != first.R || c.G != first.G || c.B != first.B) return null;
                return $"'{path}' is one flat colour";
            }
            finally
            {
                Raylib.UnloadImageColors(colors);
            }
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    static ReadOnlySpan<byte> PngSignature => [0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A];

    // The image loader guesses the format from the name; the first bytes say what the file really is.
    static string? NotPng(string path)
    {
        Span<byte> head = stackalloc byte[8];
        try
        {
            using var file = File.OpenRead(path);
            bool png = file.ReadAtLeast(head, head.Length, throwOnEndOfStream: false) == head.Length && head.SequenceEqual(PngSignature);
            return png ? null : $"'{path}' is not a PNG";
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return $"'{path}' cannot be read: {e.Message}";
        }
    }
}
