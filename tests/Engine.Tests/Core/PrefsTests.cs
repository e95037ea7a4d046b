/*
 * Exercises the preference store against real files in a temporary folder. Each Host call stands
 * for one run of the game on the same prefs.json: the store reads it at the start, keeps changes
 * in memory, and writes them when a frame ends or the host is disposed. The tests cover corrupt
 * and oversized files, failing saves, replacing the file as a whole, and paths that are links,
 * folders or FIFOs. Two libc functions create what .NET file calls are not used for here, so a
 * Unix-like system is needed.
 */
using Skerries.Engine.Hosting;
using Skerries.Engine.Storage;

namespace Skerries.Engine.Tests;

public sealed class PrefsTests : IDisposable
{
    /// <summary>
    /// A new folder for each test, as xUnit creates an instance per test. Hosts are disposed inside
    /// the test methods, so their last save comes before Dispose deletes the folder.
    /// </summary>
    readonly string _folder = Directory.CreateTempSubdirectory("skerries-prefs-").FullName;
    string PrefsFile => Path.Combine(_folder, "prefs.json");

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    HeadlessHost Host() => new(new HeadlessOptions { PrefsPath = PrefsFile });

    [Fact]
    public void Values_persist_across_runs_once_a_frame_has_ended()
    {
        using (var host = Host())
        {
            Assert.Equal(-1, Prefs.GetInt("HighestIndex", -1));
            Prefs.SetInt("HighestIndex", 3);
            // SetInt changes memory only; the file appears at the end of the next frame.
            Assert.False(File.Exists(PrefsFile));
            host.Step();
            Assert.True(File.Exists(PrefsFile));
            // No frame follows this change, so it reaches the file only through the disposal of
            // the host.
            Prefs.SetInt("CurrentIndex", 2);
        }
        using (Host())
        {
            Assert.Equal(3, Prefs.GetInt("HighestIndex", -1));
            Assert.Equal(2, Prefs.GetInt("CurrentIndex", -1));
        }
    }

    /// <summary>
    /// Four ways to be unusable: broken syntax, an array at the top, text where a number belongs,
    /// and a bare null. The last three are valid JSON, so parsing alone does not settle it.
    /// </summary>
    [Theory]
    [InlineData("{ not json")]
    [InlineData("[1, 2]")]
    [InlineData("{\"CurrentIndex\": \"two\"}")]
    [InlineData("null")]
    public void A_corrupt_file_is_reported_kept_aside_and_the_store_starts_empty(string content)
    {
        File.WriteAllText(PrefsFile, content);
        using var host = Host();
        Assert.Equal(0, Prefs.GetInt("CurrentIndex", 0));
        Assert.Single(host.Log.Entries, e => e.Level == LogLevel.Error && e.Message.Contains("prefs.json.bad"));
        // The old content survives unchanged under the .bad name, which frees the original name
        // for a new file.
        Assert.Equal(content, File.ReadAllText(PrefsFile + ".bad"));
        Prefs.SetInt("CurrentIndex", 1);
        host.Step();
        Assert.Contains("\"CurrentIndex\": 1", File.ReadAllText(PrefsFile));
    }

    static int SaveErrors(HeadlessHost host) => host.Log.Entries.Count(e => e.Level == LogLevel.Error && e.Message.StartsWith("Could not save", StringComparison.Ordinal));

    [Fact]
    public void A_failing_save_is_reported_once_until_a_save_succeeds_and_leaves_no_temporary_file()
    {
        // A folder put there after the start: one there at the start would keep the store in memory for the run.
        using var host = Host();
        // A folder in the place of the file makes the save fail.
        Directory.CreateDirectory(PrefsFile);
        Prefs.SetInt("CurrentIndex", 1);
        host.RunFrames(300);
        // A further change during the same failure must not bring a second report.
        Prefs.SetInt("CurrentIndex", 2);
        host.RunFrames(10);
        Assert.Equal(1, SaveErrors(host));
        Assert.Contains(PrefsFile, host.Log.Entries.First(e => e.Level == LogLevel.Error).Message);
        Assert.False(File.Exists(PrefsFile + ".tmp"));

        // With the folder gone the save succeeds, and that success lets a later failure be
        // reported again.
        Directory.Delete(PrefsFile);
        Prefs.SetInt("CurrentIndex", 3);
        host.Step();
        Assert.Contains("\"CurrentIndex\": 3", File.ReadAllText(PrefsFile));

        File.Delete(PrefsFile);
        Directory.CreateDirectory(PrefsFile);
        Prefs.SetInt("CurrentIndex", 4);
        host.RunFrames(10);
        // One report for each stretch of failure: the first folder and the second.
        Assert.Equal(2, SaveErrors(host));
    }

    [Fact]
    public void A_change_the_failing_save_could_not_write_is_saved_with_the_next_change()
    {
        using (var host = Host())
        {
            Directory.CreateDirectory(PrefsFile);
            // This save fails, yet the value must stay pending, so that the later save for
            // CurrentIndex writes both.
            Prefs.SetInt("HighestIndex", 5);
            host.Step();
            Directory.Delete(PrefsFile);
            Prefs.SetInt("CurrentIndex", 2);
            host.Step();
        }
        using (Host())
        {
            Assert.Equal(5, Prefs.GetInt("HighestIndex", -1));
            Assert.Equal(2, Prefs.GetInt("CurrentIndex", -1));
        }
    }

    [Fact]
    public void Every_corrupt_file_is_kept_aside_under_its_own_name()
    {
        string[] corrupt = ["{ first", "{ second", "{ third"];
        foreach (var content in corrupt)
        {
            File.WriteAllText(PrefsFile, content);
            using var host = Host();
            // The change and the step put a valid prefs.json in place, which the next round
            // overwrites with its own corrupt text.
            Prefs.SetInt("CurrentIndex", 1);
            host.Step();
        }
        // The names are taken in order, .bad, then .bad.1, then .bad.2, so an earlier copy is not
        // overwritten.
        string[] keptAside = [File.ReadAllText(PrefsFile + ".bad"), File.ReadAllText(PrefsFile + ".bad.1"), File.ReadAllText(PrefsFile + ".bad.2")];
        Assert.Equal(corrupt, keptAside);
    }

    [Fact]
    public void A_file_far_larger_than_the_game_writes_is_taken_as_corrupt_and_kept_whole()
    {
        // Valid JSON, padded past the limit: the size alone rules it out.
        string content = "{\"CurrentIndex\": 4}" + new string(' ', 2 << 20);
        File.WriteAllText(PrefsFile, content);
        using var host = Host();
        Assert.Equal(0, Prefs.GetInt("CurrentIndex", 0));
        Assert.Single(host.Log.Entries, e => e.Level == LogLevel.Error && e.Message.Contains("larger than 1 MB"));
        // The text is plain ASCII, so its length in characters equals the file size in bytes.
        Assert.Equal(content.Length, new FileInfo(PrefsFile + ".bad").Length);
    }

    [Fact]
    public void A_save_replaces_the_file_whole_instead_of_writing_into_it()
    {
        using var host = Host();
        Prefs.SetInt("CurrentIndex", 1);
        host.Step();
        // A second name for the old file: had the save written into it, this would see the new content.
        string oldFile = Path.Combine(_folder, "old.json");
        // A hard link gives the same file a second name. Once a new file takes over prefs.json,
        // old.json still leads to the old content. Zero means the call succeeded.
        Assert.Equal(0, link(PrefsFile, oldFile));
        Prefs.SetInt("CurrentIndex", 2);
        host.Step();
        Assert.Contains("\"CurrentIndex\": 1", File.ReadAllText(oldFile));
        Assert.Contains("\"CurrentIndex\": 2", File.ReadAllText(PrefsFile));
        // The full listing also shows that no temporary file is left behind.
        Assert.Equal(["old.json", "prefs.json"], Directory.GetFiles(_folder).Select(Path.GetFileName).Order());
    }

    [Theory]
    [InlineData("fifo", "a FIFO")]
    [InlineData("folder", "a folder")]
    public void A_path_that_is_no_regular_file_is_reported_once_and_never_opened_or_replaced(string kind, string described)
    {
        // Opening a FIFO to read normally blocks until a writer appears, so a store that opened it
        // could hang the test. The mode is octal 644.
        if (kind == "fifo") Assert.Equal(0, mkfifo(PrefsFile, 0b110_100_100));
        else Directory.CreateDirectory(PrefsFile);
        using var host = Host();
        Prefs.SetInt("CurrentIndex", 2);
        host.RunFrames(3);
        // The value is still served from memory, although nothing can be saved in this run.
        Assert.Equal(2, Prefs.GetInt("CurrentIndex", 0));
        var error = Assert.Single(host.Log.Entries, e => e.Level == LogLevel.Error);
        Assert.Contains($"'{PrefsFile}' is {described}, not a regular file", error.Message);
        Assert.Equal(kind == "folder", Directory.Exists(PrefsFile));
        // Lists entries of every kind, so a .bad or .tmp file beside the path would show up.
        Assert.Equal(["prefs.json"], Directory.GetFileSystemEntries(_folder).Select(Path.GetFileName));
    }

    [Fact]
    public void Through_a_link_the_target_is_read_and_replaced_and_the_link_stays()
    {
        string target = Path.Combine(_folder, "target.json");
        File.WriteAllText(target, "{\"HighestIndex\": 4}");
        File.CreateSymbolicLink(PrefsFile, target);
        using (var host = Host())
        {
            Assert.Equal(4, Prefs.GetInt("HighestIndex", 0));
            Prefs.SetInt("CurrentIndex", 2);
            host.Step();
        }
        // A save that replaced the link itself would leave a regular file here, with no link
        // target.
        Assert.Equal(target, new FileInfo(PrefsFile).LinkTarget);
        Assert.Contains("\"CurrentIndex\": 2", File.ReadAllText(target));

        // A corrupt target is kept aside beside itself; the link keeps pointing where it did.
        File.WriteAllText(target, "{ corrupt");
        // The host is opened and closed for this one read; loading is what moves the corrupt
        // target aside.
        using (Host()) Assert.Equal(0, Prefs.GetInt("HighestIndex", 0));
        Assert.Equal("{ corrupt", File.ReadAllText(target + ".bad"));
        Assert.Equal(target, new FileInfo(PrefsFile).LinkTarget);
    }

    [System.Runtime.InteropServices.DllImport("libc", SetLastError = true)]
    static extern int mkfifo(string path, uint mode);

    [System.Runtime.InteropServices.DllImport("libc", SetLastError = true)]
    static extern int link(string existing, string created);
}
