using System.Buffers.Binary;
using System.IO.Hashing;

namespace Quorvel.Desktop;

/// <summary>
/// Checks a font file before it reaches the native text library, which reads a damaged file past its
/// end and brings the whole game down. The fonts we ship must be the very files we ship (known hashes);
/// a system copy must at least have sound tables: every table inside the file and matching its checksum,
/// the tables a TrueType face needs present, and the glyph index within the glyph table.
/// </summary>
internal static class FontFileCheck
{
    /// <summary>
    /// XXH128 of the shipped faces, DejaVu Sans 2.37 as in assets/fonts. The check is against damage,
    /// not against someone who could replace the game's program as well, and this hash needs no
    /// cryptography library loaded (about 5 MB of memory, and time at every launch).
    /// </summary>
    public static readonly IReadOnlyDictionary<string, string> ShippedHashes = new Dictionary<string, string>
    {
        ["DejaVuSans.ttf"] = "b52fa19988f1289b916988f36c01da7a",
        ["DejaVuSans-Bold.ttf"] = "38d203f0942db4f6d79dca652eaa703d",
    };

    private static readonly string[] Required = ["cmap", "head", "hhea", "hmtx", "maxp", "loca", "glyf"];

    /// <summary>Why a shipped face is not the file we ship; null when its hash matches.</summary>
    public static string? ShippedProblem(string fileName, byte[] bytes)
    {
        if (!ShippedHashes.TryGetValue(fileName, out string? expected))
        {
            return "not a face the game ships";
        }
        string actual = Convert.ToHexStringLower(XxHash128.Hash(bytes));
        return actual == expected ? null : "its contents differ from the shipped face";
    }

    /// <summary>Why the bytes are not a sound TrueType face; null when every table checks out.</summary>
    public static string? StructureProblem(ReadOnlySpan<byte> font)
    {
        if (font.Length < 12)
        {
            return "too short for a font";
        }
        uint version = U32(font, 0);
        if (version != 0x00010000 && version != 0x74727565)
        {
            return "not a TrueType font";
        }
        int tables = U16(font, 4);
        if (tables == 0 || 12 + tables * 16 > font.Length)
        {
            return "its table directory is cut off";
        }
        var found = new Dictionary<string, (int offset, int length)>();
        for (int i = 0; i < tables; i++)
        {
            int record = 12 + i * 16;
            string tag = System.Text.Encoding.ASCII.GetString(font.Slice(record, 4));
            uint sum = U32(font, record + 4), offset = U32(font, record + 8), length = U32(font, record + 12);
            if (offset > font.Length || length > font.Length - offset)
            {
                return "its table " + tag + " lies outside the file";
            }
            if (Checksum(font.Slice((int)offset, (int)length), tag == "head") != sum)
            {
                return "its table " + tag + " is damaged";
            }
            found[tag] = ((int)offset, (int)length);
        }
        foreach (string tag in Required)
        {
            if (!found.ContainsKey(tag))
            {
                return "it has no " + tag + " table";
            }
        }
        return GlyphProblem(font, found);
    }

    private static string? GlyphProblem(ReadOnlySpan<byte> font, Dictionary<string, (int offset, int length)> t)
    {
        var head = Table(font, t["head"]);
        var maxp = Table(font, t["maxp"]);
        var hhea = Table(font, t["hhea"]);
        if (head.Length < 54 || U32(head, 12) != 0x5F0F3CF5 || maxp.Length < 6 || hhea.Length < 36)
        {
            return "its header tables are cut off";
        }
        int longOffsets = U16(head, 50);
        int glyphs = U16(maxp, 4);
        int metrics = U16(hhea, 34);
        if (longOffsets > 1 || glyphs == 0 || metrics == 0 || metrics > glyphs)
        {
            return "its glyph counts don't agree";
        }
        if (Table(font, t["hmtx"]).Length < 4 * metrics + 2 * (glyphs - metrics))
        {
            return "its metrics table is cut off";
        }
        var loca = Table(font, t["loca"]);
        int entry = longOffsets == 1 ? 4 : 2;
        if (loca.Length < (glyphs + 1) * entry)
        {
            return "its glyph index is cut off";
        }
        long glyf = t["glyf"].length, previous = 0;
        for (int g = 0; g <= glyphs; g++)
        {
            long at = longOffsets == 1 ? U32(loca, g * 4) : U16(loca, g * 2) * 2L;
            if (at < previous || at > glyf)
            {
                return "its glyph index points outside the glyph table";
            }
            previous = at;
        }
        return CmapProblem(Table(font, t["cmap"]));
    }

    private static string? CmapProblem(ReadOnlySpan<byte> cmap)
    {
        if (cmap.Length < 4)
        {
            return "its character map is cut off";
        }
        int count = U16(cmap, 2);
        if (4 + count * 8 > cmap.Length)
        {
            return "its character map is cut off";
        }
        for (int i = 0; i < count; i++)
        {
            uint offset = U32(cmap, 4 + i * 8 + 4);
            if (offset > cmap.Length - 4)
            {
                return "its character map points outside itself";
            }
            int format = U16(cmap, (int)offset);
            long length = format switch
            {
                0 or 2 or 4 or 6 => U16(cmap, (int)offset + 2),
                8 or 10 or 12 or 13 when offset + 8 <= cmap.Length => U32(cmap, (int)offset + 4),
                14 when offset + 6 <= cmap.Length => U32(cmap, (int)offset + 2),
                _ => -1,
            };
            if (length < 0 || offset + length > cmap.Length)
            {
                return "its character map points outside itself";
            }
        }
        return null;
    }

    private static ReadOnlySpan<byte> Table(ReadOnlySpan<byte> font, (int offset, int length) t) => font.Slice(t.offset, t.length);

    /// <summary>The sum of the table's big-endian 32-bit words, the last padded with zeros; head's adjustment word counts as 0.</summary>
    private static uint Checksum(ReadOnlySpan<byte> table, bool isHead)
    {
        uint sum = 0;
        for (int i = 0; i < table.Length; i += 4)
        {
            uint word = 0;
            for (int k = 0; k < 4; k++)
            {
                word = (word << 8) | (i + k < table.Length ? table[i + k] : 0u);
            }
            if (!(isHead && i == 8))
            {
                sum = unchecked(sum + word);
            }
        }
        return sum;
    }

    private static uint U32(ReadOnlySpan<byte> b, int at) => at + 4 <= b.Length ? BinaryPrimitives.ReadUInt32BigEndian(b[at..]) : 0;

    private static int U16(ReadOnlySpan<byte> b, int at) => at + 2 <= b.Length ? BinaryPrimitives.ReadUInt16BigEndian(b[at..]) : 0;
}
