/*
 * Checks the publisher SDK's ready signal and its level reports against a headless host. Each test
 * creates its own HeadlessHost first and then works through the static PublisherSdk.Api, so the
 * host's options decide where reports are written and its log shows what went wrong. Ready tests
 * set ReadyAtOnce before calling Initialize, because that call acts on it. Report tests compare
 * three records of the same calls: the Reports history, the host's log and the JSON lines file.
 */
using Skerries.Engine.Hosting;
using Skerries.Engine.Sdk;

namespace Skerries.Engine.Tests;

public sealed class SdkTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for every test case, so no two cases share a folder.
    /// </summary>
    readonly string _folder = Directory.CreateTempSubdirectory("skerries-sdk-").FullName;

    /// <summary>
    /// Runs after the test method has returned, and so after its using has disposed the host.
    /// </summary>
    public void Dispose() => Directory.Delete(_folder, recursive: true);

    /// <summary>
    /// No frame has run when Initialize is called, so an immediate signal is heard at frame 0 and a
    /// deferred one at frame 1, the first of the two frames run.
    /// </summary>
    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 0)]
    public void Listeners_hear_ready_on_the_next_frame_or_inside_initialise(bool atOnce, int readyFrame)
    {
        using var host = new HeadlessHost();
        var api = PublisherSdk.Api;
        api.ReadyAtOnce = atOnce;
        var heard = new List<string>();
        api.AddOnReadyListener(() => heard.Add($"first@{host.Frame}"));
        api.AddOnReadyListener(() => heard.Add($"second@{host.Frame}"));
        api.Initialize();
        host.RunFrames(2);
        // Comparing the whole list also proves the listeners' order, and that the second frame did
        // not signal them again.
        Assert.Equal([$"first@{readyFrame}", $"second@{readyFrame}"], heard);
    }

    [Fact]
    public void A_listener_added_after_ready_is_called_at_once()
    {
        using var host = new HeadlessHost();
        PublisherSdk.Api.ReadyAtOnce = true;
        PublisherSdk.Api.Initialize();
        int calls = 0;
        PublisherSdk.Api.AddOnReadyListener(() => calls++);
        Assert.Equal(1, calls);
    }

    [Fact]
    public void Reports_are_accepted_before_ready_and_appended_as_json_lines()
    {
        // The "skerries" subfolder does not exist yet, so writing the first report has to create
        // it.
        string path = Path.Combine(_folder, "skerries", "analytics.jsonl");
        using var host = new HeadlessHost(new HeadlessOptions { AnalyticsPath = path });
        PublisherSdk.Api.LevelStarted(3);
        PublisherSdk.Api.LevelCompleted(3);
        PublisherSdk.Api.LevelFailed(4, name: "Level4");
        var lines = File.ReadAllLines(path);
        Assert.Equal(3, lines.Length);
        Assert.Contains("\"event\":\"level_started\",\"level\":3", lines[0]);
        Assert.Contains("\"event\":\"level_failed\",\"level\":4,\"name\":\"Level4\"", lines[2]);
        Assert.Contains(host.Log.Entries, e => e.Message == "SDK level_completed 3");
    }

    [Fact]
    public void A_report_that_cannot_be_written_is_logged_and_the_game_goes_on()
    {
        // A plain file stands where the path needs a directory, so the report file cannot be
        // created under it.
        string blocker = Path.Combine(_folder, "file");
        File.WriteAllText(blocker, "");
        using var host = new HeadlessHost(new HeadlessOptions { AnalyticsPath = Path.Combine(blocker, "analytics.jsonl") });
        PublisherSdk.Api.LevelStarted(1);
        // The failed write must not cost the in-memory record.
        Assert.Single(PublisherSdk.Api.Reports);
        Assert.Contains(host.Log.Entries, e => e.Level == LogLevel.Error && e.Message.Contains("analytics"));
    }

    // A FIFO's open would wait for a reader for ever; the report stays in the log and the FIFO stays a FIFO.
    [Fact]
    public void A_report_file_that_is_a_FIFO_is_never_opened()
    {
        string fifo = Path.Combine(_folder, "analytics.jsonl");
        // The mode is octal 644, read and write for the owner and read for others; mkfifo returns
        // 0 on success.
        Assert.Equal(0, mkfifo(fifo, 0b110_100_100));
        using var host = new HeadlessHost(new HeadlessOptions { AnalyticsPath = fifo });
        PublisherSdk.Api.LevelStarted(1);
        Assert.Contains(host.Log.Entries, e => e.Level == LogLevel.Error && e.Message.Contains($"'{fifo}': it is a FIFO, not a regular file"));
        Assert.Equal(["analytics.jsonl"], Directory.GetFileSystemEntries(_folder).Select(Path.GetFileName));
    }

    /// <summary>
    /// Binds to the C library directly, so the FIFO test needs a Unix-like system.
    /// </summary>
    [System.Runtime.InteropServices.DllImport("libc", SetLastError = true)]
    static extern int mkfifo(string path, uint mode);

    [Fact]
    public void The_kept_history_is_bounded_and_the_file_keeps_every_report()
    {
        string path = Path.Combine(_folder, "analytics.jsonl");
        using var host = new HeadlessHost(new HeadlessOptions { AnalyticsPath = path });
        // Goes well past the limit and ends off a multiple of it. With a limit of 10, 35 reports
        // would be made and levels 26 to 35 kept, oldest first.
        int made = SdkApi.KeptReports * 3 + 5;
        for (int level = 1; level <= made; level++) PublisherSdk.Api.LevelStarted(level);
        var kept = PublisherSdk.Api.Reports;
        Assert.Equal(SdkApi.KeptReports, kept.Count);
        Assert.Equal(Enumerable.Range(made - SdkApi.KeptReports + 1, SdkApi.KeptReports).Select(l => (long)l), kept.Select(r => r.Level));
        Assert.Equal(made, File.ReadAllLines(path).Length);
    }
}
