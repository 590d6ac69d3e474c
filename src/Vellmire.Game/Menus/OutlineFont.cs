/*
 * Parses a TrueType file held in memory and turns its glyphs into polygons. The constructor
 * indexes the tables, reads the font-wide numbers and fills the character map; after that a caller
 * turns a codepoint into a glyph number with GlyphOf and passes it to Advance and Contours.
 * Outlines are decoded from the bytes at each call: simple glyphs are unpacked and flattened,
 * composite ones recurse into their parts with a combined transform. All numbers in the file are
 * big-endian.
 */
using System.Buffers.Binary;
using System.Numerics;

namespace Vellmire.Game.Menus;

/// <summary>
/// The glyph outlines of a TrueType file (character map, advances, simple and composite glyphs), read
/// so that pictures made by code can carry lettering. Curves come back flattened to polygons in font units.
/// </summary>
internal sealed class OutlineFont
{
    /// <summary>
    /// Points added per arc; more gives smoother letters but larger polygons.
    /// </summary>
    private const int CurveSteps = 6;

    private readonly byte[] data;
    /// <summary>
    /// Table tag to its offset from the start of the file, so offsets inside a table must be added
    /// to it.
    /// </summary>
    private readonly Dictionary<string, int> tables = new(StringComparer.Ordinal);
    private readonly Dictionary<int, int> glyphOfCodepoint = new();
    private readonly int glyphCount;
    /// <summary>
    /// Whether glyph offsets are stored as 32-bit byte offsets or as 16-bit halves.
    /// </summary>
    private readonly bool longOffsets;
    /// <summary>
    /// Number of four-byte advance entries in hmtx, which can be smaller than the glyph count.
    /// </summary>
    private readonly int metricsCount;

    public OutlineFont(byte[] data)
    {
        // The array is kept, not copied, and outlines are read from it later, so it must not
        // change while the font is in use.
        this.data = data;
        int count = U16(4);
        for (int i = 0; i < count; i++)
        {
            // The directory starts at byte 12 with 16 bytes per table, and the offset lies 8 bytes
            // into a record: record 2 is at 44 and its offset at 52.
            int record = 12 + i * 16;
            tables[System.Text.Encoding.ASCII.GetString(data, record, 4)] = (int)U32(record + 8);
        }
        // Checked before any header is read, so a missing table is reported by name instead of
        // failing as a dictionary lookup.
        foreach (string required in new[] { "head", "maxp", "cmap", "hhea", "hmtx", "loca", "glyf" })
        {
            if (!tables.ContainsKey(required))
            {
                throw new InvalidDataException($"the font has no '{required}' table");
            }
        }
        UnitsPerEm = U16(tables["head"] + 18);
        longOffsets = S16(tables["head"] + 50) == 1;
        glyphCount = U16(tables["maxp"] + 4);
        Ascender = S16(tables["hhea"] + 4);
        Descender = S16(tables["hhea"] + 6);
        metricsCount = U16(tables["hhea"] + 34);
        ReadCharacterMap();
    }

    public int UnitsPerEm { get; }

    public int Ascender { get; }

    public int Descender { get; }

    /// <summary>The glyph of a character, 0 (the missing-glyph box) when the font has none.</summary>
    public int GlyphOf(int codepoint) => glyphOfCodepoint.GetValueOrDefault(codepoint);

    public int Advance(int glyph)
    {
        // Glyphs beyond the last entry share its advance; a fixed-width font with one entry gives
        // index 0 for each glyph.
        int index = Math.Min(glyph, metricsCount - 1);
        return U16(tables["hmtx"] + index * 4);
    }

    /// <summary>The closed contours of a glyph in font units, y up.</summary>
    public List<Vector2[]> Contours(int glyph)
    {
        var contours = new List<Vector2[]>();
        AddContours(glyph, Matrix3x2.Identity, contours, depth: 0);
        return contours;
    }

    private void AddContours(int glyph, Matrix3x2 transform, List<Vector2[]> into, int depth)
    {
        // An unknown glyph adds nothing, and the depth limit ends composites that refer back to
        // themselves.
        if (glyph < 0 || glyph >= glyphCount || depth > 8)
        {
            return;
        }
        int start = GlyphOffset(glyph);
        // A glyph's length is known only from where the next one starts; equal offsets mean no
        // outline, as for a space.
        int end = GlyphOffset(glyph + 1);
        if (end <= start)
        {
            return;
        }
        int at = tables["glyf"] + start;
        int contourCount = S16(at);
        // A negative count marks a composite glyph. Both kinds have a 10-byte header: this count
        // and four bounding-box values.
        if (contourCount >= 0)
        {
            AddSimple(at, contourCount, transform, into);
        }
        else
        {
            AddComposite(at + 10, transform, into, depth);
        }
    }

    private void AddSimple(int at, int contourCount, Matrix3x2 transform, List<Vector2[]> into)
    {
        var ends = new int[contourCount];
        for (int i = 0; i < contourCount; i++)
        {
            ends[i] = U16(at + 10 + i * 2);
        }
        // The end indices are inclusive and run across the whole glyph, so ends of 3 and 7 mean 8
        // points.
        int pointCount = contourCount == 0 ? 0 : ends[^1] + 1;
        int p = at + 10 + contourCount * 2;
        // Skips the hinting instructions, a two-byte length followed by that many bytes, to reach
        // the flags.
        p += 2 + U16(p);
        var flags = new byte[pointCount];
        for (int i = 0; i < pointCount; i++)
        {
            byte flag = data[p++];
            flags[i] = flag;
            // Bit 8 means the next byte says how many further points share this flag: a repeat of
            // 3 covers four points. The bound keeps a long run from writing past the array.
            if ((flag & 8) != 0)
            {
                int repeat = data[p++];
                for (; repeat > 0 && i + 1 < pointCount; repeat--)
                {
                    flags[++i] = flag;
                }
            }
        }
        var xs = new int[pointCount];
        var ys = new int[pointCount];
        // All x values are stored before the y values, so the returned position is where the y
        // values begin.
        p = ReadCoordinates(p, flags, xs, shortBit: 2, sameBit: 16);
        ReadCoordinates(p, flags, ys, shortBit: 4, sameBit: 32);
        int first = 0;
        foreach (int last in ends)
        {
            var points = new List<(Vector2 Point, bool OnCurve)>();
            for (int i = first; i <= last; i++)
            {
                points.Add((Vector2.Transform(new Vector2(xs[i], ys[i]), transform), (flags[i] & 1) != 0));
            }
            // A lone point encloses nothing, and Flatten may need a second point to find its
            // start.
            if (points.Count > 1)
            {
                into.Add(Flatten(points));
            }
            first = last + 1;
        }
    }

    private int ReadCoordinates(int p, byte[] flags, int[] values, int shortBit, int sameBit)
    {
        int value = 0;
        for (int i = 0; i < flags.Length; i++)
        {
            byte flag = flags[i];
            // Coordinates are differences from the previous point. With the short bit, one byte
            // holds the size and the other bit its sign; without it, the other bit means unchanged
            // and takes no bytes, otherwise a signed 16-bit difference follows. Differences 10, -3
            // and unchanged give 10, 7, 7.
            if ((flag & shortBit) != 0)
            {
                int delta = data[p++];
                value += (flag & sameBit) != 0 ? delta : -delta;
            }
            else if ((flag & sameBit) == 0)
            {
                value += S16(p);
                p += 2;
            }
            values[i] = value;
        }
        return p;
    }

    private void AddComposite(int p, Matrix3x2 transform, List<Vector2[]> into, int depth)
    {
        while (true)
        {
            int flags = U16(p);
            int component = U16(p + 2);
            p += 4;
            float dx;
            float dy;
            // Bit 1 selects 16-bit offsets; otherwise each is one signed byte, hence the sbyte
            // cast.
            if ((flags & 1) != 0)
            {
                dx = S16(p);
                dy = S16(p + 2);
                p += 4;
            }
            else
            {
                dx = (sbyte)data[p];
                dy = (sbyte)data[p + 1];
                p += 2;
            }
            Matrix3x2 part = Matrix3x2.Identity;
            // At most one scale form is read: uniform, separate x and y, or a full 2x2 matrix.
            // Each has its own length, so p must advance by the matching amount to reach the next
            // component.
            if ((flags & 8) != 0)
            {
                float scale = F2Dot14(p);
                part = Matrix3x2.CreateScale(scale);
                p += 2;
            }
            else if ((flags & 0x40) != 0)
            {
                part = Matrix3x2.CreateScale(F2Dot14(p), F2Dot14(p + 2));
                p += 4;
            }
            else if ((flags & 0x80) != 0)
            {
                part = new Matrix3x2(F2Dot14(p), F2Dot14(p + 2), F2Dot14(p + 4), F2Dot14(p + 6), 0f, 0f);
                p += 8;
            }
            // The offset is set after the scale, so the part's own scale does not stretch it. In
            // part * transform the part's matrix applies first, then the parent's.
            part.Translation = new Vector2(dx, dy);
            AddContours(component, part * transform, into, depth + 1);
            if ((flags & 0x20) == 0)
            {
                return;
            }
        }
    }

    /// <summary>On-curve and off-curve points to a polygon: each quadratic arc becomes a few straight steps.</summary>
    private static Vector2[] Flatten(List<(Vector2 Point, bool OnCurve)> points)
    {
        // The contour may begin on a control point, so the walk is rotated to start at the first
        // point that lies on the curve.
        int startIndex = points.FindIndex(p => p.OnCurve);
        Vector2 start = startIndex >= 0 ? points[startIndex].Point : (points[0].Point + points[1].Point) / 2f;
        int offset = startIndex >= 0 ? startIndex : 0;
        var polygon = new List<Vector2> { start };
        Vector2 current = start;
        Vector2? control = null;
        // Running up to the full count wraps back to the starting point, so the polygon closes by
        // repeating its first point.
        for (int k = 1; k <= points.Count; k++)
        {
            (Vector2 point, bool onCurve) = points[(offset + k) % points.Count];
            if (startIndex < 0 && k == points.Count)
            {
                point = start;
                onCurve = true;
            }
            if (onCurve)
            {
                if (control is Vector2 c)
                {
                    AddCurve(polygon, current, c, point);
                }
                else
                {
                    polygon.Add(point);
                }
                current = point;
                control = null;
            }
            else if (control is Vector2 c)
            {
                // Two control points in a row imply a curve point halfway between them: (0,10) and
                // (10,10) give (5,10).
                Vector2 middle = (c + point) / 2f;
                AddCurve(polygon, current, c, middle);
                current = middle;
                control = point;
            }
            else
            {
                control = point;
            }
        }
        if (control is Vector2 last)
        {
            AddCurve(polygon, current, last, start);
        }
        return [.. polygon];
    }

    private static void AddCurve(List<Vector2> polygon, Vector2 from, Vector2 control, Vector2 to)
    {
        // Starts at 1 because the arc's first point is already in the polygon; the last step has t
        // = 1 and lands on the end point. Step 3 weighs the three points 0.25, 0.5 and 0.25.
        for (int step = 1; step <= CurveSteps; step++)
        {
            float t = step / (float)CurveSteps;
            float u = 1f - t;
            polygon.Add(u * u * from + 2f * u * t * control + t * t * to);
        }
    }

    private void ReadCharacterMap()
    {
        int cmap = tables["cmap"];
        int count = U16(cmap + 2);
        int best = -1;
        for (int i = 0; i < count; i++)
        {
            int record = cmap + 4 + i * 8;
            int platform = U16(record);
            int encoding = U16(record + 2);
            int subtable = cmap + (int)U32(record + 4);
            int format = U16(subtable);
            bool unicode = platform == 0 || (platform == 3 && encoding is 1 or 10);
            // Format 12 can reach beyond 16-bit codepoints, so it replaces an earlier choice,
            // while format 4 is taken only when nothing has been chosen.
            if (unicode && (format == 12 || (format == 4 && best < 0)))
            {
                best = subtable;
            }
        }
        if (best < 0)
        {
            throw new InvalidDataException("the font has no Unicode character map");
        }
        if (U16(best) == 12)
        {
            ReadFormat12(best);
        }
        else
        {
            ReadFormat4(best);
        }
    }

    private void ReadFormat4(int at)
    {
        // The file stores twice the segment count. Four parallel arrays follow, with two bytes of
        // padding after the end codes.
        int segments = U16(at + 6) / 2;
        int endCodes = at + 14;
        int startCodes = endCodes + segments * 2 + 2;
        int deltas = startCodes + segments * 2;
        int rangeOffsets = deltas + segments * 2;
        for (int s = 0; s < segments; s++)
        {
            int endCode = U16(endCodes + s * 2);
            int startCode = U16(startCodes + s * 2);
            int delta = S16(deltas + s * 2);
            int rangeOffset = U16(rangeOffsets + s * 2);
            // 0xFFFF is left out because the closing segment uses it as an end mark.
            for (int c = startCode; c <= endCode && c != 0xFFFF; c++)
            {
                // Without a range offset the glyph is the code plus delta, modulo 65536: code 65
                // with delta -29 gives 36. Otherwise the offset counts from its own place in the
                // array to a list of glyph numbers.
                int glyph = rangeOffset == 0
                    ? (c + delta) & 0xFFFF
                    : U16(rangeOffsets + s * 2 + rangeOffset + (c - startCode) * 2);
                // A listed 0 means no glyph and must stay 0, so delta is not added to it.
                if (rangeOffset != 0 && glyph != 0)
                {
                    glyph = (glyph + delta) & 0xFFFF;
                }
                glyphOfCodepoint[c] = glyph;
            }
        }
    }

    private void ReadFormat12(int at)
    {
        long groups = U32(at + 12);
        for (long g = 0; g < groups; g++)
        {
            int group = at + 16 + (int)g * 12;
            long first = U32(group);
            long last = U32(group + 4);
            long glyph = U32(group + 8);
            // The cap limits the work a single group can cause when its range is very large.
            for (long c = first; c <= last && c - first < 0x10000; c++)
            {
                glyphOfCodepoint[(int)c] = (int)(glyph + c - first);
            }
        }
    }

    /// <summary>
    /// The short form stores half the byte offset, so a stored 150 means 300.
    /// </summary>
    private int GlyphOffset(int glyph) => longOffsets
        ? (int)U32(tables["loca"] + glyph * 4)
        : U16(tables["loca"] + glyph * 2) * 2;

    private int U16(int at) => BinaryPrimitives.ReadUInt16BigEndian(data.AsSpan(at));

    private short S16(int at) => BinaryPrimitives.ReadInt16BigEndian(data.AsSpan(at));

    private uint U32(int at) => BinaryPrimitives.ReadUInt32BigEndian(data.AsSpan(at));

    /// <summary>
    /// Signed fixed point with 14 fraction bits: 16384 is 1.0 and 24576 is 1.5.
    /// </summary>
    private float F2Dot14(int at) => S16(at) / 16384f;
}
