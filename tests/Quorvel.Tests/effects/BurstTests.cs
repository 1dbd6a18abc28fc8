/*
 * Drives the two star bursts by hand: each test launches a headless player, starts a burst with
 * its start method, then calls the matching move method once per frame to be checked. The player
 * runs no frames of its own in between, so steps and positions depend on those calls. Starting
 * loads the step counter, 32 for the colour burst and 50 for the completion burst, and the move
 * after the last step ends the burst and clears its active flag. Landscape and portrait nodes move
 * together, whichever layout is in view.
 */
using Quorvel.Hosting;
using Quorvel.Platform;
using Quorvel.Tests.Fixtures;

namespace Quorvel.Tests.Effects;

/// <summary>The colour burst over the swatch and the completion burst of stars, frame by frame.</summary>
public class BurstTests
{
    [Fact]
    public void The_colour_burst_spins_and_swells_for_32_frames_and_hides_in_the_33rd()
    {
        using var player = new HeadlessPlayer().Launch();
        var game = player.Game;
        game.send_paint_color_stars_and_DONE_sign();

        Assert.True(game.paint_color_InvertPicture_L.Shown && game.paint_color_InvertPicture_P.Shown);
        Assert.Same(game.DONE_overlay_pic, game.paint_color_InvertPicture_L.Picture);
        Assert.Same(game.DONE_overlay_pic, game.paint_color_InvertPicture_P.Picture);
        var stars = new[] { game.PaintColor_StarCentre_L, game.PaintColor_StarCentre_P };
        // Frame 1 already turns and grows the star, so both formulas take the frame number as it
        // is: frame 32 gives 400 % 360 = 40 degrees and a scale of 1.07 to the power 32, about
        // 8.72.
        for (int frame = 1; frame <= 32; frame++)
        {
            game.move_paint_color_stars();
            foreach (var star in stars)
            {
                Assert.True(star.Shown);
                Assert.Equal(12.5f * frame % 360f, star.Rotation, 0.01f);
                Assert.Equal(MathF.Pow(1.07f, frame), star.Scale.x, 0.001f);
                Assert.Equal(star.Scale.x, star.Scale.z);
            }
        }
        Assert.Equal(8.72f, game.PaintColor_StarCentre_L.Scale.y, 0.01f);
        Assert.True(game.pc_star_active);

        game.move_paint_color_stars();

        Assert.False(game.pc_star_active);
        Assert.All(stars, s => Assert.False(s.Shown));
        Assert.True(game.paint_color_InvertPicture_L.Shown, "the done mark stays on the swatch");
    }

    [Fact]
    public void A_colour_burst_started_again_while_running_restarts_from_its_placement()
    {
        using var player = new HeadlessPlayer().Launch();
        var game = player.Game;
        game.send_paint_color_stars_and_DONE_sign();
        // Moves the star off its placement, so that the check after the restart can tell a reset
        // rectangle from one left alone.
        game.PaintColor_StarCentre_L.SetAnchors(0.1f, 0.1f, 0.9f, 0.9f);
        for (int i = 0; i < 20; i++)
        {
            game.move_paint_color_stars();
        }

        game.send_paint_color_stars_and_DONE_sign();

        Assert.Equal((true, 32), (game.pc_star_active, game.pc_star_step));
        ButtonStarsTests.AssertRect(game.PaintColor_StarCentre_L, 0.4f, 0.4f, 0.6f, 0.6f);
        Assert.Equal(new Vec3(1, 1, 1), game.PaintColor_StarCentre_P.Scale);
        // Had the counter not been reset, 12 steps would be left after the 20 above and the star
        // would be hidden by the end of this loop.
        for (int i = 0; i < 32; i++)
        {
            game.move_paint_color_stars();
        }
        Assert.True(game.PaintColor_StarCentre_P.Shown);
    }

    [Theory]
    [InlineData(0, 0f, 1f)]         // straight up
    [InlineData(5, -1f, -1f)]       // down-left
    [InlineData(9, 0.5f, 0.5f)]     // up-right, half as far
    public void Each_completion_star_flies_along_its_own_direction(int index, float dx, float dy)
    {
        using var player = new HeadlessPlayer().Launch();
        var game = player.Game;
        game.start_success_stars();

        for (int i = 0; i < 50; i++)
        {
            game.move_success_stars();
        }

        foreach (var star in new[] { game.Stars_L[index], game.Stars_P[index] })
        {
            // The two anchor corners travel 12 and 12.25 in 50 frames, so the rectangle changes
            // size on its way: dx = -1 ends at -12 to -11.25, 0.75 wide, and dy = 1 at 12 to
            // 13.25, 1.25 high.
            ButtonStarsTests.AssertRect(star, dx * 12f, dy * 12f, 1 + dx * 12.25f, 1 + dy * 12.25f);
            // A star turns index + 5 degrees a frame: star 5 reaches 500 % 360 = 140.
            Assert.Equal(50f * (index + 5) % 360f, star.Rotation, 0.01f);
            Assert.Equal(4.38f, star.Scale.x, 0.01f);
        }
    }

    [Fact]
    public void The_completion_burst_animates_50_frames_and_hides_its_centres_in_the_51st()
    {
        using var player = new HeadlessPlayer().Launch();
        var game = player.Game;
        game.start_success_stars();
        Assert.True(game.StarCentre_L.Shown && game.StarCentre_P.Shown);

        game.move_success_stars();
        Assert.Equal(10f, game.Stars_P[5].Rotation, 0.001f);
        Assert.Equal((4.5f, 4f), (game.StarCentre_P.Rotation, game.StarCentre_L.Rotation));
        for (int i = 1; i < 50; i++)
        {
            game.move_success_stars();
        }
        Assert.True(game.stars_active && game.StarCentre_L.Shown && game.StarCentre_P.Shown);

        game.move_success_stars();

        Assert.False(game.stars_active);
        Assert.False(game.StarCentre_L.Shown || game.StarCentre_P.Shown);
    }

    [Fact]
    public void A_new_completion_burst_gathers_the_stars_again_but_keeps_their_turn()
    {
        using var player = new HeadlessPlayer().Launch();
        var game = player.Game;
        game.start_success_stars();
        for (int i = 0; i < 30; i++)
        {
            game.move_success_stars();
        }
        float turned = game.Stars_L[3].Rotation;

        game.start_success_stars();

        Assert.Equal((true, 50), (game.stars_active, game.stars_step));
        Assert.All(game.Stars_L.Concat(game.Stars_P), s =>
        {
            ButtonStarsTests.AssertRect(s, 0, 0, 1, 1);
            Assert.Equal(new Vec3(1, 1, 1), s.Scale);
        });
        // At 8 degrees a frame star 3 has turned 240, so a restart that zeroed the turn would fail
        // here.
        Assert.Equal(turned, game.Stars_L[3].Rotation);
    }
}
