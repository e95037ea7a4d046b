using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Skerries.App.Tests;

/// <summary>Paths that are not plain files, made in a temporary folder: a character device standing in for /dev/null, a FIFO, a folder, a link.</summary>
sealed class OddPaths : IDisposable
{
    public string Folder { get; } = Directory.CreateTempSubdirectory("skerries-paths-").FullName;

    public void Dispose() => Directory.Delete(Folder, recursive: true);

    public string In(string name) => Path.Combine(Folder, name);

    /// <summary>Makes <paramref name="kind"/> (device, fifo, folder) at <paramref name="name"/> and returns its path.</summary>
    public string Make(string kind, string name)
    {
        string path = In(name);
        switch (kind)
        {
            case "device": Run("mknod", path, "c", "1", "3"); break;
            case "fifo": Run("mkfifo", path); break;
            case "folder": Directory.CreateDirectory(path); break;
            default: throw new ArgumentException($"no such kind '{kind}'", nameof(kind));
        }
        return path;
    }

    /// <summary>What is at <paramref name="path"/>, a link not followed, in stat's words ("fifo", "character special file", "symbolic link", ...).</summary>
    public static string KindAt(string path) => Run("stat", "-c", "%F", path).Trim();

    /// <summary>The names in the folder, sorted.</summary>
    public string[] Names => [.. Directory.GetFileSystemEntries(Folder).Select(Path.GetFileName).Order()!];

    static string Run(string command, params string[] args)
    {
        var start = new ProcessStartInfo(command, args) { RedirectStandardOutput = true, UseShellExecute = false };
        using var process = Process.Start(start)!;
        string output = process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        Assert.True(process.ExitCode == 0, $"{command} {string.Join(' ', args)} failed");
        return output;
    }

    /// <summary>Rows of (kind, words) for a table of tests; the device row only where this user may make a device node (root).</summary>
    public static TheoryData<string, string> Rows(string device, string fifo, string folder)
    {
        var rows = new TheoryData<string, string>();
        if (geteuid() == 0) rows.Add("device", device);
        rows.Add("fifo", fifo);
        rows.Add("folder", folder);
        return rows;
    }

    [DllImport("libc")]
    static extern uint geteuid();

    /// <summary>The stat word of each kind <see cref="Make"/> makes.</summary>
    public static string StatWord(string kind) => kind switch
    {
        "device" => "character special file",
        "fifo" => "fifo",
        _ => "directory",
    };
}
