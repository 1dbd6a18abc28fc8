/*
 * Damages copies of the shipped regular face in several ways and asserts that both FontFileCheck
 * methods report a problem for each, while the untouched regular and bold faces get null from
 * both. Damaged is the common source of bad bytes: the theory feeds it names from DamageNames, and
 * the FontSet.SoundFace test writes one of its results into a temporary assets folder. The shipped
 * fonts themselves are read and never written.
 */
using Quorvel.Desktop;
using Quorvel.Platform;
using Quorvel.Scene;

namespace Quorvel.Tests.Desktop;

/// <summary>Font files are checked before the native text library reads them: shipped ones by hash, system copies by their tables.</summary>
public sealed class FontFileCheckTests : IDisposable
{
    private static readonly string Fonts = Path.Combine(AssetLocator.Find(), "fonts");
    /// <summary>
    /// Not created here: a test that needs the folder makes it, so Dispose must first look whether
    /// it exists.
    /// </summary>
    private readonly string assets = Path.Combine(Path.GetTempPath(), "quorvel-fonts-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(assets))
        {
            Directory.Delete(assets, recursive: true);
        }
    }

    /// <summary>
    /// Each name but the last must match a case label in Damaged. An unmatched name falls to its
    /// default branch and tests the glyph index damage instead.
    /// </summary>
    public static readonly string[] DamageNames = ["empty", "random", "truncated", "cut table directory", "one byte changed", "glyph index past the glyphs"];

    public static TheoryData<string> Damages() => [.. DamageNames];

    /// <summary>A damaged copy of the shipped regular face.</summary>
    internal static byte[] Damaged(string damage)
    {
        byte[] good = File.ReadAllBytes(Path.Combine(Fonts, "DejaVuSans.ttf"));
        switch (damage)
        {
            case "empty":
                return [];
            case "random":
                var random = new byte[good.Length];
                // The fixed seed gives the same bytes on each run, so a failure can be repeated.
                new Random(7).NextBytes(random);
                return random;
            case "truncated":
                return good[..(good.Length / 2)];
            case "cut table directory":
                // The header takes 12 bytes and each table record 16, so the second record spans
                // bytes 28 to 43 and the cut at 40 falls inside it.
                return good[..40];
            case "one byte changed":
                // Flipping a bit with XOR changes the byte whatever its value was, and the length
                // stays the same.
                good[good.Length / 3] ^= 0x40;
                return good;
            default:
                // A glyph index entry pointing far past the glyph table, with the table's checksum mended
                // so only the structure gives it away.
                return GlyphIndexPastTheEnd(good);
        }
    }

    [Theory]
    [MemberData(nameof(Damages))]
    public void A_damaged_font_passes_neither_check(string damage)
    {
        byte[] bytes = Damaged(damage);

        Assert.NotNull(FontFileCheck.StructureProblem(bytes));
        Assert.NotNull(FontFileCheck.ShippedProblem("DejaVuSans.ttf", bytes));
    }

    [Theory]
    [InlineData("DejaVuSans.ttf")]
    [InlineData("DejaVuSans-Bold.ttf")]
    public void The_shipped_faces_pass_both_checks(string file)
    {
        byte[] bytes = File.ReadAllBytes(Path.Combine(Fonts, file));

        Assert.Null(FontFileCheck.ShippedProblem(file, bytes));
        Assert.Null(FontFileCheck.StructureProblem(bytes));
    }

    [Fact]
    public void A_damaged_shipped_face_is_never_handed_on_and_the_log_names_it()
    {
        Directory.CreateDirectory(Path.Combine(assets, "fonts"));
        byte[] damaged = Damaged("one byte changed");
        File.WriteAllBytes(Path.Combine(assets, "fonts", "DejaVuSans.ttf"), damaged);
        var log = new GameLog(echoToStandardError: false);

        byte[]? face = FontSet.SoundFace(assets, "DejaVuSans.ttf", log);

        // Either the system's sound copy or nothing; never the damaged bytes.
        Assert.NotEqual(damaged, face);
        // A null face passes because a machine may have no system copy to fall back on.
        Assert.True(face == null || FontFileCheck.StructureProblem(face) == null);
        Assert.Contains(log.Messages(LogLevel.Warning), m => m.Contains("is damaged") && m.Contains("DejaVuSans.ttf"));
    }

    /// <summary>
    /// Walks the table directory to the "loca" record, edits the given array in place and returns
    /// it. A record holds tag, checksum, offset and length, four bytes each, with numbers
    /// big-endian.
    /// </summary>
    private static byte[] GlyphIndexPastTheEnd(byte[] font)
    {
        var span = font.AsSpan();
        int tables = System.Buffers.Binary.BinaryPrimitives.ReadUInt16BigEndian(span[4..]);
        for (int i = 0; i < tables; i++)
        {
            int record = 12 + i * 16;
            if (System.Text.Encoding.ASCII.GetString(font, record, 4) != "loca")
            {
                continue;
            }
            int offset = (int)System.Buffers.Binary.BinaryPrimitives.ReadUInt32BigEndian(span[(record + 8)..]);
            int length = (int)System.Buffers.Binary.BinaryPrimitives.ReadUInt32BigEndian(span[(record + 12)..]);
            // Both index formats: the second entry's high bytes set very large.
            font[offset + 4] = 0x7F;
            // With two-byte entries, byte 2 starts the second entry; with four-byte entries, byte
            // 4 does.
            font[offset + 2] = 0x7F;
            uint sum = 0;
            // The sum runs after the edits, over big-endian words, with zeros standing in past the
            // end: a length of 6 gives one full word and one of two bytes and two zeros.
            for (int k = 0; k < length; k += 4)
            {
                uint word = 0;
                for (int b = 0; b < 4; b++)
                {
                    word = (word << 8) | (k + b < length ? font[offset + k + b] : 0u);
                }
                sum = unchecked(sum + word);
            }
            System.Buffers.Binary.BinaryPrimitives.WriteUInt32BigEndian(span[(record + 4)..], sum);
        }
        return font;
    }
}
