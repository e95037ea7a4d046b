/*
 * Turns the command line into an immutable options record. Parse walks the arguments once, pairing
 * each option with the argument after it, and replaces the record with a changed copy for each one
 * accepted, so a repeated option keeps its last value. WholeNumber and Name judge the values. The
 * first bad argument ends the walk with a null result and an error text, which the program prints
 * before exiting with code 2. Whether a scene exists is not decided here; the program checks that
 * against its build list.
 */
using System.Globalization;

namespace Skerries.App;

/// <summary>The command line, parsed; a bad option is reported by name with what it takes.</summary>
internal sealed record AppOptions
{
    /// <summary>The largest window side asked for; OpenGL drivers commonly cap their framebuffers here, and X refuses far larger windows outright.</summary>
    public const int MaxWindowSide = 16384;

    public int Width { get; init; } = 540;
    public int Height { get; init; } = 960;
    /// <summary>
    /// Null means the option was not given, so it stays distinct from any number the user can ask
    /// for; the same holds for Seed, where 0 is a valid value.
    /// </summary>
    public int? Frames { get; init; }
    public string? Screenshot { get; init; }
    public string? CheckScreenshot { get; init; }
    public int? Seed { get; init; }
    public string? Prefs { get; init; }
    public string? Scene { get; init; }
    public bool Help { get; init; }

    /// <summary>
    /// The window limit is filled in from MaxWindowSide, but the defaults 540 and 960 are plain
    /// text here and must be changed together with Width and Height.
    /// </summary>
    public static readonly string Usage = $"""
        Usage: Skerries [options]
          --width N              window width in pixels, 1 to {MaxWindowSide} (default 540)
          --height N             window height in pixels, 1 to {MaxWindowSide} (default 960)
          --frames N             quit after N frames, each a fixed 1/60 s of game time
          --screenshot FILE.png  write a PNG of the last frame to FILE.png
          --seed N               seed the random numbers
          --prefs FILE           preference file (default: skerries/prefs.json in the user's data folder)
          --scene NAME           open this scene instead of the boot scene; a level comes up with the whole game around it
          --check-screenshot FILE  exit 0 when FILE is a PNG that is not one flat colour
          --help                 show this text
        """;

    /// <summary>Parses the arguments; on failure <paramref name="error"/> names the option and what it takes.</summary>
    public static AppOptions? Parse(string[] args, out string? error)
    {
        var o = new AppOptions();
        error = null;
        for (int i = 0; i < args.Length; i++)
        {
            string arg = args[i];
            string? value = null;
            // The next argument is taken as the value before the option is looked up, even if it
            // starts with "--": in "--screenshot --frames 3" the value is "--frames", which Name
            // then turns down. An option at the very end keeps a null value, which its case
            // reports. The help switches take no value, so they must not swallow the argument
            // behind them.
            if (arg.StartsWith("--", StringComparison.Ordinal) && arg is not ("--help" or "-h") && i + 1 < args.Length) value = args[++i];
            int number;
            switch (arg)
            {
                case "--help" or "-h":
                    // Parsing goes on after this, so a bad option later on the line still wins
                    // over the help text.
                    o = o with { Help = true };
                    break;
                case "--width":
                    if ((error = WholeNumber(arg, value, 1, MaxWindowSide, out number)) is not null) return null;
                    o = o with { Width = number };
                    break;
                case "--height":
                    if ((error = WholeNumber(arg, value, 1, MaxWindowSide, out number)) is not null) return null;
                    o = o with { Height = number };
                    break;
                case "--frames":
                    if ((error = WholeNumber(arg, value, 1, int.MaxValue, out number)) is not null) return null;
                    o = o with { Frames = number };
                    break;
                case "--seed":
                    if ((error = WholeNumber(arg, value, int.MinValue, int.MaxValue, out number)) is not null) return null;
                    o = o with { Seed = number };
                    break;
                case "--screenshot":
                    // The ending is compared without regard to case, so SHOT.PNG passes.
                    if (Name(value) is not { } shot || !shot.EndsWith(".png", StringComparison.OrdinalIgnoreCase))
                    {
                        error = "--screenshot needs a file name ending in .png";
                        return null;
                    }
                    o = o with { Screenshot = shot };
                    break;
                case "--check-screenshot":
                    if (Name(value) is not { } check) { error = "--check-screenshot needs a file name"; return null; }
                    o = o with { CheckScreenshot = check };
                    break;
                case "--scene":
                    if (Name(value) is not { } scene) { error = "--scene needs a scene name"; return null; }
                    o = o with { Scene = scene };
                    break;
                case "--prefs":
                    if (Name(value) is not { } prefs) { error = "--prefs needs a file name"; return null; }
                    o = o with { Prefs = prefs };
                    break;
                default:
                    // A stray argument without dashes lands here too, since no option claimed it
                    // as its value.
                    error = $"unknown option '{arg}'";
                    return null;
            }
        }
        return o;
    }

    // A number too large for the option is out of its range, not "not a number".
    static string? WholeNumber(string option, string? text, int min, int max, out int value)
    {
        value = 0;
        string range = $"between {min.ToString(CultureInfo.InvariantCulture)} and {max.ToString(CultureInfo.InvariantCulture)}";
        var digits = text.AsSpan();
        // One leading sign is set aside so that only digits remain to be checked; a lone "-"
        // leaves nothing and is reported as not a number, as null and empty text are.
        if (!digits.IsEmpty && digits[0] is '-' or '+') digits = digits[1..];
        if (digits.IsEmpty || digits.ContainsAnyExceptInRange('0', '9')) return $"{option} needs a whole number {range}";
        // The text is known to be digits with at most one sign, so a failed parse can only mean
        // overflow: 99999999999 gets the same range message as 0 does for a height.
        if (!int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out value) || value < min || value > max)
            return $"{option} must be {range}";
        return null;
    }

    /// <summary>
    /// A value starting with "--" is read as the next option, meaning the name was left out; a
    /// single dash is accepted.
    /// </summary>
    static string? Name(string? s) => string.IsNullOrWhiteSpace(s) || s.StartsWith("--", StringComparison.Ordinal) ? null : s;
}
