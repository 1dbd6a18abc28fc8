namespace Quorvel.Tests.Persistence;

/// <summary>The one completion percentage that the chooser and the game screen share.</summary>
public class CompletionPercentTests
{
    [Theory]
    // done, total, white, percent
    [InlineData(0, 1000, 0, 0)]
    [InlineData(1, 1000, 0, 1)]        // 0.1 % already reads 1
    [InlineData(999, 1000, 0, 99)]
    [InlineData(1000, 1000, 0, 100)]
    [InlineData(250, 1000, 500, 50)]   // tiles that need no paint don't count
    [InlineData(1, 3, 0, 33)]
    [InlineData(0, 9, 9, 0)]           // nothing to paint
    [InlineData(0, 0, 0, 0)]
    public void Valid_counts_give_the_truncated_share_of_the_paintable_tiles(int done, int total, int white, int percent)
    {
        Assert.Equal(percent, CompletionPercent.Of(done, total, white, out bool heldAt99));
        Assert.False(heldAt99);
    }

    [Theory]
    // Counts whose 32-bit product wraps round can make the quotient say 100 for a board that still
    // has tiles to paint; such a board must read 99, never pass for finished.
    [InlineData(-42949575, 97, 0)]
    [InlineData(-1073741825, 1, 2)]
    public void A_quotient_of_100_with_tiles_left_reads_99(int done, int total, int white)
    {
        Assert.Equal(99, CompletionPercent.Of(done, total, white, out bool heldAt99));
        Assert.True(heldAt99);
    }
}
