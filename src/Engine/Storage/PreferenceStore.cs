using System.Text.Json;

namespace Skerries.Engine.Storage;

/// <summary>
/// Integers by string key in a JSON file. A write goes to a temporary file, flushed to disk, that then replaces the old one.
/// A corrupt file is set aside under a name no earlier one holds and the store starts empty. Only a regular file is read,
/// set aside or replaced, a link's target rather than the link; a path that names anything else is left alone and the
/// store keeps its values in memory.
/// </summary>
internal sealed class PreferenceStore : EngineSystem
{
    /// <summary>Far above any file the game writes; a larger one is taken as corrupt without being read.</summary>
    public const long MaxFileBytes = 1 << 20;

    readonly Dictionary<string, int> _values = new(StringComparer.Ordinal);
    readonly string? _path;
    // The file a save replaces: the final target of a link, so the link stays a link.
    readonly string? _target;
    readonly Logger _log;
    bool _dirty;
    // After a failed save the next try waits for the next change, and the failure is told once until a save succeeds.
    bool _waitForChange;
    bool _failureReported;
    // A corrupt file that could not be set aside, or a path that is no regular file, is never written over.
    bool _mustNotWrite;

    public PreferenceStore(string? path, Logger log)
    {
        _path = path;
        _log = log;
        if (path is null) return;
        _target = FileKinds.Target(path);
        var kind = FileKinds.Of(_target);
        if (kind == FileKind.Regular) Read(path, _target);
        else if (kind != FileKind.Missing) LeaveAlone(path, kind);
    }

    protected internal override int Order => ModuleOrder.Storage;

    protected internal override void FrameDone() => FlushIfDirty();

    protected internal override void Shutdown() => Flush();

    public string? Path => _path;

    public int GetInt(string key, int fallback) => _values.TryGetValue(key, out var v) ? v : fallback;

    public bool HasKey(string key) => _values.ContainsKey(key);

    public void SetInt(string key, int value)
    {
        if (_values.TryGetValue(key, out var old) && old == value) return;
        _values[key] = value;
        Changed();
    }

    public void DeleteKey(string key)
    {
        if (_values.Remove(key)) Changed();
    }

    public void DeleteAll()
    {
        if (_values.Count == 0) return;
        _values.Clear();
        Changed();
    }

    void Changed()
    {
        _dirty = true;
        _waitForChange = false;
    }

    /// <summary>The end-of-frame save: pending changes are written, unless the last try failed and nothing changed since.</summary>
    public void FlushIfDirty()
    {
        if (!_waitForChange) Flush();
    }

    /// <summary>Writes pending changes now, even after a failed try.</summary>
    public void Flush()
    {
        if (!_dirty || _target is null || _mustNotWrite) return;
        string temp = _target + ".tmp";
        try
        {
            // Something put there since the start is not replaced either.
            var kind = FileKinds.Of(_target);
            if (kind is not (FileKind.Regular or FileKind.Missing)) throw new IOException($"it is {FileKinds.Describe(kind)}, not a regular file");
            var folder = System.IO.Path.GetDirectoryName(_target);
            if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
            using (var stream = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                JsonSerializer.Serialize(stream, _values, PrefsJson.Default.DictionaryStringInt32);
                // On disk before the rename, so a power cut leaves the old file or the new one, never an empty one.
                stream.Flush(flushToDisk: true);
            }
            File.Move(temp, _target, overwrite: true);
            _dirty = false;
            _failureReported = false;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _waitForChange = true;
            RemoveQuietly(temp);
            if (_failureReported) return;
            _failureReported = true;
            _log.Write(new LogEntry(LogLevel.Error, $"Could not save preferences to '{_path}': {e.Message}", null));
        }
    }

    static void RemoveQuietly(string file)
    {
        try { File.Delete(file); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
    }

    void LeaveAlone(string path, FileKind kind)
    {
        _mustNotWrite = true;
        _log.Write(new LogEntry(LogLevel.Error,
            $"The preference file '{path}' is {FileKinds.Describe(kind)}, not a regular file; it is left alone and the game keeps its preferences in memory only.", null));
    }

    void Read(string path, string target)
    {
        try
        {
            if (new FileInfo(target).Length > MaxFileBytes)
                throw new InvalidDataException($"it is larger than {MaxFileBytes >> 20} MB, far above any the game writes");
            using var stream = File.OpenRead(target);
            var read = JsonSerializer.Deserialize(stream, PrefsJson.Default.DictionaryStringInt32)
                ?? throw new JsonException("the file holds null");
            foreach (var (k, v) in read) _values[k] = v;
        }
        catch (Exception e) when (e is JsonException or InvalidDataException or IOException or UnauthorizedAccessException or NotSupportedException)
        {
            _values.Clear();
            string? aside = SetAside(target);
            _mustNotWrite = aside is null;
            string kept = aside is null ? "it could not be moved aside, so preferences are not saved in this run" : $"it was kept aside as '{aside}'";
            _log.Write(new LogEntry(LogLevel.Error, $"The preference file '{path}' could not be read ({e.Message}); {kept} and the game starts with empty preferences.", null));
        }
    }

    // The first free name of path.bad, path.bad.1, path.bad.2, ...: a file set aside earlier is never replaced.
    static string? SetAside(string path)
    {
        for (int n = 0; n < 1000; n++)
        {
            string aside = n == 0 ? path + ".bad" : $"{path}.bad.{n}";
            if (File.Exists(aside) || Directory.Exists(aside)) continue;
            try
            {
                File.Move(path, aside, overwrite: false);
                return aside;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                return null;
            }
        }
        return null;
    }
}
