/*
 * Paints a landscape from back to front into one Raster, each layer overwriting the ones behind
 * it. Draw fixes the horizon first, and the rows of the mountains, water, hills and ground are
 * derived from it in turn. Ridge supplies one height per column, which Fill paints down from and
 * on which the tree methods stand their trees. A single Dice passes through all the steps, so the
 * picture depends on the order and number of draws as well as on the seed.
 */
using System.Globalization;

namespace CatalogueBuilder;

/// <summary>
/// Side-on pixel landscapes from a recipe "land:THEME:SEED:WxH": a banded sky with its sun or moon,
/// far mountains lit from the left, nearer hills, a lake or sea, and ground with trees of the dungeon
/// tile set standing on it. Each layer is one flat colour of the theme with a lit or shaded edge and
/// only a short dithered seam between sky bands, so the picture keeps the few hard-edged regions of
/// hand-made pixel art and paints as a board of clear areas.
/// </summary>
public sealed class Landscape
{
    public const string TilePackage = "crawl-tiles-data";
    public const string TileSheet = "usr/share/crawl/dat/tiles/feat.png";
    /// <summary>
    /// Side of one square tile in the sheet, in pixels.
    /// </summary>
    private const int TreeCell = 32;

    // A 4 x 4 ordered-dither matrix, for the seams between two sky colours.
    private static readonly int[] Bayer = [0, 8, 2, 10, 12, 4, 14, 6, 3, 11, 1, 9, 15, 7, 13, 5];

    private readonly Pipeline pipeline;

    public Landscape(Pipeline pipeline)
    {
        this.pipeline = pipeline;
    }

    /// <summary>
    /// Adding, removing or moving any random draw changes everything drawn after it, for every
    /// existing seed.
    /// </summary>
    public Raster Draw(string theme, int seed, int width, int height)
    {
        if (!LandscapeTheme.All.TryGetValue(theme, out var t))
        {
            throw new InvalidDataException("unknown landscape theme " + theme);
        }
        var random = new Dice(seed);
        var picture = new Raster(width, height);
        // The horizon lies 50 to 61 percent of the way down: rows 32 to 39 for a height of 64.
        int horizon = (int)(height * (0.50 + (random.Next(12) / 100.0)));
        DrawSky(picture, t, horizon, random);
        DrawClouds(picture, t, horizon, random);
        // Peaks sets how far the mountains may rise: at 0.5 they reach 31 percent of the height
        // above the horizon, which is 19 rows of 64. Row 4 is the highest allowed.
        int farTop = Math.Max(4, horizon - (int)(height * (0.14 + (t.Peaks * 0.34))));
        DrawMountains(picture, t, farTop, horizon, random);
        int waterBottom = horizon;
        if (t.Lake)
        {
            // Water takes a third of the rows below the horizon, at least three: height 64 with
            // the horizon at 34 gives a far shore at 34 and a near one at 44.
            waterBottom = horizon + Math.Max(3, (height - horizon) / 3);
            DrawWater(picture, t, horizon, waterBottom, random);
        }
        // The ridge is drawn from the dice even when a lake leaves the hills out. Moving this into
        // the branch below would change the ground and trees of every lake picture.
        var hills = Ridge(width, waterBottom - Math.Max(2, height / 10), waterBottom + (height / 16), 3, random, 0.45);
        if (!t.Lake)
        {
            Fill(picture, hills, height, Hex(t.Hill), Hex(t.HillDark));
            if (t.Pines)
            {
                DrawTreeLine(picture, t, hills, random);
            }
        }
        // The ground starts a third of the way from the shore to the bottom edge, but leaves
        // itself at least six rows: height 64 with the shore at 44 gives 50.
        int groundLevel = Math.Min(height - 6, waterBottom + Math.Max(3, (height - waterBottom) / 3));
        var ground = Ridge(width, groundLevel - 2, groundLevel + 2, 2, random, 0.4);
        Fill(picture, ground, height, Hex(t.Ground), Hex(t.GroundTop));
        Speckle(picture, ground, height, Hex(t.GroundSpeck), random);
        // Trees come last so that nothing covers them, and they need the finished ground ridge to
        // stand on.
        PlantTrees(picture, t, ground, random);
        return picture;
    }

    private static void DrawSky(Raster picture, LandscapeTheme t, int horizon, Dice random)
    {
        // A theme needs at least two sky colours, as each row below reads a band and the one after
        // it.
        var colours = t.Sky.Select(Hex).ToArray();
        for (int y = 0; y < picture.Height; y++)
        {
            // Runs from 0 at the top to the last colour's index at the horizon; rows below the
            // horizon keep that last value.
            double v = Math.Min(1.0, (double)y / horizon) * (colours.Length - 1);
            // The cap keeps band + 1 inside the array once v reaches the last index.
            int band = Math.Min(colours.Length - 2, (int)v);
            // Flat bands with a short dithered seam where one colour gives way to the next.
            double f = Math.Clamp(((v - band) - 0.4) / 0.2, 0, 1);
            for (int x = 0; x < picture.Width; x++)
            {
                // The matrix repeats every four pixels. With three colours and the horizon at 32,
                // row 8 has v 0.5 and f about 0.5, so the entries 0 and 2 of its matrix row 0, 8,
                // 2, 10 pass and half the pixels take the next colour.
                bool next = f * 16 > Bayer[((y & 3) * 4) + (x & 3)];
                Set(picture, x, y, next ? colours[band + 1] : colours[band]);
            }
        }
        if (t.Stars)
        {
            // One star per 90 sky pixels, 22 for a width of 64 and a horizon of 32, all in the
            // upper two thirds of the sky. The disc is drawn afterwards and hides those behind it.
            for (int i = 0; i < picture.Width * horizon / 90; i++)
            {
                Set(picture, random.Next(picture.Width), random.Next(Math.Max(1, horizon * 2 / 3)), Hex(t.Sun));
            }
        }
        int radius = 3 + random.Next(Math.Max(2, picture.Height / 14));
        // On a picture wide enough for it, the disc keeps two columns free at either side.
        int cx = radius + 2 + random.Next(Math.Max(1, picture.Width - (2 * radius) - 4));
        int cy = t.LowSun ? (horizon * 3 / 5) : radius + 3 + random.Next(Math.Max(1, horizon / 3));
        Disc(picture, cx, cy, radius, Hex(t.Sun), horizon);
        if (t.Moon)
        {
            // A crescent: the night sky takes a bite out of the disc.
            Disc(picture, cx + (radius / 2) + 1, cy - 1, radius, Hex(t.Sky[0]), horizon);
        }
    }

    /// <summary>
    /// Each cloud is a row of two to four puffs that share the base row y0, which gives it a flat
    /// underside.
    /// </summary>
    private static void DrawClouds(Raster picture, LandscapeTheme t, int horizon, Dice random)
    {
        var light = Hex(t.Cloud);
        var shade = Hex(t.CloudShade);
        int clouds = 1 + random.Next(3);
        for (int c = 0; c < clouds; c++)
        {
            int w = 8 + random.Next(Math.Max(4, picture.Width / 4));
            int x0 = random.Next(picture.Width) - (w / 3);
            int y0 = 3 + random.Next(Math.Max(1, (horizon / 2) - 2));
            int puffs = 2 + random.Next(3);
            for (int p = 0; p < puffs; p++)
            {
                // Spreads the puffs evenly over the width and then nudges each by up to two
                // pixels: width 12 with three puffs gives offsets 0, 4 and 8.
                int px = x0 + (w * p / puffs) + random.Next(3);
                int r = 2 + random.Next(3);
                for (int y = y0 - r; y <= y0; y++)
                {
                    for (int x = px - (r * 2); x <= px + (r * 2); x++)
                    {
                        // Halving the horizontal distance makes a puff twice as wide as it is
                        // high.
                        double dx = (x - px) / 2.0, dy = y - y0;
                        if ((dx * dx) + (dy * dy) <= r * r && In(picture, x, y))
                        {
                            Set(picture, x, y, y == y0 ? shade : light);
                        }
                    }
                }
            }
        }
    }

    /// <summary>
    /// A range of peaks drawn back to front, each lit on its left face and shaded on its right, with
    /// snow above its cap line on the high themes; dunes are the same shapes laid flatter.
    /// </summary>
    private static void DrawMountains(Raster picture, LandscapeTheme t, int top, int horizon, Dice random)
    {
        var body = Hex(t.Far);
        var lit = Hex(t.FarLight);
        var snow = Hex(t.Snow);
        var snowShade = Shade(snow, 0.86);
        int width = picture.Width;
        int peaks = 2 + random.Next(3);
        for (int p = 0; p < peaks; p++)
        {
            // Summits may lie up to a sixth of the width outside either edge, so that only a flank
            // shows.
            int px = random.Next(width + (width / 3)) - (width / 6);
            int py = top + random.Next(Math.Max(1, (horizon - top) / 2));
            // Columns gained per row going down: 0.9 to 1.7 for mountains, 2.6 to 4.5 for the
            // flatter dunes. The right side then varies by up to a fifth either way.
            double slope = t.Dunes ? 2.6 + (random.Next(20) / 10.0) : 0.9 + (random.Next(9) / 10.0);
            double slopeRight = slope * (0.8 + (random.Next(5) / 10.0));
            int cap = py + 2 + random.Next(Math.Max(1, (horizon - py) / 3));
            int jitterLeft = 0, jitterRight = 0;
            for (int y = py; y < horizon + 1 && y < picture.Height; y++)
            {
                // A rugged outline: the edges step out or in by a pixel now and then.
                if (!t.Dunes && random.Next(3) == 0)
                {
                    jitterLeft = Math.Clamp(jitterLeft + random.Next(3) - 1, -1, 1);
                    jitterRight = Math.Clamp(jitterRight + random.Next(3) - 1, -1, 1);
                }
                int left = px - (int)((y - py) * slope) + jitterLeft;
                int right = px + (int)((y - py) * slopeRight) + jitterRight;
                // The border between lit and shaded faces drifts right by one column every three
                // rows.
                int split = px + ((y - py) / 3);
                // The snow line wavers by one row. The dice are rolled only for themes with Peaks
                // over 0.5, so the order of these conditions affects the later draws.
                bool snowy = t.Peaks > 0.5 && y < cap + (random.Next(2) == 0 ? 1 : 0);
                for (int x = Math.Max(0, left); x <= Math.Min(width - 1, right); x++)
                {
                    bool litSide = x <= split;
                    Set(picture, x, y, snowy ? (litSide ? snow : snowShade) : (litSide ? lit : body));
                }
            }
        }
        // Everything from the horizon down gets the mountain colour, so no sky shows where the
        // hills or ground start lower.
        for (int y = horizon; y < picture.Height; y++)
        {
            for (int x = 0; x < width; x++)
            {
                Set(picture, x, y, body);
            }
        }
    }

    /// <summary>
    /// Fills the rows from top up to, not including, bottom.
    /// </summary>
    private static void DrawWater(Raster picture, LandscapeTheme t, int top, int bottom, Dice random)
    {
        var water = Hex(t.Water);
        var glint = Hex(t.WaterLight);
        for (int y = top; y < Math.Min(bottom, picture.Height); y++)
        {
            for (int x = 0; x < picture.Width; x++)
            {
                Set(picture, x, y, water);
            }
            // Short lighter strokes for the ripples, longer ones near the far shore.
            if (y > top && (y - top) % 2 == 0)
            {
                for (int k = 0; k < 1 + (picture.Width / 16); k++)
                {
                    // Strokes shorten towards the viewer: 2 to 7 pixels two rows below the shore,
                    // 2 or 3 from six rows on.
                    int len = 2 + random.Next(Math.Max(2, 8 - (y - top)));
                    int x0 = random.Next(picture.Width);
                    for (int x = x0; x < Math.Min(picture.Width, x0 + len); x++)
                    {
                        Set(picture, x, y, glint);
                    }
                }
            }
        }
        // The far shore is a light line, drawn after the loop because the loop paints that row in
        // plain water.
        for (int x = 0; x < picture.Width; x++)
        {
            Set(picture, x, top, glint);
        }
    }

    private static void DrawTreeLine(Raster picture, LandscapeTheme t, int[] ridge, Dice random)
    {
        var dark = Hex(t.HillDark);
        for (int x = random.Next(3); x < picture.Width; x += 3 + random.Next(4))
        {
            int h = 3 + random.Next(4);
            // One row below the ridge, so that the lowest row of the tree, at baseY - 1, lies on
            // the ridge itself.
            int baseY = ridge[Math.Min(x, ridge.Length - 1)] + 1;
            for (int dy = 0; dy < h; dy++)
            {
                // Widens the tree downwards: half widths 0, 0, 1, 2 for the first four rows.
                int half = dy * 2 / 3;
                for (int dx = -half; dx <= half; dx++)
                {
                    if (In(picture, x + dx, baseY - h + dy))
                    {
                        Set(picture, x + dx, baseY - h + dy, dark);
                    }
                }
            }
        }
    }

    private void PlantTrees(Raster picture, LandscapeTheme t, int[] ground, Dice random)
    {
        if (t.Trees.Length == 0)
        {
            return;
        }
        var sheet = pipeline.Load(TilePackage, TileSheet);
        // One tree up to one per 32 columns: a width of 96 gives one to three, each in its own
        // slot.
        int count = 1 + random.Next(Math.Max(1, picture.Width / 32));
        int slot = picture.Width / count;
        for (int i = 0; i < count; i++)
        {
            // Theme entries are column numbers in the sheet's top row, so entry 3 starts at x 96.
            var tree = KeepLargestPart(sheet.Crop(t.Trees[random.Next(t.Trees.Length)] * TreeCell, 0, TreeCell, TreeCell));
            if (t.TreeShade < 1.0)
            {
                Darken(tree, t.TreeShade, Hex(t.HillDark));
            }
            int x = (i * slot) + random.Next(Math.Max(1, slot - (TreeCell / 2))) - (TreeCell / 4);
            // The ground is read under the middle of the tree; the clamp covers trees that hang
            // over an edge.
            int foot = ground[Math.Clamp(x + (TreeCell / 2), 0, ground.Length - 1)];
            // Sinks the tile's last row 3 to 5 rows below the ridge, so the tree stands in the
            // ground and not on its edge.
            picture.Blend(tree, x, foot - TreeCell + 4 + random.Next(3));
        }
    }

    /// <summary>
    /// The sheet's trees overlap their neighbours' cells, so a cell holds slivers of the trees beside
    /// it: only its largest connected part, the tree itself and its shadow, is kept.
    /// </summary>
    private static Raster KeepLargestPart(Raster cell)
    {
        // Zero means clear or not yet visited; each connected part gets the next number from 1 up.
        var label = new int[cell.Width * cell.Height];
        int best = 0, bestSize = 0, next = 0;
        for (int start = 0; start < label.Length; start++)
        {
            if (label[start] != 0 || cell.Pixels[(start * 4) + 3] == 0)
            {
                continue;
            }
            next++;
            int size = 0;
            var stack = new Stack<int>();
            stack.Push(start);
            // Pixels are labelled when pushed, not when popped, so none enters the stack twice and
            // the size stays exact.
            label[start] = next;
            while (stack.Count > 0)
            {
                int i = stack.Pop();
                size++;
                int x = i % cell.Width, y = i / cell.Width;
                // Only side neighbours connect, so parts touching at a corner stay separate. The
                // checks on x stop a step from wrapping into the next row.
                foreach (int n in new[] { x > 0 ? i - 1 : -1, x + 1 < cell.Width ? i + 1 : -1, y > 0 ? i - cell.Width : -1, y + 1 < cell.Height ? i + cell.Width : -1 })
                {
                    if (n >= 0 && label[n] == 0 && cell.Pixels[(n * 4) + 3] != 0)
                    {
                        label[n] = next;
                        stack.Push(n);
                    }
                }
            }
            // On equal sizes the part found first, scanning from the top left, is kept.
            if (size > bestSize)
            {
                (best, bestSize) = (next, size);
            }
        }
        for (int i = 0; i < label.Length; i++)
        {
            // Only alpha is cleared, in the given raster. In a wholly clear cell best stays 0,
            // every label matches it and nothing changes.
            if (label[i] != best)
            {
                cell.Pixels[(i * 4) + 3] = 0;
            }
        }
        return cell;
    }

    /// <summary>Heights of a ridge line between two rows, rougher as the roughness nears 1.</summary>
    private static int[] Ridge(int width, int top, int bottom, int octaves, Dice random, double roughness)
    {
        var heights = new double[width];
        double amplitude = 1.0;
        for (int o = 0; o < octaves; o++)
        {
            // Each octave halves the spacing of the knots: width 64 gives 32, 16, then 8.
            int step = Math.Max(1, width >> (o + 1));
            // Two extra knots make sure that the last column still has a right neighbour to blend
            // towards.
            var knots = Enumerable.Range(0, (width / step) + 2).Select(_ => random.Next(1000) / 1000.0).ToArray();
            for (int x = 0; x < width; x++)
            {
                double f = (double)(x % step) / step;
                double a = knots[x / step], b = knots[(x / step) + 1];
                // The cubic weight is level at both knots, so the line bends without corners;
                // halfway between them it is exactly 0.5.
                heights[x] += amplitude * (a + ((b - a) * (3 - (2 * f)) * f * f));
            }
            amplitude *= roughness;
        }
        double lo = heights.Min(), hi = heights.Max();
        // Stretches the line so that it touches both top and bottom, whatever was drawn. The tiny
        // floor avoids dividing by zero on a flat line, which ends up at top.
        return heights.Select(h => top + (int)Math.Round((h - lo) / Math.Max(1e-9, hi - lo) * (bottom - top))).ToArray();
    }

    /// <summary>
    /// Paints each column from its ridge row down to, not including, bottom, with the edge colour
    /// on the ridge row only. The ridge needs an entry for every column.
    /// </summary>
    private static void Fill(Raster picture, int[] ridge, int bottom, (byte r, byte g, byte b) body, (byte r, byte g, byte b) edge)
    {
        for (int x = 0; x < picture.Width; x++)
        {
            for (int y = Math.Max(0, ridge[x]); y < bottom; y++)
            {
                Set(picture, x, y, y == ridge[x] ? edge : body);
            }
        }
    }

    private static void Speckle(Raster picture, int[] ridge, int bottom, (byte r, byte g, byte b) speck, Dice random)
    {
        // One speck per 40 pixels, counted from the highest point of the ridge: 64 columns by 16
        // rows give 25.
        for (int i = 0; i < picture.Width * (bottom - ridge.Min()) / 40; i++)
        {
            int x = random.Next(picture.Width);
            // Starts two rows below the ridge, as the speck also fills the pixel above it and must
            // leave the edge row whole.
            int y = ridge[x] + 2 + random.Next(Math.Max(1, bottom - ridge[x] - 2));
            if (In(picture, x, y) && In(picture, x, y - 1))
            {
                Set(picture, x, y, speck);
                Set(picture, x, y - 1, speck);
            }
        }
    }

    private static void Disc(Raster picture, int cx, int cy, int r, (byte r, byte g, byte b) colour, int below)
    {
        for (int y = cy - r; y <= cy + r; y++)
        {
            for (int x = cx - r; x <= cx + r; x++)
            {
                // Adding r to the squared radius rounds the outline: radius 3 allows 12, so each
                // side ends in three pixels and not in a single one. Rows from below onwards are
                // left alone, which lets a low sun sink behind the horizon.
                if (((x - cx) * (x - cx)) + ((y - cy) * (y - cy)) <= (r * r) + r && y < below && In(picture, x, y))
                {
                    Set(picture, x, y, colour);
                }
            }
        }
    }

    /// <summary>
    /// Mixes the colour channels towards the given colour and leaves alpha alone, so the tree's
    /// outline stays. An amount of 0.75 takes 100 towards 20 to 80.
    /// </summary>
    private static void Darken(Raster tree, double amount, (byte r, byte g, byte b) toward)
    {
        for (int o = 0; o < tree.Pixels.Length; o += 4)
        {
            tree.Pixels[o] = (byte)((tree.Pixels[o] * amount) + (toward.r * (1 - amount)));
            tree.Pixels[o + 1] = (byte)((tree.Pixels[o + 1] * amount) + (toward.g * (1 - amount)));
            tree.Pixels[o + 2] = (byte)((tree.Pixels[o + 2] * amount) + (toward.b * (1 - amount)));
        }
    }

    private static bool In(Raster picture, int x, int y) => x >= 0 && y >= 0 && x < picture.Width && y < picture.Height;

    private static void Set(Raster picture, int x, int y, (byte r, byte g, byte b) c) => picture.Fill(x, y, 1, 1, c.r, c.g, c.b);

    private static (byte r, byte g, byte b) Shade((byte r, byte g, byte b) c, double f) =>
        ((byte)(c.r * f), (byte)(c.g * f), (byte)(c.b * f));

    /// <summary>
    /// Expects six hex digits with no leading '#', and throws on shorter text.
    /// </summary>
    private static (byte r, byte g, byte b) Hex(string hex) =>
        (byte.Parse(hex[..2], NumberStyles.HexNumber, CultureInfo.InvariantCulture),
         byte.Parse(hex[2..4], NumberStyles.HexNumber, CultureInfo.InvariantCulture),
         byte.Parse(hex[4..6], NumberStyles.HexNumber, CultureInfo.InvariantCulture));
}
