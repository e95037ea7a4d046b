using System.Globalization;

namespace Skerries.App;

/// <summary>The command line, parsed; a bad option is reported by name.</summary>
internal sealed record AppOptions
{
    public int Width { get; init; } = 540;
    public int Height { get; init; } = 960;
    public int? Frames { get; init; }
    public string? Screenshot { get; init; }
    public string? CheckScreenshot { get; init; }
    public int? Seed { get; init; }
    public string? Prefs { get; init; }
    public string? Scene { get; init; }
    public bool Help { get; init; }

    public const string Usage = """
        Usage: Skerries [options]
          --width N              window width in pixels (default 540)
          --height N             window height in pixels (default 960)
          --frames N             quit after N frames
          --screenshot FILE      write a PNG of the last frame to FILE
          --seed N               seed the random numbers
          --prefs FILE           preference file (default: skerries/prefs.json in the user's data folder)
          --scene NAME           open this scene instead of the boot scene (for a look at one scene)
          --check-screenshot FILE  exit 0 when FILE is a PNG that is not one flat colour
          --help                 show this text
        """;

    /// <summary>Parses the arguments; on failure <paramref name="error"/> names the option.</summary>
    public static AppOptions? Parse(string[] args, out string? error)
    {
        var o = new AppOptions();
        error = null;
        for (int i = 0; i < args.Length; i++)
        {
            string arg = args[i];
            string? Value()
            {
                if (i + 1 < args.Length) return args[++i];
                return null;
            }
            switch (arg)
            {
                case "--help" or "-h":
                    o = o with { Help = true };
                    break;
                case "--width":
                    if (PositiveInt(Value()) is not { } w) { error = "--width needs a whole number above 0"; return null; }
                    o = o with { Width = w };
                    break;
                case "--height":
                    if (PositiveInt(Value()) is not { } h) { error = "--height needs a whole number above 0"; return null; }
                    o = o with { Height = h };
                    break;
                case "--frames":
                    if (PositiveInt(Value()) is not { } f) { error = "--frames needs a whole number above 0"; return null; }
                    o = o with { Frames = f };
                    break;
                case "--seed":
                    if (!int.TryParse(Value(), NumberStyles.Integer, CultureInfo.InvariantCulture, out int s)) { error = "--seed needs a whole number"; return null; }
                    o = o with { Seed = s };
                    break;
                case "--screenshot":
                    if (Path(Value()) is not { } shot) { error = "--screenshot needs a file name"; return null; }
                    o = o with { Screenshot = shot };
                    break;
                case "--check-screenshot":
                    if (Path(Value()) is not { } check) { error = "--check-screenshot needs a file name"; return null; }
                    o = o with { CheckScreenshot = check };
                    break;
                case "--scene":
                    if (Path(Value()) is not { } scene) { error = "--scene needs a scene name"; return null; }
                    o = o with { Scene = scene };
                    break;
                case "--prefs":
                    if (Path(Value()) is not { } prefs) { error = "--prefs needs a file name"; return null; }
                    o = o with { Prefs = prefs };
                    break;
                default:
                    error = $"unknown option '{arg}'";
                    return null;
            }
        }
        return o;
    }

    static int? PositiveInt(string? s) =>
        int.TryParse(s, NumberStyles.None, CultureInfo.InvariantCulture, out int v) && v > 0 ? v : null;

    static string? Path(string? s) => string.IsNullOrWhiteSpace(s) || s.StartsWith("--", StringComparison.Ordinal) ? null : s;
}
