// Painting one tile, judging it, drawing it, and the counts and texts that follow from it.
using System.Runtime.CompilerServices;
using Quorvel.Platform;

namespace Quorvel;

public partial class SceneManagement
{
    private static readonly Colour TileWhite = new(1f, 1f, 1f, 1f);
    private static readonly Colour TileGrey = new(0.8f, 0.8f, 0.8f, 1f);
    private static readonly Colour TileRed = new(1f, 0f, 0f, 1f);

    /// <summary>Paints the tile under the pointer with the selected colour.</summary>
    public void process_centreclick() => paint_tile_at(Player.PointerPosition);

    /// <summary>Paints the tile under a screen point with the selected colour.</summary>
    private void paint_tile_at(Vec2 screen)
    {
        clicked_tile_coords = TheBoard.ScreenToTile(screen);
        int x = clicked_tile_coords.x, y = clicked_tile_coords.y;
        if (paintmode != "painting")
        {
            return;
        }
        if (x < 0 || x >= max_x || y < 0 || y >= max_y)
        {
            return;
        }
        // The grids are checked before the solution is read, so a short grid is reported, not crashed on.
        if (x >= user_colorID_as_paletteindexes.Count || x >= solution_colorID_as_paletteindexes.Count)
        {
            Log.Error("user data can't accept x of " + x);
            return;
        }
        if (y >= user_colorID_as_paletteindexes[x].Count || y >= solution_colorID_as_paletteindexes[x].Count)
        {
            Log.Error("user data can't accept y of " + y);
            return;
        }
        int solution = solution_colorID_as_paletteindexes[x][y];
        if (solution < 0)
        {
            return;
        }
        bool wasRight = therightones[x][y];
        if (wasRight && forbid_late_error)
        {
            return;
        }
        if (wasRight)
        {
            check_for_colorcompletion(solution, -1);
            therightones[x][y] = false;
            rightcount--;
            update_completion_text();
        }
        int before = user_colorID_as_paletteindexes[x][y];
        user_colorID_as_paletteindexes[x][y] = paint_color_index;
        update_pictile(x, y);
        bool nowRight = paint_color_index == solution;
        tile_finder.Change(x, y, wasRight, !wasRight && before >= 0 && before != solution, nowRight, !nowRight);
        forget_find_run();
        if (nowRight)
        {
            check_for_colorcompletion(paint_color_index, 1);
            therightones[x][y] = true;
            rightcount++;
            record_replay_tile(x, y);
            update_completion_text();
            bool done = check_for_DONE();
            if (!done)
            {
                rightcount_check_for_save();
            }
            Player.PlaySound(done ? GameSound.PictureDone : is_colour_complete(paint_color_index) ? GameSound.ColourDone : GameSound.RightTile);
        }
        else if (before != paint_color_index)
        {
            // Only a fresh mistake sounds: a drag that passes over the same wrong tile again stays quiet.
            Player.PlaySound(GameSound.WrongTile);
        }
    }

    // The board's three plain colours as it keeps them, packed once instead of once per tile drawn.
    private static readonly uint TileWhitePacked = TileBoard.Pack(TileWhite);
    private static readonly uint TileGreyPacked = TileBoard.Pack(TileGrey);
    private static readonly uint TileRedPacked = TileBoard.Pack(TileRed);

    /// <summary>Draws one tile in the painting style from its state and the selected colour.</summary>
    internal void update_pictile(int x, int y)
    {
        int solution = solution_colorID_as_paletteindexes[x][y];
        if (solution < 0)
        {
            draw_blank_tile(x, y);
            return;
        }
        highlighted[x][y] = solution == paint_color_index;
        draw_pictile(x, y, solution, user_colorID_as_paletteindexes[x][y]);
    }

    /// <summary>A tile that needs no paint: plain white in every look.</summary>
    private void draw_blank_tile(int x, int y) => TheBoard.SetTilePacked(x, y, 0, TileWhitePacked, TileWhitePacked);

    /// <summary>Draws a tile that needs paint (<paramref name="solution"/> at least 0) holding <paramref name="user"/>'s colour.</summary>
    private void draw_pictile(int x, int y, int solution, int user)
    {
        pictile_look(x, y, solution, user, out int number, out uint tint, out uint drawnAs, out bool cross);
        TheBoard.SetTilePacked(x, y, number, tint, drawnAs, cross);
    }

    /// <summary>How a tile that needs paint looks in the painting view: its number, its tint, the colour it is drawn in, and its cross.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private void pictile_look(int x, int y, int solution, int user, out int number, out uint tint, out uint drawnAs, out bool cross)
    {
        cross = false;
        if (user == solution)
        {
            number = 0;
            tint = drawnAs = TileBoard.Pack(thepic!.GetPixel(x, y));
            return;
        }
        number = solution + 1;
        bool lit = solution == paint_color_index;
        if (user >= 0 && !lit)
        {
            // In high contrast a wrong tile is crossed too, for eyes that can't tell its red from grey.
            tint = drawnAs = TileRedPacked;
            cross = high_contrast;
            return;
        }
        tint = lit ? TileGreyPacked : TileWhitePacked;
        // Only the faint picture and the high-contrast highlight draw an unpainted tile in another colour.
        bool ownTint = !faint_picture && !(lit && high_contrast);
        drawnAs = ownTint ? tint : TileBoard.Pack(drawn_unpainted(x, y, lit ? TileGrey : TileWhite, lit));
    }

    internal void check_for_colorcompletion(int theindex, int increment)
    {
        if (theindex < 0 || theindex >= usecount_by_color.Count || theindex >= maxcount_by_color.Count)
        {
            Log.Error("no list spot for color use count " + theindex);
            return;
        }
        int before = usecount_by_color[theindex];
        usecount_by_color[theindex] = before + increment;
        // The count beside the button follows the tap at once; one label each, whatever the board's size.
        show_tiles_left(theindex);
        int max = maxcount_by_color[theindex];
        if (usecount_by_color[theindex] > max)
        {
            Log.Error("more use than exist for color " + theindex);
            return;
        }
        if (increment != 0 && usecount_by_color[theindex] == max)
        {
            colour_finished_last = theindex;
            send_paint_color_stars_and_DONE_sign();
            update_colorpalette();
        }
        else if (increment < 0 && before == max)
        {
            update_colorpalette();
        }
    }

    internal bool check_for_DONE()
    {
        bool done = rightcount == totalspots - whitecount;
        if (done)
        {
            start_success_stars();
            save_progress();
            keep_finished_picture();
        }
        return done;
    }

    internal void update_completion_text()
    {
        int p = CompletionPercent.Of(rightcount, totalspots, whitecount, out _);
        string text = p + "% " + what_to_call_DONE();
        ComplText_P.Text = text;
        ComplText_L.Text = text;
        hide_what_is_left_when_done();
    }

    internal void rightcount_check_for_save()
    {
        int interval = Math.Max(15, (totalspots - whitecount) / 100);
        if (rightcount % interval == 0)
        {
            save_progress();
        }
    }

    /// <summary>Makes every wrongly painted tile unpainted again; right tiles stay.</summary>
    public void clear_any_reds()
    {
        int w = thepic?.Width ?? 0, h = thepic?.Height ?? 0;
        for (int x = 0; x < w; x++)
        {
            if (x >= user_colorID_as_paletteindexes.Count || x >= solution_colorID_as_paletteindexes.Count)
            {
                Log.Error("x of " + x + " exceeds stored paletteindex pic data");
                continue;
            }
            var user = user_colorID_as_paletteindexes[x];
            var solution = solution_colorID_as_paletteindexes[x];
            for (int y = 0; y < h; y++)
            {
                if (y >= user.Count || y >= solution.Count)
                {
                    Log.Error("y of " + y + " exceeds stored paletteindex[" + x + "] pic data");
                    continue;
                }
                if (user[y] >= 0 && user[y] != solution[y])
                {
                    user[y] = -1;
                    update_pictile(x, y);
                }
            }
        }
        index_tiles_for_find();
    }

    /// <summary>
    /// A development shortcut: shows the true colours of the triangle nearest tile (0, 0) without
    /// counting them. Tiles that need no paint are passed over, so the selected colour stays a real one.
    /// </summary>
    public void cheat()
    {
        int w = Math.Min(max_x, solution_colorID_as_paletteindexes.Count);
        int h = max_y;
        for (int x = 0; x < w; x++)
        {
            var solution = solution_colorID_as_paletteindexes[x];
            for (int y = 0; y < h && y < solution.Count; y++)
            {
                if (x + y >= (max_x + max_y) / 2 || solution[y] < 0)
                {
                    continue;
                }
                paint_color_index = solution[y];
                user_colorID_as_paletteindexes[x][y] = solution[y];
                update_pictile(x, y);
            }
        }
        index_tiles_for_find();
    }
}
