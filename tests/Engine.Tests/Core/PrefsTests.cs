using Skerries.Engine.Hosting;
using Skerries.Engine.Storage;

namespace Skerries.Engine.Tests;

public sealed class PrefsTests : IDisposable
{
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
            Assert.False(File.Exists(PrefsFile));
            host.Step();
            Assert.True(File.Exists(PrefsFile));
            Prefs.SetInt("CurrentIndex", 2);
        }
        using (Host())
        {
            Assert.Equal(3, Prefs.GetInt("HighestIndex", -1));
            Assert.Equal(2, Prefs.GetInt("CurrentIndex", -1));
        }
    }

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
        Assert.Single(host.Log.Entries, e => e.Level == Diagnostics.LogLevel.Error && e.Message.Contains("prefs.json.bad"));
        Assert.Equal(content, File.ReadAllText(PrefsFile + ".bad"));
        Prefs.SetInt("CurrentIndex", 1);
        host.Step();
        Assert.Contains("\"CurrentIndex\": 1", File.ReadAllText(PrefsFile));
    }
}
