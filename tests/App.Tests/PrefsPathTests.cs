/*
 * Starts the game with a preference path that is a device, a FIFO, a folder or a link, then
 * inspects what is left on disk. The virtual screen is shared by the tests of the class, while
 * each test gets a temporary folder of its own, so the name lists compared at the end hold only
 * that test's files.
 */
namespace Skerries.App.Tests;

/// <summary>A preference path that is not a plain file: the game runs, says so once, and leaves the path as it was.</summary>
public sealed class PrefsPathTests(VirtualScreen screen) : IClassFixture<VirtualScreen>, IDisposable
{
    readonly OddPaths _paths = new();

    public void Dispose() => _paths.Dispose();

    /// <summary>
    /// The frame count makes the run end by itself, after half a second of game time.
    /// </summary>
    AppRun Play(string prefs) => AppRun.Start(["--scene", "Level1", "--frames", "30", "--prefs", prefs], screen.Environment());

    [ScreenTheory]
    [MemberData(nameof(OddPaths.Rows), "a character device", "a FIFO", "a folder", MemberType = typeof(OddPaths))]
    public void Is_reported_once_and_nothing_there_is_renamed_created_or_waited_on(string kind, string described)
    {
        string prefs = _paths.Make(kind, "prefs.json");
        // A run that blocked on the FIFO would fail here, at the timeout in Finish.
        var run = Play(prefs);
        run.AssertOneProblem(0, $"The preference file '{prefs}' is {described}, not a regular file");
        Assert.Equal(OddPaths.StatWord(kind), OddPaths.KindAt(prefs));
        Assert.Equal(["prefs.json"], _paths.Names);
        if (kind == "folder") Assert.Empty(Directory.GetFileSystemEntries(prefs));
    }

    [ScreenFact]
    public void A_link_is_followed_and_a_save_replaces_its_target()
    {
        string target = _paths.In("target.json");
        // The 4 must survive into the saved file, which shows that the old content was read
        // through the link before the save.
        File.WriteAllText(target, """{"HighestIndex": 4}""");
        string link = _paths.In("prefs.json");
        File.CreateSymbolicLink(link, target);
        Play(link).AssertOneProblem(0, null);
        Assert.Equal("symbolic link", OddPaths.KindAt(link));
        Assert.Equal(target, new FileInfo(link).LinkTarget);
        string saved = File.ReadAllText(target);
        Assert.Contains("\"HighestIndex\": 4", saved);
        Assert.Contains("\"CurrentIndex\": 1", saved);
        Assert.Equal(["prefs.json", "target.json"], _paths.Names);
    }
}
