using System.Globalization;
using System.Text.Json;
using Skerries.Engine.Storage;

namespace Skerries.Engine.Sdk;

/// <summary>On-ready listeners, initialisation and level reports. Reports are logged and appended as JSON lines to a local file (a regular one, a link's target; anything else is never opened); a write failure is logged and never reaches the game.</summary>
public sealed class SdkApi : EngineSystem
{
    protected internal override int Order => ModuleOrder.Sdk;

    readonly List<Action> _onReady = [];
    bool _initialising;

    /// <summary>Whether the SDK has reported ready.</summary>
    public bool IsReady { get; private set; }

    /// <summary>Report ready inside <see cref="Initialize"/> instead of on the next frame (for tests).</summary>
    public bool ReadyAtOnce { get; set; }

    /// <summary>The JSON-lines file reports are appended to; none keeps them in the log only.</summary>
    public string? ReportPath { get; set; }

    /// <summary>How many of the latest reports <see cref="Reports"/> keeps; older ones live on in the log and the report file only.</summary>
    public const int KeptReports = 64;

    /// <summary>The latest reports, oldest first, at most <see cref="KeptReports"/>.</summary>
    public List<SdkReport> Reports { get; } = new(KeptReports);

    /// <summary>Registers a listener called on the main thread once the SDK is ready (at once if it already is).</summary>
    public void AddOnReadyListener(Action listener)
    {
        ArgumentNullException.ThrowIfNull(listener);
        _onReady.Add(listener);
        if (!IsReady) return;
        try { listener(); }
        catch (Exception e) { Log.Exception(e, null); }
    }

    /// <summary>Starts the SDK; the parameters are accepted and unused here. Ready is reported on the next frame, or inside this call with <see cref="ReadyAtOnce"/>.</summary>
    public void Initialize(IReadOnlyDictionary<string, string>? parameters = null)
    {
        if (IsReady || _initialising) return;
        _initialising = true;
        if (ReadyAtOnce) ReportReady();
        else EngineRuntime.Current.Async.Schedule(0f, ReportReady);
    }

    void ReportReady()
    {
        IsReady = true;
        Log.Info("Publisher SDK ready");
        foreach (var listener in _onReady.ToArray())
        {
            try { listener(); }
            catch (Exception e) { Log.Exception(e, null); }
        }
    }

    /// <summary>Reports that a level started.</summary>
    public void LevelStarted(long level, Action? callback = null) => Report("level_started", level, null, callback);

    /// <summary>Reports that a level was completed.</summary>
    public void LevelCompleted(long level, Action? callback = null, string? name = null) => Report("level_completed", level, name, callback);

    /// <summary>Reports that a level was failed.</summary>
    public void LevelFailed(long level, Action? callback = null, string? name = null) => Report("level_failed", level, name, callback);

    void Report(string eventName, long level, string? name, Action? callback)
    {
        var report = new SdkReport(DateTimeOffset.UtcNow, eventName, level, name);
        if (Reports.Count >= KeptReports) Reports.RemoveRange(0, Reports.Count - KeptReports + 1);
        Reports.Add(report);
        Log.Info($"SDK {eventName} {level.ToString(CultureInfo.InvariantCulture)}");
        if (ReportPath is { } path) Append(path, report);
        if (callback is null) return;
        try { callback(); }
        catch (Exception e) { Log.Exception(e, null); }
    }

    static void Append(string path, SdkReport report)
    {
        try
        {
            // A FIFO would block the game in its open, and a device is no place for reports.
            var kind = FileKinds.Of(path);
            if (kind is not (FileKind.Regular or FileKind.Missing)) throw new IOException($"it is {FileKinds.Describe(kind)}, not a regular file");
            var folder = Path.GetDirectoryName(Path.GetFullPath(path));
            if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
            File.AppendAllText(path, JsonSerializer.Serialize(report, SdkJson.Default.SdkReport) + "\n");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Could not write the analytics report to '{path}': {e.Message}");
        }
    }
}
