// The find button: the nearest tile still to paint, brought to the middle of the board area.
namespace Quorvel;

public partial class SceneManagement
{
    /// <summary>Frames of the camera's ease to a found tile: a short glide, not a jump.</summary>
    public const int FindMoveFrames = 14;

    /// <summary>Frames the found tile pulses: about a second.</summary>
    public const int FindPulseFrames = 36;

    /// <summary>
    /// The find button. Goes to the unfinished tile of the colour in use nearest to the middle of the
    /// view, one this run of presses has not shown yet, so pressing again and again visits every
    /// one. Once the colour is finished it visits the wrongly painted tiles, nearest first, and then
    /// takes the player to the nearest tile of any unfinished colour and selects that colour.
    /// </summary>
    public void find_clicked()
    {
        if (!BoardTakesInput || picture_is_done || tile_finder.Width != max_x || tile_finder.Height != max_y)
        {
            return;
        }
        var centre = view_centre();
        float px = centre.x / TileStep, py = centre.y / TileStep;
        int colour = paint_color_index;
        (int x, int y)? found;
        if (!is_colour_complete(colour))
        {
            found = next_in_run(FindKind.Colour, colour, px, py, goRound: true);
        }
        else
        {
            found = next_in_run(FindKind.Wrong, -1, px, py, goRound: false);
            if (found == null && tile_finder.Nearest(FindKind.Open, -1, px, py) is { } open)
            {
                int needed = solution_colorID_as_paletteindexes[open.x][open.y];
                select_colour_keeping_view(needed);
                find_run.Start(FindKind.Colour, needed, tile_finder.BlockCount);
                found = open;
            }
        }
        if (found is not { } tile)
        {
            return;
        }
        find_run.Add(tile.y * tile_finder.Width + tile.x, tile_finder.BlockOfTile(tile.y * tile_finder.Width + tile.x));
        start_find_move(tile.x, tile.y);
    }

    // The nearest tile of the kind that this run has not shown. A run of one colour that has shown
    // them all starts over, so the presses go round its remaining tiles again; the wrong tiles are
    // shown once, and then find moves on to another colour.
    private (int x, int y)? next_in_run(FindKind kind, int colour, float px, float py, bool goRound)
    {
        if (!find_run.Active || find_run.Kind != kind || find_run.Colour != colour)
        {
            find_run.Start(kind, colour, tile_finder.BlockCount);
        }
        var found = tile_finder.Nearest(kind, colour, px, py, find_run);
        if (found == null && goRound && find_run.Count > 0)
        {
            find_run.Start(kind, colour, tile_finder.BlockCount);
            found = tile_finder.Nearest(kind, colour, px, py, find_run);
        }
        return found;
    }

    /// <summary>
    /// Selects a colour as its button would, without leaving the view on show, and turns the palette
    /// to the page that holds its button.
    /// </summary>
    internal void select_colour_keeping_view(int index)
    {
        do_select_color(index);
        // Selecting redraws the board for painting; the numbers view and the preview draw themselves again.
        if (paintmode == "numbers")
        {
            show_pic_as_numbers();
        }
        else if (paintmode == "preview")
        {
            show_pic_as_tilemap();
        }
        int page = index / PaletteButtonsPerPage * PaletteButtonsPerPage;
        if (page != palette_first_showing)
        {
            palette_first_showing = page;
            move_colorpalette(false);
        }
    }

    /// <summary>The player selected, painted, panned or zoomed: the next press starts a new run.</summary>
    internal void forget_find_run() => find_run.End();

    /// <summary>The player took the camera: the run starts afresh and a glide under way stops where it is.</summary>
    internal void player_moved_camera()
    {
        find_run.End();
        find_moving = false;
    }

    /// <summary>Stops everything find has under way: the run, the glide and the pulse.</summary>
    internal void stop_finding()
    {
        find_run.End();
        find_moving = false;
        find_pulse_frames_left = 0;
    }

    /// <summary>Builds the index of the board's tiles from its grids; after anything that repaints tiles wholesale.</summary>
    internal void index_tiles_for_find()
    {
        tile_finder.Build(solution_colorID_as_paletteindexes, user_colorID_as_paletteindexes, therightones, palette.Count);
        stop_finding();
    }
}
