/*
 * Plays taps, drags and pinches on small boards and large ones, and reads the result from
 * therightones, rightcount and the camera. A drag either moves the picture or paints, depending on
 * drag_means_dragimage, which the draw-continuous button and switch_drag_mode change. Two flags
 * link one gesture to the next: ignore_next_click_due_to_drag swallows a single click after a
 * drag, and ignore_any_click_due_to_pinch swallows clicks until the fingers are gone. Many tests
 * therefore depend on the exact order of moves, frames and taps.
 */
using Quorvel.Hosting;
using Quorvel.Platform;
using Quorvel.Tests.Fixtures;

namespace Quorvel.Tests.Input;

/// <summary>Taps, drags and pinches on the board: painting, panning and the clicks they swallow.</summary>
public class BoardGestureTests
{
    /// <summary>
    /// The button exists once for each layout, so the one belonging to the layout on screen is
    /// clicked.
    /// </summary>
    private static void ChooseDrawContinuous(HeadlessPlayer player) =>
        player.Click(player.Root.Find(player.Game.UI_Landscape.Shown ? "DrawContinuousBtn_L" : "DrawContinuousBtn_P")!);

    [Fact]
    public void A_continuous_drag_paints_the_tile_under_each_move_and_its_closing_click_is_swallowed()
    {
        using var player = new HeadlessPlayer();
        player.OpenBoard(["00000", "00000"]);
        var c = player.Game;
        ChooseDrawContinuous(player);
        Assert.False(c.drag_means_dragimage);

        player.PointerDown(player.TileCentre(0, 0));
        player.Frame();
        // Several moves in one frame each paint their own tile, as a fast drag polled between frames
        // delivers them; the tile where the press began is painted too.
        player.PointerMove(player.TileCentre(1, 0));
        player.PointerMove(player.TileCentre(2, 0));
        player.PointerMove(player.TileCentre(3, 0));
        player.Frame();
        Assert.Equal([true, true, true, true, false], Enumerable.Range(0, 5).Select(x => c.therightones[x][0]));
        player.PointerMove(player.TileCentre(4, 0));
        player.Frame();
        Assert.True(c.therightones[4][0]);
        // The flag is raised during the drag and used up by the click that the release causes.
        // Without it that click would count as a tap on the last tile.
        Assert.True(c.ignore_next_click_due_to_drag);
        player.PointerUp(player.TileCentre(4, 0));
        player.Frame();

        Assert.False(c.ignore_next_click_due_to_drag);
        Assert.Equal(5, c.rightcount);
        // A tap on a fresh tile proves that just one click was swallowed.
        player.Tap(0, 1);
        Assert.Equal(6, c.rightcount);
    }

    [Fact]
    public void A_continuous_drag_on_small_tiles_paints_the_tile_it_began_on_and_every_tile_it_passed_over()
    {
        using var player = new HeadlessPlayer();
        player.OpenBoard([.. Enumerable.Repeat(new string('0', 128), 128)]);
        var c = player.Game;
        ChooseDrawContinuous(player);
        var start = player.TileCentre(40, 64);
        // The shortest movement that counts as a drag at all.
        var step = new Vec2(PointerRouter.DragThreshold, 0f);
        // The drag starts only at the threshold, which on these tiles already lies on another tile.
        Assert.NotEqual(c.TheBoard.ScreenToTile(start), c.TheBoard.ScreenToTile(start + step));

        player.Drag(start, start + step, steps: 1);
        // A quick stroke: one reported move jumps a dozen tiles.
        player.Drag(player.TileCentre(40, 60), player.TileCentre(52, 60), steps: 1);

        int reached = c.TheBoard.ScreenToTile(start + step).x;
        Assert.All(Enumerable.Range(40, reached - 40 + 1), x => Assert.True(c.therightones[x][64], $"tile {x} of the short drag"));
        Assert.All(Enumerable.Range(40, 13), x => Assert.True(c.therightones[x][60], $"tile {x} of the stroke"));
        // The exact total rules out stray tiles beside the strokes. If the short drag reached tile
        // 42, it would be 3 + 13 = 16.
        Assert.Equal(reached - 40 + 1 + 13, c.rightcount);
    }

    // Strokes in tiles, each one reported move: a steep one and a shallow one that cut tiles' corners
    // by less than half a tile, and one that runs along just inside a row.
    [Theory]
    [InlineData(20.5f, 20.5f, 23.3f, 27.9f)]
    [InlineData(30.2f, 40.6f, 44.9f, 45.1f)]
    [InlineData(50.5f, 60.1f, 62.5f, 60.9f)]
    public void A_quick_stroke_paints_every_tile_the_pointer_crosses_and_no_other(float x1, float y1, float x2, float y2)
    {
        using var player = new HeadlessPlayer();
        player.OpenBoard([.. Enumerable.Repeat(new string('0', 128), 128)]);
        var c = player.Game;
        ChooseDrawContinuous(player);
        // A tile is 0.98 world units wide, so this turns a position in tiles into screen pixels;
        // 60.1 and 60.9 both lie within row 60.
        Vec2 At(float x, float y) => c.TheCamera.WorldToScreen(new Vec2(x * 0.98f, y * 0.98f));
        var from = At(x1, y1);
        var to = At(x2, y2);
        // Every tile that some point of the stroke lies on, found by looking very closely along it.
        var crossed = new HashSet<IntPair>();
        // The longest stroke is about 15.4 tiles, so neighbouring samples are less than a
        // thousandth of a tile apart.
        for (int i = 0; i <= 20000; i++)
        {
            crossed.Add(c.TheBoard.ScreenToTile(from + (to - from) * (i / 20000f)));
        }

        player.Drag(from, to, steps: 1);

        var painted = new HashSet<IntPair>();
        for (int x = 0; x < c.max_x; x++)
        {
            for (int y = 0; y < c.max_y; y++)
            {
                if (c.therightones[x][y])
                {
                    painted.Add(new IntPair(x, y));
                }
            }
        }
        // Sets have no fixed order, so both are sorted first. Comparing them whole catches tiles
        // that were missed as well as tiles painted beside the stroke.
        Assert.Equal(crossed.OrderBy(t => t.x).ThenBy(t => t.y), painted.OrderBy(t => t.x).ThenBy(t => t.y));
    }

    [Fact]
    public void A_continuous_drag_that_slides_onto_the_palette_paints_no_tile_hidden_under_it()
    {
        using var player = new HeadlessPlayer();
        player.OpenBoard([.. Enumerable.Repeat(new string('0', 60), 20)]);
        var c = player.Game;
        ChooseDrawContinuous(player);
        // Close enough that the board runs on under the palette column, in tiles of about 24 pixels.
        c.TheCamera.OrthographicSize = 14.7f;
        // The camera looks at the middle of the 60 x 20 board: 29.4 is 30 tiles of 0.98 and 9.8 is
        // 10. A size of 14.7 shows 15 tiles above and below that point.
        c.TheCamera.Position = new Vec3(29.4f, 9.8f, -10f);
        player.Frame();
        var area = c.board_area();
        float y = area.Centre.y;
        // At 24 pixels a tile, 60 pixels past the edge is two and a half tiles into the palette.
        var end = new Vec2(area.Right + 60f, y);

        player.Drag(new Vec2(area.Right - 30f, y), end, steps: 3);

        // One pixel inside the right edge, so this is the last tile the player can still see.
        var seen = c.TheBoard.ScreenToTile(new Vec2(area.Right - 1f, y));
        var hidden = c.TheBoard.ScreenToTile(end);
        Assert.True(c.therightones[seen.x][seen.y]);
        Assert.False(c.therightones[hidden.x][hidden.y]);
        // The tile before the end also lies wholly under the palette: its left side is at least 60
        // - 48 = 12 pixels past the edge.
        Assert.False(c.therightones[hidden.x - 1][hidden.y]);
    }

    [Fact]
    public void A_drag_in_image_mode_moves_the_picture_and_paints_nothing_and_the_preview_always_pans()
    {
        using var player = new HeadlessPlayer();
        player.OpenBoard(["000", "000"]);
        var c = player.Game;
        var camera = c.TheCamera.Position;
        player.Drag(player.TileCentre(1, 1), player.TileCentre(1, 1) + new Vec2(20f, 0f), steps: 2);
        Assert.Equal(0, c.rightcount);
        // The picture follows the finger to the right, which means the camera moves left.
        Assert.True(c.TheCamera.Position.x < camera.x);
        Assert.Equal(camera.y, c.TheCamera.Position.y);

        ChooseDrawContinuous(player);
        // Continuous drawing is switched on just before, so this shows that the preview pans
        // whatever the drag mode is.
        c.show_pic_as_tilemap();
        var before = c.TheCamera.Position;
        player.Drag(player.TileCentre(1, 1), player.TileCentre(1, 1) + new Vec2(0f, -20f), steps: 2);
        Assert.Equal(0, c.rightcount);
        Assert.True(c.TheCamera.Position.y > before.y);
    }

    [Fact]
    public void A_drag_that_leaves_the_board_makes_the_next_tap_swallowed_once()
    {
        using var player = new HeadlessPlayer();
        player.OpenBoard(["00"]);
        var c = player.Game;
        // Calling done_drag directly raises the flag with no closing click to use it up, as when
        // the pointer is released off the board.
        c.done_drag(new Vec2(3f, 0f));
        player.Tap(0, 0);
        Assert.Equal(0, c.rightcount);
        player.Tap(0, 0);
        Assert.Equal(1, c.rightcount);
    }

    [Fact]
    public void A_tap_after_a_pinch_paints_nothing_until_every_finger_has_been_lifted_for_a_frame()
    {
        using var player = new HeadlessPlayer();
        player.OpenBoard(["00"]);
        var c = player.Game;
        var a = new Touch(new Vec2(500, 300), new Vec2(2, 0));
        var b = new Touch(new Vec2(700, 300), new Vec2(-2, 0));
        c.done_drag(new Vec2(5f, 0f));
        player.TouchFrame(a, b);
        // With one finger still down the pinch is not over, so the flag has to stay up.
        player.TouchFrame(a);
        Assert.True(c.ignore_any_click_due_to_pinch);

        // The drag flag from before the pinch is still consumed by the next click.
        player.Tap(0, 0);
        // This tap uses up the drag flag but still paints nothing, because the pinch flag blocks
        // it too.
        Assert.False(c.ignore_next_click_due_to_drag);
        player.Tap(0, 0);
        c.done_drag(new Vec2(5f, 0f));
        // A drag reported while the pinch flag is up does not raise the drag flag again. Otherwise
        // the first tap after the pinch would be lost.
        Assert.False(c.ignore_next_click_due_to_drag);
        Assert.Equal(0, c.rightcount);

        player.ReleaseTouches();
        // The pinch flag falls in a frame without touches, so lifting the fingers is not enough
        // until that frame has run.
        player.Frame();
        player.Tap(1, 0);
        Assert.Equal(1, c.rightcount);
    }

    /// <summary>
    /// Both layouts carry their own pair of ticks, and all four must change together, so that
    /// turning the screen does not show a stale mode.
    /// </summary>
    [Fact]
    public void Switching_the_drag_mode_twice_restores_the_mode_and_its_ticks_in_both_layouts()
    {
        using var player = new HeadlessPlayer();
        var c = player.Game;
        c.show_drag_selection();
        Assert.True(c.DragImageTick.Shown && c.DragImageTick_P.Shown);
        Assert.False(c.DrawContinuousTick.Shown || c.DrawContinuousTick_P.Shown);
        c.switch_drag_mode();
        Assert.False(c.drag_means_dragimage);
        Assert.False(c.DragImageTick.Shown || c.DragImageTick_P.Shown);
        Assert.True(c.DrawContinuousTick.Shown && c.DrawContinuousTick_P.Shown);
        c.switch_drag_mode();
        Assert.True(c.drag_means_dragimage);
        Assert.True(c.DragImageTick.Shown && c.DragImageTick_P.Shown);
        Assert.False(c.DrawContinuousTick.Shown || c.DrawContinuousTick_P.Shown);
    }
}
