/*
 * Pins down what gets a picture or source turned away: looking like one already chosen, breaking
 * the board rules for its size, reusing a source, or standing on the deny list. Scene paints the
 * rasters in memory, and Mirror and Disc build variants of them, so no image files are needed.
 * From Repeats, Refusal, Reason and the two Refuse methods, null means no objection and a string
 * gives the reason. The deny tests delete their temporary list right after loading it, so the
 * loaded list must answer without the file.
 */
using CatalogueBuilder;

namespace Quorvel.Tests.CatalogueBuilderTests;

/// <summary>The rules the catalogue builder holds every candidate picture to.</summary>
[Collection(BuilderRun.Name)]
public sealed class BuilderRulesTests
{
    /// <summary>A picture with a diagonal ramp and a few blocks, so its hash has plenty to say.</summary>
    private static Raster Scene(int width, int height, Func<int, int, (byte r, byte g, byte b)>? colour = null)
    {
        var picture = new Raster(width, height);
        for (int y = 0; y < height; y++)
        {
            for (int x = 0; x < width; x++)
            {
                // Without a colour function, red climbs with the column, green is x * y wrapped at
                // 200, and blue flips between 220 and 30 in blocks 7 wide and 5 high.
                var (r, g, b) = colour?.Invoke(x, y) ?? ((byte)(x * 255 / width), (byte)((x * y) % 200), (byte)(((x / 7) + (y / 5)) % 2 == 0 ? 220 : 30));
                int o = picture.Offset(x, y);
                (picture.Pixels[o], picture.Pixels[o + 1], picture.Pixels[o + 2], picture.Pixels[o + 3]) = (r, g, b, 255);
            }
        }
        return picture;
    }

    private static Raster Mirror(Raster picture)
    {
        var result = new Raster(picture.Width, picture.Height);
        for (int y = 0; y < picture.Height; y++)
        {
            for (int x = 0; x < picture.Width; x++)
            {
                // Moves all four bytes of a pixel together, so alpha is mirrored with the colour;
                // in a 64 wide picture column 0 lands in column 63.
                Buffer.BlockCopy(picture.Pixels, picture.Offset(x, y), result.Pixels, result.Offset(picture.Width - 1 - x, y), 4);
            }
        }
        return result;
    }

    [Fact]
    public void A_mirror_image_a_recoloured_twin_and_a_rescaled_copy_count_as_repeats_and_another_picture_does_not()
    {
        var original = Scene(64, 48);
        var chosen = DifferenceHash.Of(original);
        Assert.Equal("its mirror image", DifferenceHash.Of(Mirror(original)).Repeats(chosen));
        Assert.Equal("the same picture", DifferenceHash.Of(Resample.Area(original, 40, 30)).Repeats(chosen));
        // The channels swapped round: brightness moves, the strongest channel stays.
        var twin = Scene(64, 48, (x, y) =>
        {
            int o = original.Offset(x, y);
            return (original.Pixels[o + 2], original.Pixels[o], original.Pixels[o + 1]);
        });
        // Only the finding of a repeat is checked here, not its wording.
        Assert.NotNull(DifferenceHash.Of(twin).Repeats(chosen));
        var other = Scene(64, 48, (x, y) => ((byte)((y * 37) % 256), (byte)(255 - (x * 4)), (byte)((x + y) % 3 * 100)));
        Assert.Null(DifferenceHash.Of(other).Repeats(chosen));
    }

    /// <summary>
    /// A round cut-out filling its box, clear outside, with 4 px squares inside: checked, or in level
    /// bands. Either way each 8 x 8 cell of the coarse hash holds two of each shade.
    /// </summary>
    private static Raster Disc(bool checkered)
    {
        // Two squares of each shade average to 120, 125, 105 in either pattern, so cells wholly
        // inside the disc look alike once averaged.
        var picture = Scene(72, 64, (x, y) => (((checkered ? x / 4 : 0) + (y / 4)) % 2) == 0 ? ((byte)40, (byte)60, (byte)90) : ((byte)200, (byte)190, (byte)120));
        for (int y = 0; y < 64; y++)
        {
            for (int x = 0; x < 72; x++)
            {
                // Radii of 36 and 32 make the ellipse reach all four edges: pixel (0, 0) gives
                // about 1.94 and is cleared, while (0, 31) gives about 0.97 and stays.
                double dx = (x - 35.5) / 36, dy = (y - 31.5) / 32;
                picture.Pixels[picture.Offset(x, y) + 3] = (dx * dx) + (dy * dy) <= 1 ? (byte)255 : (byte)0;
            }
        }
        return picture;
    }

    [Fact]
    public void Two_round_cut_outs_that_differ_inside_are_not_repeats_though_their_outlines_hash_alike()
    {
        var checkered = DifferenceHash.Of(Disc(checkered: true));
        var banded = DifferenceHash.Of(Disc(checkered: false));
        // The coarse hash sees little but the outline on the ground: close enough to suspect a repeat.
        Assert.InRange(DifferenceHash.Distance(checkered.Plain, banded.Plain), 0, DifferenceHash.RepeatDistance);
        // Repeats must weigh more than the Plain distance, which alone would pass these two off as
        // one picture; the scaled copy below must still be caught.
        Assert.Null(banded.Repeats(checkered));
        Assert.Equal("the same picture", DifferenceHash.Of(Resample.Area(Disc(checkered: true), 54, 48)).Repeats(checkered));
    }

    [Fact]
    public void Two_different_flat_pictures_are_not_taken_for_repeats_of_each_other()
    {
        // Ties between equal cells carry no information, so two plain grounds must not match each other.
        var white = DifferenceHash.Of(Scene(40, 40, (_, _) => (250, 250, 250)));
        var red = DifferenceHash.Of(Scene(40, 40, (_, _) => (200, 10, 10)));
        Assert.Null(red.Repeats(white));
    }

    [Theory]
    [InlineData(36, 36, 0, null)]                  // small, full
    [InlineData(11, 40, 0, "thin")]                // small (440 px) with a side under 12
    [InlineData(12, 12, 50, "empty")]              // small: 94 paintable tiles, under 100
    [InlineData(80, 19, 0, "thin")]                // medium (1 520 px) with a side under 20
    [InlineData(40, 40, 1320, "empty")]            // medium: 280 paintable tiles, under 300
    [InlineData(100, 100, 0, null)]                // large, full
    public void The_board_rules_hold_each_picture_to_its_own_size_class(int width, int height, int clear, string? rule)
    {
        var picture = Scene(width, height);
        // Clears tiles in row order through the fourth byte of each pixel, alpha: 1320 on a 40
        // wide board empties the top 33 rows and leaves 280 tiles.
        for (int i = 0; i < clear; i++)
        {
            picture.Pixels[(i * 4) + 3] = 0;
        }
        string? refusal = BoardRules.Refusal(picture);
        // A refusal opens with its rule's name and a colon, so the rest of the text may change
        // freely; null passes through as accepted.
        Assert.Equal(rule, refusal?.Split(':')[0]);
    }

    [Theory]
    [InlineData(40, 40, 84, null)]
    [InlineData(40, 40, 85, "flat")]
    [InlineData(30, 30, 95, null)]                 // small pictures may be mostly one colour
    public void A_medium_or_large_picture_mostly_of_one_five_bit_colour_is_flat(int width, int height, int percent, string? rule)
    {
        // Whole-number arithmetic fixes the share exactly: of 1600 tiles, 84 percent is 1344 and
        // passes, 85 percent is 1360 and is flat. Reds 16 to 19 fall in one 5-bit level, and the
        // remaining tiles have blue 200 instead of 100, so none adds to the main colour.
        int n = width * height;
        // Shades that differ below the game's 5-bit levels are one colour on the board.
        var picture = Scene(width, height, (x, y) => ((y * width) + x) * 100 < percent * n
            ? ((byte)(16 + ((x + y) % 4)), (byte)100, (byte)100)
            : ((byte)((x * 50) % 256), (byte)(y * 6), (byte)200));
        Assert.Equal(rule, BoardRules.Refusal(picture)?.Split(':')[0]);
    }

    [Theory]
    [InlineData("usr/share/a/fish-strip*.png", "usr/share/a/fish-strip-2.png", true)]
    [InlineData("usr/share/a/*glow*", "usr/share/a/unit-glow-1.png", true)]
    [InlineData("usr/share/a/*glow*", "usr/share/a/unit.png", false)]
    [InlineData("usr/share/a/base.png", "usr/share/a/base.png", true)]
    [InlineData("a*a", "a", false)]
    public void Deny_patterns_match_whole_paths_with_stars_for_any_run(string pattern, string path, bool denied)
    {
        // In the last case the letters on either side of the star need a character each, so a path
        // of one letter cannot serve both.
        Assert.Equal(denied, DenyList.Matches(pattern, path));
    }

    [Theory]
    [InlineData("32,64,30,28", "pkg:sheet.png#32,64,30,28")]
    [InlineData("f:0.2,0.1,0.8,0.9", "pkg:sheet.png")]
    [InlineData("tc:120+trim", "pkg:sheet.png")]
    public void A_cell_of_a_sprite_sheet_is_a_source_of_its_own_and_any_other_crop_is_its_file_again(string crop, string key)
    {
        var row = new ManifestRow(0, 0, "pkg", "sheet.png", crop, "fit64", "area", "CC0-1.0", "someone");
        // Four whole numbers name a cell and enter the key, so two cells of one sheet can both be
        // used; the other crops keep the bare file key, so a second one counts as reuse.
        Assert.Equal(key, row.SourceKey);
    }

    [Fact]
    public void A_second_use_of_a_source_file_is_refused_and_a_denied_source_gives_its_reason()
    {
        string deny = Path.GetTempFileName();
        // The fields are package, path pattern and reason, parted by tabs; the line starting with
        // # must be skipped.
        File.WriteAllText(deny, "# comment\npkg\tunits/*-glow.png\tan overlay drawn over a unit\n");
        var chosen = new ChosenPictures(DenyList.Load(deny));
        File.Delete(deny);
        Assert.Equal("denied: an overlay drawn over a unit", chosen.RefuseSource("pkg", "units/mage-glow.png", "pkg:units/mage-glow.png"));
        Assert.Null(chosen.RefuseSource("pkg", "photo.jpg", "pkg:photo.jpg"));
        Assert.Null(chosen.RefusePicture(Scene(60, 50), out var hash));
        // Take ties the catalogue path to the source key and to the hash from RefusePicture, which
        // is how both refusals below can name the earlier picture.
        chosen.Take("catalogue/00_real/000.png", "pkg:photo.jpg", hash);
        Assert.Contains("first in catalogue/00_real/000.png", chosen.RefuseSource("pkg", "photo.jpg", "pkg:photo.jpg"));
        Assert.StartsWith("repeats catalogue/00_real/000.png", chosen.RefusePicture(Mirror(Scene(60, 50)), out _));
    }

    [Fact]
    public void A_denied_cell_of_a_sprite_sheet_leaves_the_sheet_and_its_other_cells_free()
    {
        string deny = Path.GetTempFileName();
        File.WriteAllText(deny, "pkg\tsheet.png#32,64,30,28\ttwo sprites in one box\n");
        var list = DenyList.Load(deny);
        File.Delete(deny);
        // An entry with a cell after # applies only when that crop is asked for; another cell, no
        // crop and the crop "-" find no reason.
        Assert.Equal("two sprites in one box", list.Reason("pkg", "sheet.png", "32,64,30,28"));
        Assert.Null(list.Reason("pkg", "sheet.png", "0,64,30,28"));
        Assert.Null(list.Reason("pkg", "sheet.png"));
        Assert.Null(list.Reason("pkg", "sheet.png", "-"));
    }
}
