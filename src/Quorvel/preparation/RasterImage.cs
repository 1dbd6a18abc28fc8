// Turns the chosen picture into a puzzle in eight steps, one per frame: a histogram of quantised
// colours over four quarters, the candidates by count, the palette, the colour map, and the board.
using System.Runtime.CompilerServices;
using Quorvel.Platform;

namespace Quorvel;

public partial class SceneManagement
{
    /// <summary>
    /// Buckets are indexed by quantised red / 8, so 33 of them cover every red from 0 to 256
    /// inclusive.
    /// </summary>
    private const int BucketCount = 33;

    /// <summary>
    /// Runs one step per call. The steps pass their results on through fields, so they must run in
    /// order from 1 to 8: 2 to 4 add to the histogram that 1 starts, 5 sorts it, 6 consumes the
    /// sorted lists and 7 needs both histogram and palette. Without a source picture, or with a
    /// step out of range, nothing changes.
    /// </summary>
    internal void raster_image_and_set_colors(int step)
    {
        if (thesourcepic == null || step < 1 || step > 8)
        {
            return;
        }
        int w = thesourcepic.Width, h = thesourcepic.Height;
        switch (step)
        {
            case 1:
                start_histogram();
                // The quarters are half-open ranges that meet at w / 2 and h / 2, so each pixel is
                // counted once even at odd sizes: a width of 5 splits into columns 0 to 1 and 2 to
                // 4.
                count_colours(0, w / 2, 0, h / 2);
                break;
            case 2:
                count_colours(w / 2, w, 0, h / 2);
                break;
            case 3:
                count_colours(0, w / 2, h / 2, h);
                break;
            case 4:
                count_colours(w / 2, w, h / 2, h);
                break;
            case 5:
                sort_candidates();
                break;
            case 6:
                choose_palette();
                break;
            case 7:
                map_colours_to_palette();
                break;
            default:
                build_board(w, h, take_over_data_from_previous_attempt ? load_the_completed_list(filtered_image_chosen_translated_to_DB) : null);
                break;
        }
    }

    /// <summary>A channel cut to 5 bits: the channel value rounded down to a multiple of 8.</summary>
    internal static int quantised(float c) => channel_value(c) & ~7;

    // Where each quantised colour (packed RRGGBB) sits in its bucket, so a pixel finds its colour
    // without walking the bucket; the buckets themselves keep the order that the sort relies on.
    private readonly Dictionary<int, int> histogramPositions = new();

    /// <summary>
    /// Empties the palette together with its two per-colour lists, because step 6 appends to all
    /// three in parallel, and the sorted lists, because step 5 picks its sort by whether they are
    /// empty.
    /// </summary>
    private void start_histogram()
    {
        histogramPositions.Clear();
        palette = new List<Colour>();
        usecount_by_color = new List<int>();
        maxcount_by_color = new List<int>();
        sorted_procedural_palette = new List<Colour>();
        sorted_procedural_count = new List<int>();
        procedural_palette = new List<List<Colour>>(BucketCount);
        procedural_count = new List<List<int>>(BucketCount);
        for (int i = 0; i < BucketCount; i++)
        {
            procedural_palette.Add(new List<Colour>());
            procedural_count.Add(new List<int>());
        }
    }

    // Each step runs once per game, too rarely for the runtime to optimise it on its own, so the
    // heavy loops of the preparation are compiled optimised from the first call.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void count_colours(int x0, int x1, int y0, int y1)
    {
        // Without the buckets of step 1 the indexing below would throw, so nothing is counted.
        if (procedural_palette.Count < BucketCount || procedural_count.Count < BucketCount)
        {
            return;
        }
        for (int x = x0; x < x1; x++)
        {
            for (int y = y0; y < y1; y++)
            {
                var s = thesourcepic!.GetPixel(x, y);
                // Written as a negation so that a NaN alpha is skipped too; any alpha above 0
                // counts as a full pixel.
                if (!(s.a > 0f))
                {
                    continue;
                }
                col_r = quantised(s.r);
                col_g = quantised(s.g);
                col_b = quantised(s.b);
                // A multiple of 8 over 256 is exact in a float (200 / 256 = 0.78125), so equal
                // keys give equal colours.
                thecolor = new Colour(col_r / 256f, col_g / 256f, col_b / 256f, 1f);
                var bucket = procedural_palette[col_r / 8];
                int packed = (col_r << 16) | (col_g << 8) | col_b;
                if (!histogramPositions.TryGetValue(packed, out temp_index))
                {
                    // A failed look-up leaves 0 in temp_index, which would pass for the bucket's
                    // first colour.
                    temp_index = -1;
                }
                else if (temp_index >= bucket.Count || bucket[temp_index] != thecolor)
                {
                    // The remembered position does not hold this colour, so the bucket is
                    // searched; -1 sends it to the adding branch.
                    temp_index = bucket.IndexOf(thecolor);
                }
                if (temp_index >= 0)
                {
                    procedural_count[col_r / 8][temp_index]++;
                }
                else
                {
                    // Taken before the Add, the bucket's count is the index the new colour is
                    // about to get.
                    histogramPositions[packed] = bucket.Count;
                    bucket.Add(thecolor);
                    procedural_count[col_r / 8].Add(1);
                }
            }
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void sort_candidates()
    {
        var colours = new List<Colour>();
        var counts = new List<int>();
        // Joins the buckets by ascending red, keeping each colour and its count at the same index.
        for (int b = 0; b < procedural_palette.Count && b < procedural_count.Count; b++)
        {
            colours.AddRange(procedural_palette[b]);
            counts.AddRange(procedural_count[b]);
        }
        if (sorted_procedural_count.Count == 0 && sorted_procedural_palette.Count == 0)
        {
            CandidateOrder.Sort(colours, counts, sorted_procedural_palette, sorted_procedural_count);
        }
        else
        {
            CandidateOrder.SortPlainly(colours, counts, sorted_procedural_palette, sorted_procedural_count);
        }
    }

    private void choose_palette()
    {
        // Only colours added by this call get zeroed counters; a picture with no opaque pixel adds
        // none.
        int before = palette.Count;
        distancefactor_closest = new List<long>();
        PaletteChoice.Choose(sorted_procedural_palette, sorted_procedural_count, force_colormax, use_switcher,
            palette, distancefactor_closest);
        for (int i = before; i < palette.Count; i++)
        {
            maxcount_by_color.Add(0);
            usecount_by_color.Add(0);
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void map_colours_to_palette()
    {
        lookup_color_to_use = new Dictionary<string, int>();
        var byKey = new int[QuantisedKeys];
        // A new array holds zeros, and 0 is a valid palette index, so unused keys need their own
        // mark.
        Array.Fill(byKey, NoPaletteIndex);
        foreach (var bucket in procedural_palette)
        {
            foreach (var colour in bucket)
            {
                int r = channel_value(colour.r), g = channel_value(colour.g), b = channel_value(colour.b);
                int k = index_of_closest_color(palette, colour);
                // The first colour to claim a text key wins, and the table is written only then,
                // so both give the same index.
                if (lookup_color_to_use.TryAdd(collate_rgb_as_string(r, g, b), k) && QuantisedKey(r, g, b) is int key)
                {
                    byKey[key] = k;
                }
            }
        }
        palette_index_by_key = byKey;
        palette_index_by_key_source = lookup_color_to_use;
        // The reference alone would not reveal entries added to the same dictionary later; the
        // count does.
        palette_index_by_key_count = lookup_color_to_use.Count;
    }
}
