/*
 * Checks the path of the stars around a button on a bare SceneManagement, without a launched
 * player or a layout pass. GameWithButtonStars builds the star nodes, fills both layouts' lists
 * and registers their size; move_btn_stars is then called once per frame, and the stars of both
 * lists must follow one shared progress and direction. AssertRect is internal because BurstTests
 * uses it too.
 */
using Quorvel.Platform;

namespace Quorvel.Tests.Effects;

/// <summary>The stars that circle the chooser's start and continue buttons.</summary>
public class ButtonStarsTests
{
    // Landscape stars 0.05 x 0.1 of the button, portrait 0.04 x 0.08, each designed on the lower-left corner.
    private static SceneManagement GameWithButtonStars()
    {
        var game = new SceneManagement();
        var holderL = new UiNode("holder_L");
        var holderP = new UiNode("holder_P");
        for (int i = 0; i < 2; i++)
        {
            var l = holderL.Add(new UiNode("BtnStar_L" + i));
            l.SetAnchors(-0.05f, -0.1f, 0.05f, 0.1f);
            game.BtnStars_L.Add(l);
            var p = holderP.Add(new UiNode("BtnStar_P" + i));
            p.SetAnchors(-0.04f, -0.08f, 0.04f, 0.08f);
            game.BtnStars_P.Add(p);
        }
        // Has to come after the lists are filled: the half extents are read from the stars, and an
        // empty list leaves them at zero.
        game.register_btn_star_dimensions();
        return game;
    }

    [Fact]
    public void Start_up_reads_each_layouts_half_extent_and_an_empty_list_leaves_zero()
    {
        var game = GameWithButtonStars();
        Assert.Equal((0.05f, 0.1f), (game.btn_star_max_x_size_L, game.btn_star_max_y_size_L));
        Assert.Equal((0.04f, 0.08f), (game.btn_star_max_x_size_P, game.btn_star_max_y_size_P));
        Assert.Equal((0, 0, new IntPair(0, 1)), (game.btn_star_progress_x, game.btn_star_progress_y, game.btn_star_direction));

        var bare = new SceneManagement();
        bare.register_btn_star_dimensions();
        Assert.Equal((0f, 0f, 0f, 0f), (bare.btn_star_max_x_size_L, bare.btn_star_max_y_size_L, bare.btn_star_max_x_size_P, bare.btn_star_max_y_size_P));
    }

    /// <summary>
    /// The upright sides take 20 frames at 5 a frame and the level ones 50 at 2, so a loop is 20 +
    /// 50 + 20 + 50 = 140. A corner is reached with the old direction; the next move turns and
    /// takes its first step at once, as frame 21 does with x = 2.
    /// </summary>
    [Theory]
    [InlineData(20, 0, 100, 0, 1)]      // up the left edge
    [InlineData(21, 2, 100, 1, 0)]      // the corner frame already moves along the top
    [InlineData(70, 100, 100, 1, 0)]
    [InlineData(90, 100, 0, 0, -1)]     // down the right edge
    [InlineData(140, 0, 0, -1, 0)]      // back home, still heading left
    [InlineData(141, 0, 5, 0, 1)]       // and round again
    [InlineData(281, 0, 5, 0, 1)]
    public void The_stars_circle_the_button_in_a_loop_of_140_frames(int frames, int x, int y, int dx, int dy)
    {
        var game = GameWithButtonStars();

        for (int i = 0; i < frames; i++)
        {
            game.move_btn_stars();
        }

        Assert.Equal((x, y), (game.btn_star_progress_x, game.btn_star_progress_y));
        Assert.Equal(new IntPair(dx, dy), game.btn_star_direction);
        // Progress counts in hundredths of the button and places the star's centre: x = 2 puts a
        // landscape star between -0.03 and 0.07.
        float px = x / 100f, py = y / 100f;
        foreach (var star in game.BtnStars_L)
        {
            AssertRect(star, px - 0.05f, py - 0.1f, px + 0.05f, py + 0.1f);
        }
        foreach (var star in game.BtnStars_P)
        {
            AssertRect(star, px - 0.04f, py - 0.08f, px + 0.04f, py + 0.08f);
        }
        // The remainder keeps the minus sign: 140 frames give -1582 % 360 = -142.
        float expectedTurn = -11.3f * frames % 360f;
        Assert.All(game.BtnStars_L.Concat(game.BtnStars_P), s => Assert.Equal(expectedTurn, s.Rotation, 0.01f));
    }

    internal static void AssertRect(UiNode node, float minX, float minY, float maxX, float maxY)
    {
        const float tolerance = 1e-4f;
        Assert.Equal(minX, node.AnchorMin.x, tolerance);
        Assert.Equal(minY, node.AnchorMin.y, tolerance);
        Assert.Equal(maxX, node.AnchorMax.x, tolerance);
        Assert.Equal(maxY, node.AnchorMax.y, tolerance);
    }
}
