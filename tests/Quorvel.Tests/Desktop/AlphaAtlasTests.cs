using Quorvel.Desktop;
using Raylib_cs;

namespace Quorvel.Tests.Desktop;

/// <summary>How far a font atlas is cut: never into a glyph or its padding, always to a power of two.</summary>
public sealed class AlphaAtlasTests
{
    [Theory]
    // The bold face at 64 pixels: raylib packs it into 910 of 2048 rows.
    [InlineData(2048, 840f, 66f, 1024)]
    // The padding below the lowest glyph must stay inside: 1020 + 4 still fits 1024 rows, 1021 + 4 does not.
    [InlineData(2048, 960f, 60f, 1024)]
    [InlineData(2048, 960f, 61f, 2048)]
    // Never taller than the atlas itself.
    [InlineData(512, 400f, 200f, 512)]
    [InlineData(512, 0f, 20f, 32)]
    public unsafe void The_atlas_is_cut_to_the_least_power_of_two_below_every_glyph(int atlasHeight, float lowestTop, float lowestHeight, int expected)
    {
        var recs = stackalloc Rectangle[] { new(0, 0, 10, 20), new(30, lowestTop, 12, lowestHeight), new(60, 4, 8, 8) };

        Assert.Equal(expected, AlphaAtlas.UsedHeight(atlasHeight, recs, 3, padding: 4));
    }
}
