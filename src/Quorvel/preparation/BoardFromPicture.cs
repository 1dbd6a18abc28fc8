// The last step of the preparation: the board's grids and counts, the reduced picture, and the
// stored right tiles of a continued game.
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Quorvel.Platform;

namespace Quorvel;

public partial class SceneManagement
{
    /// <summary>Step 8. <paramref name="stored"/> is the picture's stored right-tile grid when the game continues.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    internal void build_board(int w, int h, List<List<bool>>? stored)
    {
        thepic = Picture.Create(w, h, "reduced");
        mirror_colour_keys();
        var solution = new List<List<int>>(w);
        var source = thesourcepic!;
        bool whole = source.Width == w && source.Height == h && source.AllPixels.Length == w * h;
        if (!whole || !solve_by_rows(source.AllPixels, w, h, solution))
        {
            solution.Clear();
            build_solution_by_columns(source, w, h, whole, solution);
        }
        lay_out_board(solution, take_over_data_from_previous_attempt ? stored ?? new List<List<bool>>() : null);
    }

    /// <summary>
    /// Builds the board's grids and counts from a solution, one column per tile column and -1 for a
    /// tile that needs no paint, over the current palette. <paramref name="stored"/> is the stored
    /// right-tile grid of a continued game; one of another size starts the board blank.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    internal void lay_out_board(List<List<int>> solution, List<List<bool>>? stored)
    {
        int w = solution.Count, h = w > 0 ? solution[0].Count : 0;
        solution_colorID_as_paletteindexes = solution;
        user_colorID_as_paletteindexes = new List<List<int>>(w);
        highlighted = new List<List<bool>>(w);
        therightones = new List<List<bool>>(w);
        maxcount_by_color = Enumerable.Repeat(0, palette.Count).ToList();
        usecount_by_color = Enumerable.Repeat(0, palette.Count).ToList();
        totalspots = w * h;
        rightcount = 0;
        whitecount = 0;

        bool takingOver = false;
        if (stored != null)
        {
            takingOver = stored_grid_fits(stored, w, h);
            if (takingOver)
            {
                therightones = stored;
            }
            else
            {
                take_over_data_from_previous_attempt = false;
            }
        }

        for (int x = 0; x < w; x++)
        {
            var column = solution[x];
            var user = new List<int>(h);
            var lit = new List<bool>(h);
            user_colorID_as_paletteindexes.Add(user);
            highlighted.Add(lit);
            var right = takingOver ? therightones[x] : new List<bool>(h);
            if (!takingOver)
            {
                therightones.Add(right);
                // A new board: nothing painted, nothing right, nothing lit. The columns are filled
                // whole rather than a tile at a time, and only the counts look at each tile.
                CollectionsMarshal.SetCount(user, h);
                CollectionsMarshal.AsSpan(user).Fill(-1);
                CollectionsMarshal.SetCount(right, h);
                CollectionsMarshal.AsSpan(right).Clear();
                CollectionsMarshal.SetCount(lit, h);
                CollectionsMarshal.AsSpan(lit).Clear();
                var counts = CollectionsMarshal.AsSpan(maxcount_by_color);
                foreach (int k in CollectionsMarshal.AsSpan(column)[..h])
                {
                    if (k < 0)
                    {
                        whitecount++;
                    }
                    else if (k < counts.Length)
                    {
                        counts[k]++;
                    }
                }
                continue;
            }
            for (int y = 0; y < h; y++)
            {
                int k = column[y];
                if (k < 0)
                {
                    whitecount++;
                }
                else if (k < maxcount_by_color.Count)
                {
                    maxcount_by_color[k]++;
                }
                if (takingOver && right[y] && k >= 0)
                {
                    user.Add(k);
                    if (usecount_by_color.Count <= k)
                    {
                        Log.Warning("had to re-establish usecount array");
                        while (usecount_by_color.Count <= k)
                        {
                            usecount_by_color.Add(0);
                        }
                    }
                    usecount_by_color[k]++;
                    rightcount++;
                }
                else
                {
                    // A tile that needs no paint can never be right, whatever an old record says.
                    if (takingOver)
                    {
                        right[y] = false;
                    }
                    user.Add(-1);
                    if (!takingOver)
                    {
                        right.Add(false);
                    }
                }
                lit.Add(false);
            }
        }
    }

    /// <summary>The board's solution column by column, each pixel that the palette lacks logged as it is met.</summary>
    private void build_solution_by_columns(Picture source, int w, int h, bool whole, List<List<int>> solution)
    {
        if (whole)
        {
            // Pixel arrays read and written whole: a large board has a quarter of a million tiles,
            // and a bounds check per pixel read and written is much of the step.
            var from = source.AllPixels;
            var to = thepic!.RewriteAllPixels();
            for (int x = 0; x < w; x++)
            {
                var column = new List<int>(h);
                for (int y = 0; y < h; y++)
                {
                    int i = y * w + x;
                    column.Add(solve_colour(from[i], out to[i]));
                }
                solution.Add(column);
            }
        }
        else
        {
            for (int x = 0; x < w; x++)
            {
                var column = new List<int>(h);
                for (int y = 0; y < h; y++)
                {
                    column.Add(solve_colour(source.GetPixel(x, y), out var shown));
                    thepic!.SetPixel(x, y, shown);
                }
                solution.Add(column);
            }
        }
    }

    /// <summary>
    /// The usual case: every pixel has its palette colour, so the pixels are read and written row by
    /// row as the pictures keep them (column by column, a large picture's rows lie a page or two apart,
    /// and most of the step went to finding them). False, with nothing logged, at the first pixel whose
    /// colour the palette lacks: the board is then made column by column, logging each such pixel.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private bool solve_by_rows(ReadOnlySpan<Colour> from, int w, int h, List<List<int>> solution)
    {
        for (int x = 0; x < w; x++)
        {
            var column = new List<int>(h);
            CollectionsMarshal.SetCount(column, h);
            solution.Add(column);
        }
        var to = thepic!.RewriteAllPixels();
        var keys = palette_index_by_key;
        for (int y = 0; y < h; y++)
        {
            int row = y * w;
            for (int x = 0; x < w; x++)
            {
                var s = from[row + x];
                int k = -1;
                if (s.a > 0f)
                {
                    k = keys[(quantised(s.r) >> 3 << 10) | (quantised(s.g) >> 3 << 5) | (quantised(s.b) >> 3)];
                    if (k == NoPaletteIndex || k < 0 || k >= palette.Count)
                    {
                        return false;
                    }
                    to[row + x] = palette[k];
                }
                else
                {
                    to[row + x] = s;
                }
                CollectionsMarshal.AsSpan(solution[x])[y] = k;
            }
        }
        return true;
    }

    /// <summary>The palette index of a source pixel and its colour in the reduced picture; -1 for a transparent pixel.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private int solve_colour(Colour s, out Colour shown)
    {
        if (!(s.a > 0f))
        {
            shown = s;
            return -1;
        }
        int r = quantised(s.r), g = quantised(s.g), b = quantised(s.b);
        int k = palette_index_by_key[(r >> 3 << 10) | (g >> 3 << 5) | (b >> 3)];
        if (k == NoPaletteIndex)
        {
            Log.Info("did NOT have a palette reference for: " + collate_rgb_as_string(r, g, b));
        }
        else if (k >= 0 && k < palette.Count)
        {
            shown = palette[k];
            return k;
        }
        else
        {
            Log.Info("did NOT have a palette Count to suit index reference of " + k + " for: " + collate_rgb_as_string(r, g, b));
        }
        shown = Colour.White;
        return 0;
    }

    /// <summary>Builds the integer table from the text table when the text table is not the one step 7 mirrored.</summary>
    private void mirror_colour_keys()
    {
        if (ReferenceEquals(palette_index_by_key_source, lookup_color_to_use) && palette_index_by_key_count == lookup_color_to_use.Count)
        {
            return;
        }
        var byKey = new int[QuantisedKeys];
        Array.Fill(byKey, NoPaletteIndex);
        foreach (var (text, k) in lookup_color_to_use)
        {
            if (text.Length == 6 && int.TryParse(text, System.Globalization.NumberStyles.AllowHexSpecifier, System.Globalization.CultureInfo.InvariantCulture, out int rgb)
                && QuantisedKey(rgb >> 16, (rgb >> 8) & 0xFF, rgb & 0xFF) is int key && text == collate_rgb_as_string(rgb >> 16, (rgb >> 8) & 0xFF, rgb & 0xFF))
            {
                byKey[key] = k;
            }
        }
        palette_index_by_key = byKey;
        palette_index_by_key_source = lookup_color_to_use;
        palette_index_by_key_count = lookup_color_to_use.Count;
    }

    /// <summary>The integer key of three channel values, or null when a channel is no multiple of 8 and so never looked up.</summary>
    private static int? QuantisedKey(int r, int g, int b) =>
        ((r | g | b) & 7) == 0 && (uint)r < 256 && (uint)g < 256 && (uint)b < 256 ? (r >> 3 << 10) | (g >> 3 << 5) | (b >> 3) : null;

    /// <summary>
    /// True when a stored right-tile grid has the picture's size: w columns, and every column, not just
    /// the first, h entries long. Otherwise the game goes on blank, with a warning.
    /// </summary>
    internal bool stored_grid_fits(List<List<bool>> stored, int w, int h)
    {
        if (stored.Count != w)
        {
            Log.Warning("load abort due to array dimensions: TRO is " + stored.Count + " and maxx: " + w);
            return false;
        }
        for (int x = 0; x < stored.Count; x++)
        {
            if (stored[x].Count != h)
            {
                Log.Warning("load abort due to array dimensions: TRO[" + x + "] is " + stored[x].Count + " and maxx: " + h);
                return false;
            }
        }
        return true;
    }
}
