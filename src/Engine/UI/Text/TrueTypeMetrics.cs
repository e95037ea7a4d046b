using System.Buffers.Binary;

namespace Skerries.Engine.UI;

/// <summary>
/// The few numbers text layout needs from a TrueType file: units per em (head), ascender, descender and line gap
/// (hhea), advance widths (hmtx) and the character-to-glyph map (cmap format 4, the Basic Multilingual Plane).
/// </summary>
internal sealed class TrueTypeMetrics
{
    public int UnitsPerEm { get; private init; }
    public int Ascender { get; private init; }
    public int Descender { get; private init; }
    public int LineGap { get; private init; }

    ushort[] _advances = [];
    ushort[] _glyphOfChar = [];

    /// <summary>Advance width of a UTF-16 unit in font units; unmapped characters take the missing-glyph advance.</summary>
    public int Advance(char c)
    {
        int glyph = _glyphOfChar[c];
        return _advances[Math.Min(glyph, _advances.Length - 1)];
    }

    /// <summary>Whether the font maps the character to a real glyph.</summary>
    public bool HasGlyph(char c) => _glyphOfChar[c] != 0;

    /// <summary>Reads the metrics; throws <see cref="InvalidDataException"/> when the data is not a usable TrueType font.</summary>
    public static TrueTypeMetrics Read(byte[] data)
    {
        var r = new Reader(data);
        int tableCount = r.U16(4);
        int head = -1, hhea = -1, hmtx = -1, cmap = -1;
        for (int i = 0; i < tableCount; i++)
        {
            int record = 12 + 16 * i;
            uint tag = r.U32(record);
            int offset = checked((int)r.U32(record + 8));
            switch (tag)
            {
                case 0x68656164: head = offset; break; // head
                case 0x68686561: hhea = offset; break; // hhea
                case 0x686D7478: hmtx = offset; break; // hmtx
                case 0x636D6170: cmap = offset; break; // cmap
            }
        }
        if (head < 0 || hhea < 0 || hmtx < 0 || cmap < 0)
            throw new InvalidDataException("a head, hhea, hmtx or cmap table is missing");

        int unitsPerEm = r.U16(head + 18);
        if (unitsPerEm == 0) throw new InvalidDataException("units per em is 0");
        int metricCount = r.U16(hhea + 34);
        if (metricCount == 0) throw new InvalidDataException("the font has no horizontal metrics");
        var advances = new ushort[metricCount];
        for (int i = 0; i < metricCount; i++) advances[i] = (ushort)r.U16(hmtx + 4 * i);

        return new TrueTypeMetrics
        {
            UnitsPerEm = unitsPerEm,
            Ascender = r.S16(hhea + 4),
            Descender = r.S16(hhea + 6),
            LineGap = r.S16(hhea + 8),
            _advances = advances,
            _glyphOfChar = ReadCharacterMap(r, cmap),
        };
    }

    static ushort[] ReadCharacterMap(Reader r, int cmap)
    {
        int subtable = -1;
        int count = r.U16(cmap + 2);
        for (int i = 0; i < count; i++)
        {
            int record = cmap + 4 + 8 * i;
            int platform = r.U16(record), encoding = r.U16(record + 2);
            int offset = cmap + checked((int)r.U32(record + 4));
            if (r.U16(offset) != 4) continue;
            bool windowsUnicode = platform == 3 && encoding == 1;
            if (windowsUnicode || (platform == 0 && subtable < 0)) subtable = offset;
            if (windowsUnicode) break;
        }
        if (subtable < 0) throw new InvalidDataException("no Unicode character map of format 4");

        var map = new ushort[65536];
        int segments = r.U16(subtable + 6) / 2;
        int ends = subtable + 14;
        int starts = ends + 2 * segments + 2;
        int deltas = starts + 2 * segments;
        int rangeOffsets = deltas + 2 * segments;
        for (int s = 0; s < segments; s++)
        {
            int end = r.U16(ends + 2 * s), start = r.U16(starts + 2 * s);
            int delta = r.S16(deltas + 2 * s);
            int rangeOffsetAt = rangeOffsets + 2 * s;
            int rangeOffset = r.U16(rangeOffsetAt);
            for (int c = start; c <= end && c < 0xFFFF; c++)
            {
                int glyph;
                if (rangeOffset == 0) glyph = (c + delta) & 0xFFFF;
                else
                {
                    // The offset counts from its own slot into the glyph array that follows the offsets.
                    glyph = r.U16(rangeOffsetAt + rangeOffset + 2 * (c - start));
                    if (glyph != 0) glyph = (glyph + delta) & 0xFFFF;
                }
                map[c] = (ushort)glyph;
            }
        }
        return map;
    }

    readonly struct Reader(byte[] data)
    {
        public int U16(int at) => BinaryPrimitives.ReadUInt16BigEndian(Slice(at, 2));
        public int S16(int at) => BinaryPrimitives.ReadInt16BigEndian(Slice(at, 2));
        public uint U32(int at) => BinaryPrimitives.ReadUInt32BigEndian(Slice(at, 4));

        ReadOnlySpan<byte> Slice(int at, int length)
        {
            if (at < 0 || at > data.Length - length) throw new InvalidDataException($"the data ends before byte {at + length}");
            return data.AsSpan(at, length);
        }
    }
}
