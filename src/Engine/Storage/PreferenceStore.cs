using System.Text.Json;
using Skerries.Engine.Diagnostics;

namespace Skerries.Engine.Storage;

/// <summary>Integers by string key in a JSON file. Writes go to a temporary file that replaces the old one; a corrupt file is set aside and the store starts empty.</summary>
internal sealed class PreferenceStore
{
    readonly Dictionary<string, int> _values = new(StringComparer.Ordinal);
    readonly string? _path;
    readonly Logger _log;
    bool _dirty;

    public PreferenceStore(string? path, Logger log)
    {
        _path = path;
        _log = log;
        if (path is not null) Read(path);
    }

    public string? Path => _path;

    public int GetInt(string key, int fallback) => _values.TryGetValue(key, out var v) ? v : fallback;

    public bool HasKey(string key) => _values.ContainsKey(key);

    public void SetInt(string key, int value)
    {
        if (_values.TryGetValue(key, out var old) && old == value) return;
        _values[key] = value;
        _dirty = true;
    }

    public void DeleteKey(string key) => _dirty |= _values.Remove(key);

    public void DeleteAll()
    {
        _dirty |= _values.Count > 0;
        _values.Clear();
    }

    public void FlushIfDirty()
    {
        if (!_dirty || _path is null) return;
        _dirty = false;
        try
        {
            var folder = System.IO.Path.GetDirectoryName(System.IO.Path.GetFullPath(_path));
            if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
            string temp = _path + ".tmp";
            File.WriteAllText(temp, JsonSerializer.Serialize(_values, PrefsJson.Default.DictionaryStringInt32));
            File.Move(temp, _path, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _dirty = true;
            _log.Write(new LogEntry(LogLevel.Error, $"Could not save preferences to '{_path}': {e.Message}", null));
        }
    }

    void Read(string path)
    {
        if (!File.Exists(path)) return;
        try
        {
            var read = JsonSerializer.Deserialize(File.ReadAllText(path), PrefsJson.Default.DictionaryStringInt32)
                ?? throw new JsonException("the file holds null");
            foreach (var (k, v) in read) _values[k] = v;
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException or NotSupportedException)
        {
            _values.Clear();
            string aside = path + ".bad";
            try { File.Move(path, aside, overwrite: true); }
            catch (Exception moveError) when (moveError is IOException or UnauthorizedAccessException) { aside = "(could not be moved)"; }
            _log.Write(new LogEntry(LogLevel.Error, $"The preference file '{path}' could not be read ({e.Message}); it was kept aside as '{aside}' and the game starts with empty preferences.", null));
        }
    }
}
