using Quorvel.Hosting;
using Quorvel.Platform;
using Quorvel.Tests.Fixtures;

namespace Quorvel.Tests.Painting;

/// <summary>
/// The find button as a player uses it: it glides the camera to the nearest tile still to paint,
/// close enough for numbers, presses in a row visit every such tile, and a finished colour leads on
/// to the wrong tiles and then to the next colour.
/// </summary>
public sealed class FindTests
{
    private static void PressFind(HeadlessPlayer player)
    {
        player.Click(player.ViewButton("FindBtn"));
        player.Frames(SceneManagement.FindMoveFrames + 1);
    }

    // The tile under the middle of the board area.
    private static (int x, int y) Middle(SceneManagement c)
    {
        var m = c.view_centre();
        return ((int)MathF.Floor(m.x / 0.98f), (int)MathF.Floor(m.y / 0.98f));
    }

    // A 120 x 90 board of colour 1, large enough to open zoomed out past the numbers, with tiles of
    // colour 0 here and there; two of them lie by the middle.
    private static readonly (int x, int y)[] Zeros = [(9, 12), (60, 45), (108, 81), (63, 48), (24, 75), (90, 6)];

    private static void OpenScattered(HeadlessPlayer player)
    {
        var solution = new int[120, 90];
        for (int x = 0; x < 120; x++)
        {
            for (int y = 0; y < 90; y++)
            {
                solution[x, y] = 1;
            }
        }
        foreach (var (x, y) in Zeros)
        {
            solution[x, y] = 0;
        }
        player.OpenBoard(solution, [PaintingBoard.DistinctColour(0), PaintingBoard.DistinctColour(1)]);
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(720, 1280)]
    public void Find_glides_to_the_nearest_tile_of_the_colour_in_use_close_enough_for_numbers_and_pulses_it(int width, int height)
    {
        using var player = new HeadlessPlayer(width: width, height: height).Launch();
        OpenScattered(player);
        var c = player.Game;
        var start = c.view_centre();
        float fittedSize = c.TheCamera.OrthographicSize;

        player.Click(player.ViewButton("FindBtn"));
        player.Frame();
        // Not a jump: after one frame the view is on its way, neither where it was nor where it goes.
        var early = c.view_centre();
        var goal = new Vec2(60.5f * 0.98f, 45.5f * 0.98f);
        Assert.True((early - start).Length > 0.01f && (goal - early).Length > 0.01f, $"{start} -> {early} -> {goal}");
        player.Frames(SceneManagement.FindMoveFrames);

        // The middle of the board lies on a corner of tile (60, 45), the nearest of colour 0.
        Assert.Equal((60, 45), Middle(c));
        Assert.True(c.TheBoard.NumbersReadable);
        Assert.Equal(c.numbers_first_drawn_zoom, c.TheCamera.OrthographicSize, 0.01f);
        Assert.True(c.TheCamera.OrthographicSize < fittedSize);
        Assert.Equal(c.TheCamera.OrthographicSize, c.ZoomSlider_L.Value, 0.001f);
        var ring = player.Root.Find(c.is_landscape ? "FindPulse_L" : "FindPulse_P")!;
        Assert.True(ring.IsShownInHierarchy);
        Assert.True(ring.Layout.Bounds.Contains(player.TileCentre(60, 45)));

        player.Frames(SceneManagement.FindPulseFrames);
        Assert.False(ring.IsShownInHierarchy);
    }

    [Fact]
    public void A_view_closer_than_the_numbers_zoom_keeps_its_zoom()
    {
        using var player = new HeadlessPlayer().Launch();
        OpenScattered(player);
        var c = player.Game;
        c.ZoomSlider_L.Value = c.numbers_first_drawn_zoom / 2f;
        float close = c.TheCamera.OrthographicSize;

        PressFind(player);

        Assert.Equal(close, c.TheCamera.OrthographicSize, 0.001f);
    }

    [Fact]
    public void Presses_in_a_row_visit_every_remaining_tile_once_and_then_go_round_again()
    {
        using var player = new HeadlessPlayer().Launch();
        OpenScattered(player);
        var c = player.Game;
        player.Tap(9, 12);

        var visited = new List<(int, int)>();
        for (int i = 0; i < Zeros.Length - 1; i++)
        {
            PressFind(player);
            visited.Add(Middle(c));
        }

        Assert.Equal(Zeros.Skip(1).OrderBy(t => t), visited.OrderBy(t => t));
        // Each press goes on to the tile nearest to where the last one left the view.
        Assert.Equal([(60, 45), (63, 48)], visited.Take(2));
        PressFind(player);
        Assert.Contains(Middle(c), Zeros.Skip(1));
    }

    [Fact]
    public void Painting_panning_or_selecting_starts_the_run_afresh()
    {
        using var player = new HeadlessPlayer().Launch();
        OpenScattered(player);
        var c = player.Game;
        PressFind(player);
        Assert.Equal((60, 45), Middle(c));

        // A pan: the run starts again from the new middle, so the tile just shown may come again.
        c.drag_pan(new Vec2(0.001f, 0f));
        PressFind(player);
        Assert.Equal((60, 45), Middle(c));

        // A tap that paints, here a wrong colour on another tile.
        player.Tap(61, 44);
        PressFind(player);
        Assert.Equal((60, 45), Middle(c));

        player.SelectColour(1);
        player.SelectColour(0);
        PressFind(player);
        Assert.Equal((60, 45), Middle(c));
    }

    [Fact]
    public void A_tap_during_the_glide_paints_the_tile_under_the_pointer()
    {
        using var player = new HeadlessPlayer().Launch();
        OpenScattered(player);
        var c = player.Game;
        player.Click(player.ViewButton("FindBtn"));
        player.Frames(3);
        Assert.True(c.find_moving);
        var at = c.TheBoard.ScreenToTile(player.TileCentre(60, 45));

        player.Click(player.TileCentre(60, 45));

        Assert.Equal((60, 45), (at.x, at.y));
        Assert.True(c.therightones[60][45]);
    }

    [Fact]
    public void A_turn_of_the_device_during_the_glide_leaves_the_view_to_the_refit()
    {
        using var player = new HeadlessPlayer().Launch();
        OpenScattered(player);
        var c = player.Game;
        player.Click(player.ViewButton("FindBtn"));
        player.Frames(3);

        player.Resize(720, 1280);
        player.Frame();
        var refitted = (c.TheCamera.Position, c.TheCamera.OrthographicSize);
        player.Frames(SceneManagement.FindMoveFrames);

        Assert.False(c.find_moving);
        Assert.Equal(refitted, (c.TheCamera.Position, c.TheCamera.OrthographicSize));
    }

    [Fact]
    public void A_finished_colour_leads_to_the_wrong_tiles_and_then_selects_the_nearest_unfinished_colour_on_its_page()
    {
        using var player = new HeadlessPlayer().Launch();
        // Colour 0 at the bottom left, colour 12 (on the second page) at the far right, the rest in between.
        var solution = new int[30, 10];
        for (int x = 0; x < 30; x++)
        {
            for (int y = 0; y < 10; y++)
            {
                solution[x, y] = x < 2 && y < 2 ? 0 : x >= 27 ? 12 : 1 + (x + y) % 11;
            }
        }
        player.OpenBoard(solution, [.. Enumerable.Range(0, 13).Select(PaintingBoard.DistinctColour)]);
        var c = player.Game;
        player.Click(player.ViewButton("ShowNumbersBtn"));
        foreach (var (x, y) in new[] { (0, 0), (1, 0), (0, 1), (1, 1) })
        {
            c.select_color(0);
            player.Tap(x, y);
        }
        // Two wrong tiles among the colour-12 ones, painted with the finished colour.
        player.Tap(29, 9);
        player.Tap(28, 0);
        Assert.True(c.is_colour_complete(0));
        player.Click(player.ViewButton("ShowNumbersBtn"));
        c.ZoomSlider_L.Value = c.numbers_first_drawn_zoom / 2f;
        c.move_to_tilecoords(0, 0);

        PressFind(player);
        Assert.Equal((28, 0), Middle(c));
        PressFind(player);
        Assert.Equal((29, 9), Middle(c));
        PressFind(player);

        // The nearest unfinished tile is the wrong one in view; its own colour is selected, its page shown.
        Assert.Equal((29, 9), Middle(c));
        Assert.Equal(12, c.paint_color_index);
        Assert.Equal(10, c.palette_first_showing);
        // Find never changes the view: the numbers stay on show.
        Assert.Equal("numbers", c.paintmode);
        Assert.Equal(12 + 1, c.TheBoard.GetTile(0, 0) == 0 ? -1 : c.TheBoard.GetTile(27, 0));
        Assert.Equal(PaintingBoard.White, player.Shown(27, 0).tint);
    }
}
