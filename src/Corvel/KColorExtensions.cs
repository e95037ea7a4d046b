using Skerries.Engine.Maths;

namespace Corvel;

/// <summary>Rich-text colour tags and random colours.</summary>
public static class KColorExtensions
{
    /// <summary>The text wrapped in a colour tag; a missing part reads as empty.</summary>
    public static string ColorStr(this string? myStr, string? color) => "<color=" + color + ">" + myStr + "</color>";

    /// <summary>A new opaque colour with random red, green and blue in [0, 1]; the receiver is ignored.</summary>
    public static Color RandomColor(this Color _)
    {
        float r = KRandom.Range(0f, 1f);
        float g = KRandom.Range(0f, 1f);
        float b = KRandom.Range(0f, 1f);
        return new Color(r, g, b, 1f);
    }

    /// <summary>A new opaque colour with random red, green and blue from 1 to 254; the receiver is ignored.</summary>
    public static Color32 RandomColor(this Color32 _)
    {
        byte r = (byte)KRandom.Range(1, 255);
        byte g = (byte)KRandom.Range(1, 255);
        byte b = (byte)KRandom.Range(1, 255);
        return new Color32(r, g, b, 255);
    }
}
