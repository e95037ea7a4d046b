using System.Globalization;
using System.Text;
using System.Text.RegularExpressions;

namespace Corvel;

/// <summary>Text helpers; positions count 16-bit units from 0 and matches are ordinal.</summary>
public static class KStringExtensions
{
    static readonly Regex Words = new(@"\w+");

    /// <summary><paramref name="s"/> without any <paramref name="c"/>; never null.</summary>
    public static string RemoveChar(this string? s, char c) =>
        string.IsNullOrEmpty(s) ? string.Empty : s.Replace(c.ToString(), string.Empty, StringComparison.Ordinal);

    public static bool IsNotNullOrEmpty(this string? value) => !string.IsNullOrEmpty(value);

    /// <summary>The text before the first match; unchanged when there is none or it is at the very start.</summary>
    public static string RemoveAfterChar(this string value, string character)
    {
        int i = value.IndexOf(character, StringComparison.Ordinal);
        return i <= 0 ? value : value[..i];
    }

    /// <summary>The text after the first unit of the first match; unchanged when there is none or it is at the very start.</summary>
    public static string RemoveBeforeChar(this string value, string character)
    {
        int i = value.IndexOf(character, StringComparison.Ordinal);
        return i <= 0 ? value : value[(i + 1)..];
    }

    /// <summary>The parts between occurrences of the whole separator, empty parts included.</summary>
    public static string[] SplitString(this string save, string separator) => save.Split(separator, StringSplitOptions.None);

    /// <summary>The number of maximal runs of word characters.</summary>
    public static int GetWordCount(this string s) => Words.Matches(s).Count;

    /// <summary>The fraction as a whole percentage, halves to even: 0.125 gives "12%".</summary>
    public static string ToPercentString01(this float f, bool includeSign = true) => Percent(KMath.RoundToInt(f * 100f), includeSign);

    /// <summary>The value as a whole percentage, halves to even.</summary>
    public static string ToPercentString(this float f, bool includeSign = true) => Percent(KMath.RoundToInt(f), includeSign);

    /// <summary>A space before every upper-case letter but a leading one: "HelloWorld" gives "Hello World".</summary>
    public static string ToSentence(this string s)
    {
        var sentence = new StringBuilder(s.Length * 2);
        for (int i = 0; i < s.Length; i++)
        {
            if (i > 0 && char.IsUpper(s[i])) sentence.Append(' ');
            sentence.Append(s[i]);
        }
        return sentence.ToString();
    }

    static string Percent(int whole, bool includeSign)
    {
        string digits = whole.ToString(CultureInfo.InvariantCulture);
        return includeSign ? digits + "%" : digits;
    }
}
