// The three views of the board, and the redraw that follows a colour selection.
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Quorvel;

public partial class SceneManagement
{
    public void show_pic_as_painted()
    {
        paintmode = "painting";
        PreviewLabel_L.Hide();
        PreviewLabel_P.Hide();
        int w = thepic?.Width ?? 0, h = thepic?.Height ?? 0;
        // A column's looks are worked out here and handed to the board at once: a large board has a
        // quarter of a million tiles, and two calls for each were most of the redraw.
        var numbers = new int[h];
        var tints = new uint[h];
        var drawnAs = new uint[h];
        var crosses = new bool[h];
        for (int x = 0; x < w; x++)
        {
            if (x >= user_colorID_as_paletteindexes.Count || x >= solution_colorID_as_paletteindexes.Count)
            {
                Log.Error("x of " + x + " exceeds stored paletteindex pic data");
                continue;
            }
            // Its columns are read as spans, not through a list's indexer three times a tile.
            var user = CollectionsMarshal.AsSpan(user_colorID_as_paletteindexes[x]);
            var solution = CollectionsMarshal.AsSpan(solution_colorID_as_paletteindexes[x]);
            var lit = x < highlighted.Count ? CollectionsMarshal.AsSpan(highlighted[x]) : default;
            if (user.Length >= h && solution.Length >= h && lit.Length >= h)
            {
                paint_column(x, user[..h], solution[..h], lit[..h], numbers, tints, drawnAs, crosses);
                TheBoard.SetColumn(x, numbers, tints, drawnAs, crosses);
                continue;
            }
            for (int y = 0; y < h; y++)
            {
                if (y < user.Length && y < solution.Length && y < lit.Length)
                {
                    int k = solution[y];
                    if (k < 0)
                    {
                        draw_blank_tile(x, y);
                        continue;
                    }
                    lit[y] = k == paint_color_index;
                    draw_pictile(x, y, k, user[y]);
                }
                else
                {
                    Log.Error("y of " + y + " exceeds stored paletteindex[" + x + "] pic data. user is " + user.Length);
                }
            }
        }
    }

    /// <summary>
    /// The painting-view looks of one whole column, and which of its tiles are lit. Compiled fully
    /// optimised from its first call: it runs once a column, a quarter of a million tiles on a large
    /// board, and only once or twice a game.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void paint_column(int x, ReadOnlySpan<int> user, ReadOnlySpan<int> solution, Span<bool> lit,
        Span<int> numbers, Span<uint> tints, Span<uint> drawnAs, Span<bool> crosses)
    {
        for (int y = 0; y < solution.Length; y++)
        {
            int k = solution[y];
            if (k < 0)
            {
                (numbers[y], tints[y], drawnAs[y], crosses[y]) = (0, TileWhitePacked, TileWhitePacked, false);
                continue;
            }
            lit[y] = k == paint_color_index;
            pictile_look(x, y, k, user[y], out numbers[y], out tints[y], out drawnAs[y], out crosses[y]);
        }
    }

    public void show_pic_as_numbers()
    {
        paintmode = "numbers";
        PreviewLabel_L.Show();
        PreviewLabel_P.Show();
        int w = thepic?.Width ?? 0, h = thepic?.Height ?? 0;
        for (int x = 0; x < w; x++)
        {
            if (x >= solution_colorID_as_paletteindexes.Count)
            {
                Log.Error("x of " + x + " exceeds stored paletteindex pic data");
                continue;
            }
            var solution = solution_colorID_as_paletteindexes[x];
            for (int y = 0; y < h; y++)
            {
                if (y < solution.Count)
                {
                    TheBoard.SetTile(x, y, solution[y] + 1);
                    // Tiles that need no paint stay plain white in every look.
                    TheBoard.SetTint(x, y, TileWhite, solution[y] < 0 ? TileWhite : drawn_unpainted(x, y, TileWhite, lit: false));
                }
                else
                {
                    Log.Error("y of " + y + " exceeds stored paletteindex[" + x + "] pic data");
                }
            }
        }
    }

    public void show_pic_as_tilemap()
    {
        paintmode = "preview";
        PreviewLabel_L.Show();
        PreviewLabel_P.Show();
        if (thepic == null)
        {
            return;
        }
        for (int x = 0; x < thepic.Width; x++)
        {
            for (int y = 0; y < thepic.Height; y++)
            {
                TheBoard.SetTint(x, y, thepic.GetPixel(x, y));
                TheBoard.SetTile(x, y, 0);
            }
        }
    }

    /// <summary>Redraws every tile in the painting style, so the selected colour's unfinished tiles turn grey.</summary>
    internal void highlight_active()
    {
        int n = Math.Min(solution_colorID_as_paletteindexes.Count, Math.Min(highlighted.Count, user_colorID_as_paletteindexes.Count));
        int w = thepic?.Width ?? 0, h = thepic?.Height ?? 0;
        for (int x = 0; x < w; x++)
        {
            if (x >= n)
            {
                Log.Error("x of " + x + " exceeds stored paletteindex pic data");
                continue;
            }
            int userLength = user_colorID_as_paletteindexes[x].Count;
            int solutionLength = solution_colorID_as_paletteindexes[x].Count;
            int litLength = highlighted[x].Count;
            for (int y = 0; y < h; y++)
            {
                if (y < userLength && y < solutionLength && y < litLength)
                {
                    update_pictile(x, y);
                }
                else
                {
                    Log.Error("y of " + y + " exceeds stored paletteindex[" + x + "] pic data. user is " + userLength);
                }
            }
        }
    }
}
