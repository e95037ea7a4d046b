/*
 * Turns a tagged string into styled text runs in one pass from left to right. Parse tries to read
 * a tag at each '<': a recognised one goes to State, which ends the current run and then changes
 * the open sizes, colours or bold and italic counts, while other characters collect as literal
 * text. Because State holds back the characters of the current run, Flush has to run once more
 * after the loop. Nothing is kept between calls; the one shared piece of data is the read-only
 * table of colour names.
 */
using System.Globalization;
using System.Text;
using Skerries.Engine.Maths;

namespace Skerries.Engine.UI;

/// <summary>
/// Reads the rich-text tags of a text: &lt;size=N%&gt; (percent of the base size), &lt;size=N&gt;, &lt;color=#RRGGBB[AA]&gt;,
/// &lt;color=name&gt;, &lt;b&gt; and &lt;i&gt;, each closed by its &lt;/...&gt; tag. Tags nest; a closing tag with nothing open
/// changes nothing. Anything that is not a well-formed tag is kept as literal text.
/// </summary>
public static class RichText
{
    /// <summary>
    /// Searched in order, ignoring case. Channels are fractions of 255, so the 0.5019608 in orange
    /// is 128/255.
    /// </summary>
    static readonly (string Name, Color Color)[] NamedColors =
    [
        ("black", new Color(0f, 0f, 0f)),
        ("blue", new Color(0f, 0f, 1f)),
        ("green", new Color(0f, 1f, 0f)),
        ("orange", new Color(1f, 0.5019608f, 0f)),
        ("purple", new Color(0.627451f, 0.1254902f, 0.9411765f)),
        ("red", new Color(1f, 0f, 0f)),
        ("white", new Color(1f, 1f, 1f)),
        ("yellow", new Color(1f, 1f, 0f)),
    ];

    /// <summary>Splits <paramref name="text"/> into styled spans (appended to <paramref name="spans"/>), sizes starting at <paramref name="baseSize"/>.</summary>
    public static void Parse(string text, float baseSize, List<TextSpan> spans)
    {
        ArgumentNullException.ThrowIfNull(spans);
        var state = new State(baseSize, spans);
        text ??= "";
        int i = 0;
        while (i < text.Length)
        {
            // A failed read falls through and keeps just this '<' as text, so scanning resumes at
            // the very next character. In "a<<b>x" the first '<' stays literal and the second
            // still opens bold.
            if (text[i] == '<' && TryReadTag(text, i, out int end, out var tag))
            {
                state.Apply(tag);
                i = end + 1;
                continue;
            }
            state.Chars.Append(text[i]);
            i++;
        }
        // Emits the run after the last tag, which no later tag would end.
        state.Flush();
    }

    /// <summary>The spans of <paramref name="text"/> as a new list.</summary>
    public static List<TextSpan> Parse(string text, float baseSize)
    {
        var spans = new List<TextSpan>();
        Parse(text, baseSize, spans);
        return spans;
    }

    /// <summary>A tag between '&lt;' at <paramref name="start"/> and the next '&gt;', with no '&lt;' in between.</summary>
    static bool TryReadTag(string text, int start, out int end, out Tag tag)
    {
        tag = default;
        end = -1;
        for (int j = start + 1; j < text.Length; j++)
        {
            if (text[j] == '<') return false;
            if (text[j] != '>') continue;
            end = j;
            break;
        }
        if (end < 0) return false;
        // Excludes both brackets: for "<size=50%>" at 0, end is 9 and the body is the 8 characters
        // "size=50%".
        var body = text.AsSpan(start + 1, end - start - 1);
        bool closing = body.Length > 0 && body[0] == '/';
        if (closing) body = body[1..];
        int eq = body.IndexOf('=');
        var name = eq < 0 ? body : body[..eq];
        var value = eq < 0 ? ReadOnlySpan<char>.Empty : Unquote(body[(eq + 1)..]);
        var kind = KindOf(name);
        if (kind == TagKind.None) return false;
        // These forms take no value, so "<b=1>" and "</size=3>" stay literal.
        if (closing || kind is TagKind.Bold or TagKind.Italic)
        {
            if (eq >= 0) return false;
            tag = new Tag(kind, closing, 0f, default);
            return true;
        }
        if (eq < 0) return false;
        if (kind == TagKind.Size)
        {
            bool percent = value.EndsWith("%");
            if (percent) value = value[..^1];
            // The finite check is needed because float parsing accepts "NaN" and "Infinity". Zero
            // passes, negative sizes do not.
            if (!float.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out float size) || !float.IsFinite(size) || size < 0f) return false;
            tag = new Tag(kind, false, size, default, percent);
            return true;
        }
        if (!TryParseColor(value, out var color)) return false;
        tag = new Tag(kind, false, 0f, color);
        return true;
    }

    static TagKind KindOf(ReadOnlySpan<char> name)
    {
        if (name.Equals("b", StringComparison.OrdinalIgnoreCase)) return TagKind.Bold;
        if (name.Equals("i", StringComparison.OrdinalIgnoreCase)) return TagKind.Italic;
        if (name.Equals("size", StringComparison.OrdinalIgnoreCase)) return TagKind.Size;
        if (name.Equals("color", StringComparison.OrdinalIgnoreCase)) return TagKind.Color;
        return TagKind.None;
    }

    /// <summary>
    /// The length check keeps a lone quote from matching as both ends, which would make the slice
    /// throw.
    /// </summary>
    static ReadOnlySpan<char> Unquote(ReadOnlySpan<char> value) =>
        value.Length >= 2 && value[0] == '"' && value[^1] == '"' ? value[1..^1] : value;

    /// <summary>Reads #RRGGBB, #RRGGBBAA or a colour name.</summary>
    public static bool TryParseColor(ReadOnlySpan<char> value, out Color color)
    {
        color = default;
        if (value.Length > 0 && value[0] == '#')
        {
            var hex = value[1..];
            if ((hex.Length != 6 && hex.Length != 8) || !uint.TryParse(hex, NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out uint bits)) return false;
            // Six digits get an opaque alpha byte so that both forms unpack alike: FF8000 becomes
            // FF8000FF, read as 255, 128, 0, 255.
            if (hex.Length == 6) bits = (bits << 8) | 0xFF;
            color = new Color32((byte)(bits >> 24), (byte)(bits >> 16), (byte)(bits >> 8), (byte)bits);
            return true;
        }
        foreach (var (name, named) in NamedColors)
        {
            if (!value.Equals(name, StringComparison.OrdinalIgnoreCase)) continue;
            color = named;
            return true;
        }
        return false;
    }

    enum TagKind { None, Bold, Italic, Size, Color }

    readonly record struct Tag(TagKind Kind, bool Closing, float Size, Color Color, bool Percent = false);

    sealed class State(float baseSize, List<TextSpan> spans)
    {
        readonly List<float> _sizes = [];
        readonly List<Color> _colors = [];
        int _bold, _italic;

        public readonly StringBuilder Chars = new();

        float Size => _sizes.Count == 0 ? baseSize : _sizes[^1];
        /// <summary>
        /// Null while no colour tag is open, so a span can tell untagged text from coloured text.
        /// </summary>
        Color? Color => _colors.Count == 0 ? null : _colors[^1];

        /// <summary>Applies a well-formed tag, ending the span before it.</summary>
        public void Apply(Tag tag)
        {
            // Must come before the change, so that the pending characters keep the style they were
            // read under.
            Flush();
            switch (tag.Kind)
            {
                // A count rather than a flag: in "<b><b>x</b>y</b>" the y is still bold. Stopping
                // at zero keeps a stray closing tag from cancelling a later opening one.
                case TagKind.Bold: _bold = tag.Closing ? Math.Max(0, _bold - 1) : _bold + 1; break;
                case TagKind.Italic: _italic = tag.Closing ? Math.Max(0, _italic - 1) : _italic + 1; break;
                case TagKind.Size when tag.Closing: Pop(_sizes); break;
                // Percentages refer to the base size, not the enclosing tag: with base 36, 50%
                // inside a size of 20 gives 18, not 10.
                case TagKind.Size: _sizes.Add(tag.Percent ? baseSize * tag.Size / 100f : tag.Size); break;
                case TagKind.Color when tag.Closing: Pop(_colors); break;
                case TagKind.Color: _colors.Add(tag.Color); break;
            }
        }

        public void Flush()
        {
            if (Chars.Length == 0) return;
            var span = new TextSpan(Chars.ToString(), Size, Color, _bold > 0, _italic > 0);
            Chars.Clear();
            // Blanking both texts compares the styles alone, so a tag that changed nothing does
            // not split a run: "a</b>b" gives one span "ab". The last span may be one the caller's
            // list already held.
            if (spans.Count > 0 && spans[^1] is var last && last with { Text = "" } == span with { Text = "" })
                spans[^1] = last with { Text = last.Text + span.Text };
            else
                spans.Add(span);
        }

        static void Pop<T>(List<T> stack)
        {
            if (stack.Count > 0) stack.RemoveAt(stack.Count - 1);
        }
    }
}
