using System.Globalization;

namespace Corvel;

/// <summary>Clock texts from seconds, and seconds from fixed-width clock texts.</summary>
public static class KTime
{
    /// <summary>The seconds as a clock text in the layout the flags choose; null for a combination without seconds, or hours without minutes.</summary>
    public static string? FloatToTimeString(float t, bool displayHours = false, bool displayMinutes = true, bool displaySeconds = true, bool displayMilliseconds = false)
    {
        int n = (int)t;
        int hours = n / 3600;
        // Whole minutes in total, not reduced modulo 60, also beside the hours.
        int minutes = n / 60;
        int seconds = n % 60;
        float milliseconds = t * 1000f % 1000f;

        var culture = CultureInfo.CurrentCulture;
        return (displayHours, displayMinutes, displaySeconds, displayMilliseconds) switch
        {
            (true, true, true, true) => string.Format(culture, "{0:00}:{1:00}:{2:00}.{3:000}", hours, minutes, seconds, milliseconds),
            (false, true, true, true) => string.Format(culture, "{0:00}:{1:00}.{2:000}", minutes, seconds, milliseconds),
            (false, false, true, true) => string.Format(culture, "{0:00}.{1:00}", seconds, milliseconds),
            (false, false, true, false) => string.Format(culture, "{0:00}", seconds),
            (true, true, true, false) => string.Format(culture, "{0:00}:{1:00}:{2:00}", hours, minutes, seconds),
            (false, true, true, false) => string.Format(culture, "{0:00}:{1:00}", minutes, seconds),
            _ => null,
        };
    }

    /// <summary>Seconds from a 12-character "hh:mm:ss:SSS" text; a part that does not parse adds nothing.</summary>
    public static float TimeStringToFloat(string timeInStringNotation)
    {
        if (timeInStringNotation.Length != 12)
            throw new Exception("The time in the TimeStringToFloat method must be specified using a hh:mm:ss:SSS syntax");
        string[] parts = timeInStringNotation.Split(':');
        float total = 0f;
        if (TryParse(parts[0], out float hours)) total += hours * 3600f;
        if (TryParse(parts[1], out float minutes)) total += minutes * 60f;
        if (TryParse(parts[2], out float seconds)) total += seconds;
        if (TryParse(parts[3], out float milliseconds)) total += milliseconds / 1000f;
        return total;
    }

    static bool TryParse(string part, out float value) =>
        float.TryParse(part, NumberStyles.Float | NumberStyles.AllowThousands, CultureInfo.CurrentCulture, out value);
}
