
namespace Skerries.Engine.UI;

/// <summary>
/// A font for text components: its file (which the backend rasterises) and the metrics that layout measures with,
/// all in ems. When the file is missing or unreadable the font falls back to fixed metrics and says so in the log.
/// </summary>
public sealed class FontAsset : Asset
{
    /// <summary>Advance of every character under the fixed metrics, in ems.</summary>
    public const float FixedAdvance = 0.6f;

    readonly TrueTypeMetrics? _metrics;
    readonly float _perUnit;

    FontAsset(string name, string? sourcePath, TrueTypeMetrics? metrics)
    {
        Name = name;
        SourcePath = sourcePath;
        _metrics = metrics;
        _perUnit = metrics is null ? 1f : 1f / metrics.UnitsPerEm;
        Ascender = metrics is null ? 0.8f : metrics.Ascender * _perUnit;
        Descender = metrics is null ? -0.2f : metrics.Descender * _perUnit;
        LineGap = metrics is null ? 0f : metrics.LineGap * _perUnit;
    }

    /// <summary>A font with the fixed metrics and no file; texts without a font measure with it.</summary>
    public static FontAsset Fixed { get; } = new("Fixed metrics", null, null);

    /// <summary>The TrueType file the metrics came from, or null under the fixed metrics.</summary>
    public string? SourcePath { get; }

    /// <summary>Whether the metrics are the fixed fallback rather than the file's.</summary>
    public bool IsFallback => _metrics is null;

    /// <summary>Height above the baseline, in ems.</summary>
    public float Ascender { get; }

    /// <summary>Depth below the baseline, in ems (negative).</summary>
    public float Descender { get; }

    /// <summary>Extra space between lines, in ems.</summary>
    public float LineGap { get; }

    /// <summary>Ascender minus descender, in ems: a rasteriser that sizes fonts by this height takes em size × this value.</summary>
    public float HeightPerEm => Ascender - Descender;

    /// <summary>Horizontal advance of a character, in ems.</summary>
    public float Advance(char c) => _metrics is null ? FixedAdvance : _metrics.Advance(c) * _perUnit;

    /// <summary>Loads a TrueType font's metrics from <paramref name="path"/>; a missing or unreadable file logs a warning and gives the fixed metrics.</summary>
    public static FontAsset Load(string path)
    {
        ArgumentException.ThrowIfNullOrEmpty(path);
        string name = Path.GetFileNameWithoutExtension(path);
        if (!File.Exists(path))
        {
            Log.Warning($"Font file '{path}' was not found; text is measured with fixed metrics ({FixedAdvance} em per character).");
            return new FontAsset(name, null, null);
        }
        try
        {
            return new FontAsset(name, path, TrueTypeMetrics.Read(File.ReadAllBytes(path)));
        }
        catch (Exception e) when (e is InvalidDataException or IOException or UnauthorizedAccessException or OverflowException)
        {
            Log.Warning($"Font file '{path}' could not be read ({e.Message}); text is measured with fixed metrics ({FixedAdvance} em per character).");
            return new FontAsset(name, null, null);
        }
    }
}
