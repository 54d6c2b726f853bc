/*
 * Parses a font's bytes once and then answers glyph and advance queries from memory. FromBytes is
 * the way in: it runs the private constructor, which locates the tables, reads the metrics and has
 * ReadCmap fill the character map through ReadFormat4 or ReadFormat12. Metrics and advances come
 * out in em, because font units are divided by unitsPerEm. After construction HasGlyph and
 * GetAdvance need just the map and the advance array, while the raw bytes stay available through
 * FileData.
 */
using System.Buffers.Binary;

namespace Engine.Rendering;

/// <summary>
/// Reads the few tables of a TrueType/OpenType file that layout needs: head (units per em), hhea
/// (ascent, descent, line gap, metric count), hmtx (advances) and cmap (character to glyph,
/// formats 4 and 12). Outlines are left to the backend.
/// </summary>
public sealed class TrueTypeFace : FontFace
{
    private readonly string name;
    private readonly byte[] data;
    private readonly float unitsPerEm;
    private readonly float ascent;
    private readonly float descent;
    private readonly float lineGap;
    private readonly ushort[] advances;
    /// <summary>
    /// Holds nonzero glyphs only: glyph 0 means "missing", so a codepoint absent here is one the
    /// font cannot show.
    /// </summary>
    private readonly Dictionary<int, int> glyphByCodepoint = new();

    private TrueTypeFace(string name, byte[] data)
    {
        this.name = name;
        this.data = data;
        int numTables = ReadU16(4);
        int head = -1, hhea = -1, hmtx = -1, cmap = -1;
        for (int i = 0; i < numTables; i++)
        {
            // The table directory follows a 12-byte header in 16-byte records, with the tag first
            // and the offset from the start of the file at byte 8.
            int record = 12 + i * 16;
            string tag = System.Text.Encoding.ASCII.GetString(data, record, 4);
            int offset = (int)ReadU32(record + 8);
            switch (tag)
            {
                case "head": head = offset; break;
                case "hhea": hhea = offset; break;
                case "hmtx": hmtx = offset; break;
                case "cmap": cmap = offset; break;
            }
        }
        if (head < 0 || hhea < 0 || hmtx < 0 || cmap < 0)
            throw new InvalidDataException($"font \"{name}\" lacks one of the head, hhea, hmtx or cmap tables");

        // Must be read before the metrics below, which divide by it.
        unitsPerEm = ReadU16(head + 18);
        if (unitsPerEm <= 0) throw new InvalidDataException($"font \"{name}\" has no units per em");
        ascent = ReadI16(hhea + 4) / unitsPerEm;
        // The file stores depth below the baseline as a negative number; the sign is flipped, so
        // -500 at 2000 units per em becomes 0.25.
        descent = -ReadI16(hhea + 6) / unitsPerEm;
        lineGap = ReadI16(hhea + 8) / unitsPerEm;
        int metricCount = ReadU16(hhea + 34);
        advances = new ushort[metricCount];
        // Each hmtx entry is 4 bytes, the advance and then a side bearing, which is skipped.
        for (int i = 0; i < metricCount; i++) advances[i] = ReadU16(hmtx + i * 4);
        ReadCmap(cmap);
    }

    /// <summary>Parses a font file; throws <see cref="InvalidDataException"/> naming the font when it is unreadable.</summary>
    public static TrueTypeFace FromBytes(string name, byte[] data)
    {
        try
        {
            // Reads past the end of the data surface as argument exceptions and are rewrapped
            // below; an InvalidDataException from the constructor passes the filter with its own
            // message.
            return new TrueTypeFace(name, data);
        }
        catch (Exception e) when (e is IndexOutOfRangeException or ArgumentOutOfRangeException or ArgumentException)
        {
            throw new InvalidDataException($"font \"{name}\" is not a readable TrueType file", e);
        }
    }

    public override string Name => name;
    public override byte[]? FileData => data;
    public override float Ascent => ascent;
    public override float Descent => descent;
    public override float LineGap => lineGap;

    /// <summary>Number of characters the font maps; handy for choosing a fallback with wide coverage.</summary>
    public int CharacterCount => glyphByCodepoint.Count;

    public override bool HasGlyph(int codepoint) => glyphByCodepoint.ContainsKey(codepoint);

    public override float GetAdvance(int codepoint)
    {
        if (!glyphByCodepoint.TryGetValue(codepoint, out int glyph)) return 0f;
        if (advances.Length == 0) return 0f;
        // Glyphs beyond the metric count share the last advance: with 3 advances, glyph 10 uses
        // index 2.
        int index = glyph < advances.Length ? glyph : advances.Length - 1;
        return advances[index] / unitsPerEm;
    }

    private void ReadCmap(int cmap)
    {
        int count = ReadU16(cmap + 2);
        int best = -1, bestFormat = 0;
        for (int i = 0; i < count; i++)
        {
            int record = cmap + 4 + i * 8;
            int platform = ReadU16(record), encoding = ReadU16(record + 2);
            // Subtable offsets count from the start of cmap, not of the file.
            int offset = cmap + (int)ReadU32(record + 4);
            int format = ReadU16(offset);
            bool unicode = platform == 0 || (platform == 3 && (encoding == 1 || encoding == 10));
            if (!unicode) continue;
            // Format 12 covers characters beyond the basic plane, so it wins over format 4.
            if (format == 12 && bestFormat != 12) { best = offset; bestFormat = 12; }
            else if (format == 4 && bestFormat == 0) { best = offset; bestFormat = 4; }
        }
        if (best < 0) throw new InvalidDataException($"font \"{name}\" has no Unicode character map");
        if (bestFormat == 4) ReadFormat4(best); else ReadFormat12(best);
    }

    private void ReadFormat4(int table)
    {
        // The header stores twice the segment count.
        int segCount = ReadU16(table + 6) / 2;
        int ends = table + 14;
        // The extra 2 skips a padding field between the end and start arrays.
        int starts = ends + segCount * 2 + 2;
        int deltas = starts + segCount * 2;
        int rangeOffsets = deltas + segCount * 2;
        for (int s = 0; s < segCount; s++)
        {
            int end = ReadU16(ends + s * 2), start = ReadU16(starts + s * 2);
            int delta = ReadI16(deltas + s * 2);
            int rangeOffsetAt = rangeOffsets + s * 2;
            int rangeOffset = ReadU16(rangeOffsetAt);
            // Skips the closing segment, which maps no real character.
            if (start == 0xFFFF) continue;
            for (int c = start; c <= end; c++)
            {
                int glyph;
                // The sum wraps at 16 bits: character 65 with delta -29 gives glyph 36.
                if (rangeOffset == 0) glyph = (c + delta) & 0xFFFF;
                else
                {
                    // The range offset counts bytes from its own position: an entry at 100 holding
                    // 8 puts the fourth character of the segment at 114.
                    int at = rangeOffsetAt + rangeOffset + (c - start) * 2;
                    // Skips just this character; reading on would throw and reject the whole font.
                    if (at + 1 >= data.Length) continue;
                    glyph = ReadU16(at);
                    // Zero stays "missing", so the delta must not be added to it.
                    if (glyph != 0) glyph = (glyph + delta) & 0xFFFF;
                }
                if (glyph != 0) glyphByCodepoint[c] = glyph;
            }
        }
    }

    private void ReadFormat12(int table)
    {
        uint groups = ReadU32(table + 12);
        for (uint g = 0; g < groups; g++)
        {
            int record = table + 16 + (int)g * 12;
            uint start = ReadU32(record), end = ReadU32(record + 4), glyph = ReadU32(record + 8);
            // The unsigned difference wraps when end is below start (9 - 10 gives 0xFFFFFFFF), so
            // this drops reversed groups as well as oversized ones.
            if (end - start > 0x10FFFF) continue;
            for (uint c = start; c <= end; c++, glyph++)
                if (glyph != 0) glyphByCodepoint[(int)c] = (int)glyph;
        }
    }

    private ushort ReadU16(int at) => BinaryPrimitives.ReadUInt16BigEndian(data.AsSpan(at, 2));
    private short ReadI16(int at) => BinaryPrimitives.ReadInt16BigEndian(data.AsSpan(at, 2));
    private uint ReadU32(int at) => BinaryPrimitives.ReadUInt32BigEndian(data.AsSpan(at, 4));
}
