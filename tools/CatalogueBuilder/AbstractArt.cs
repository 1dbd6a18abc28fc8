using System.Globalization;

namespace CatalogueBuilder;

/// <summary>
/// Abstract designs drawn from a seed, for the abstract lists where the packages run out of patterns
/// that are not recoloured twins of each other. Every region is one flat colour with hard edges, so
/// each area becomes a clean patch of tiles to paint. The same recipe always gives the same picture:
/// the random numbers come from a generator of our own, not from the runtime's.
/// </summary>
public static class AbstractArt
{
    /// <summary>The kinds of design a recipe may name.</summary>
    public static readonly string[] Styles = ["mosaic", "shapes", "tiles", "rings", "waves", "blocks", "rays"];

    // Palettes of five that read well together and keep enough spread of brightness for a board.
    private static readonly string[][] Palettes =
    [
        ["F2E8CF", "D62828", "003049", "F77F00", "FCBF49"],
        ["03045E", "0077B6", "00B4D8", "90E0EF", "F1FAEE"],
        ["FF595E", "FFCA3A", "8AC926", "1982C4", "6A4C93"],
        ["355070", "6D597A", "B56576", "E56B6F", "EAAC8B"],
        ["1B4332", "2D6A4F", "52B788", "B7E4C7", "F4E285"],
        ["264653", "2A9D8F", "E9C46A", "F4A261", "E76F51"],
        ["590D22", "A4133C", "FF4D6D", "FFB3C1", "FFF0F3"],
        ["001219", "0A9396", "94D2BD", "EE9B00", "AE2012"],
        ["5E548E", "9F86C0", "E0B1CB", "FFD6A5", "FDFFB6"],
        ["F8F9FA", "111111", "E63946", "1D3557", "FFD60A"],
        ["3D405B", "81B29A", "F2CC8F", "E07A5F", "F4F1DE"],
        ["22223B", "4A4E69", "9A8C98", "C9ADA7", "F2E9E4"],
    ];

    /// <summary>How many palettes there are: seeds that differ by this share one.</summary>
    public static int PaletteCount => Palettes.Length;

    /// <summary>Draws the design of recipe "abstract:STYLE:SEED:WxH".</summary>
    public static Raster Draw(string style, int seed, int width, int height)
    {
        var random = new SeededRandom(seed);
        // The seed picks the palette plainly, so the manifest can keep two designs of one style in
        // different colours.
        var palette = Palettes[seed % Palettes.Length].Select(Hex).ToArray();
        // The palette's order is shuffled too, so two designs of one palette lay their colours differently.
        for (int i = palette.Length - 1; i > 0; i--)
        {
            int j = random.Next(i + 1);
            (palette[i], palette[j]) = (palette[j], palette[i]);
        }
        Func<int, int, int> colourAt = style switch
        {
            "mosaic" => Mosaic(random, width, height, palette.Length),
            "shapes" => Shapes(random, width, height, palette.Length),
            "tiles" => Tiles(random, width, height, palette.Length),
            "rings" => Rings(random, width, height, palette.Length),
            "waves" => Waves(random, width, height, palette.Length),
            "blocks" => Blocks(random, width, height, palette.Length),
            "rays" => Rays(random, width, height, palette.Length),
            _ => throw new InvalidDataException("unknown abstract style " + style),
        };
        var picture = new Raster(width, height);
        for (int y = 0; y < height; y++)
        {
            for (int x = 0; x < width; x++)
            {
                int index = colourAt(x, y);
                var (r, g, b) = index < 0 ? Lead : palette[index];
                int o = picture.Offset(x, y);
                (picture.Pixels[o], picture.Pixels[o + 1], picture.Pixels[o + 2], picture.Pixels[o + 3]) = (r, g, b, 255);
            }
        }
        return picture;
    }

    /// <summary>Reads the recipe's fields after "abstract:".</summary>
    public static Raster Draw(string[] parts)
    {
        string[] size = parts[3].Split('x');
        return Draw(parts[1], int.Parse(parts[2], CultureInfo.InvariantCulture),
            int.Parse(size[0], CultureInfo.InvariantCulture), int.Parse(size[1], CultureInfo.InvariantCulture));
    }

    // The dark lines between panes of glass and round the blocks: index -1.
    private static readonly (byte r, byte g, byte b) Lead = (34, 30, 38);

    /// <summary>Stained glass: panes round scattered points, each its own colour, leaded at the borders.</summary>
    private static Func<int, int, int> Mosaic(SeededRandom random, int width, int height, int colours)
    {
        int count = 10 + random.Next(14);
        var points = Enumerable.Range(0, count).Select(_ => (x: random.Unit() * width, y: random.Unit() * height, c: random.Next(colours))).ToArray();
        return (x, y) =>
        {
            double first = double.MaxValue, second = double.MaxValue;
            int colour = 0;
            foreach (var p in points)
            {
                double d = Math.Sqrt(((x + 0.5 - p.x) * (x + 0.5 - p.x)) + ((y + 0.5 - p.y) * (y + 0.5 - p.y)));
                if (d < first)
                {
                    (second, first, colour) = (first, d, p.c);
                }
                else if (d < second)
                {
                    second = d;
                }
            }
            return second - first < 1.1 ? -1 : colour;
        };
    }

    /// <summary>Overlapping circles, squares and triangles; where shapes overlap, their colours add up to another one.</summary>
    private static Func<int, int, int> Shapes(SeededRandom random, int width, int height, int colours)
    {
        int count = 4 + random.Next(5);
        int ground = random.Next(colours);
        var shapes = Enumerable.Range(0, count).Select(_ => (
            kind: random.Next(3), cx: random.Unit() * width, cy: random.Unit() * height,
            size: (0.18 + (random.Unit() * 0.3)) * Math.Min(width, height), shift: 1 + random.Next(colours - 1))).ToArray();
        return (x, y) =>
        {
            int index = ground;
            foreach (var s in shapes)
            {
                double dx = x + 0.5 - s.cx, dy = y + 0.5 - s.cy;
                bool inside = s.kind switch
                {
                    0 => (dx * dx) + (dy * dy) < s.size * s.size,
                    1 => Math.Abs(dx) < s.size && Math.Abs(dy) < s.size,
                    _ => dy < s.size && dy > -s.size && Math.Abs(dx) < (s.size - dy) / 2,
                };
                if (inside)
                {
                    index = (index + s.shift) % colours;
                }
            }
            return index;
        };
    }

    /// <summary>A grid of tiles, each with its own motif: a quarter circle, a half, a disc, a square, bars.</summary>
    private static Func<int, int, int> Tiles(SeededRandom random, int width, int height, int colours)
    {
        int grid = 3 + random.Next(4);
        var cells = Enumerable.Range(0, grid * grid).Select(_ =>
        {
            int a = random.Next(colours), b = (a + 1 + random.Next(colours - 1)) % colours;
            return (motif: random.Next(6), turn: random.Next(4), a, b);
        }).ToArray();
        return (x, y) =>
        {
            int cx = x * grid / width, cy = y * grid / height;
            var cell = cells[(cy * grid) + cx];
            double u = ((x + 0.5) * grid / width) - cx, v = ((y + 0.5) * grid / height) - cy;
            for (int t = 0; t < cell.turn; t++)
            {
                (u, v) = (v, 1 - u);
            }
            bool on = cell.motif switch
            {
                0 => (u * u) + (v * v) < 0.85,
                1 => u > v,
                2 => ((u - 0.5) * (u - 0.5)) + ((v - 0.5) * (v - 0.5)) < 0.12,
                3 => Math.Abs(u - 0.5) < 0.25 && Math.Abs(v - 0.5) < 0.25,
                4 => (int)(u * 4) % 2 == 0,
                _ => ((u - 0.5) * (u - 0.5)) + (v * v) < 0.25,
            };
            return on ? cell.a : cell.b;
        };
    }

    /// <summary>Squares of concentric rings, each square with its own colours and its centre a little off.</summary>
    private static Func<int, int, int> Rings(SeededRandom random, int width, int height, int colours)
    {
        int grid = 2 + random.Next(2);
        var cells = Enumerable.Range(0, grid * grid).Select(_ =>
            (ox: (random.Unit() - 0.5) * 0.3, oy: (random.Unit() - 0.5) * 0.3, start: random.Next(colours), step: 0.11 + (random.Unit() * 0.08))).ToArray();
        return (x, y) =>
        {
            int cx = x * grid / width, cy = y * grid / height;
            var cell = cells[(cy * grid) + cx];
            double u = ((x + 0.5) * grid / width) - cx - 0.5 - cell.ox, v = ((y + 0.5) * grid / height) - cy - 0.5 - cell.oy;
            int ring = (int)(Math.Sqrt((u * u) + (v * v)) / cell.step);
            return (cell.start + ring) % colours;
        };
    }

    /// <summary>Bands between wavy lines, running across the picture at a slant.</summary>
    private static Func<int, int, int> Waves(SeededRandom random, int width, int height, int colours)
    {
        int bands = 5 + random.Next(5);
        double slant = (random.Unit() - 0.5) * 0.8;
        var waves = Enumerable.Range(0, 3).Select(_ => (amplitude: 0.02 + (random.Unit() * 0.06), frequency: 1 + random.Next(4), phase: random.Unit() * Math.Tau)).ToArray();
        int start = random.Next(colours);
        return (x, y) =>
        {
            double u = (double)x / width, v = ((double)y / height) + (slant * (u - 0.5));
            foreach (var w in waves)
            {
                v += w.amplitude * Math.Sin((u * w.frequency * Math.Tau) + w.phase);
            }
            int band = (int)Math.Floor(v * bands);
            return ((start + band) % colours + colours) % colours;
        };
    }

    /// <summary>A rectangle cut again and again into blocks, filled with colour or left light, with dark lines between.</summary>
    private static Func<int, int, int> Blocks(SeededRandom random, int width, int height, int colours)
    {
        var blocks = new List<(int x, int y, int w, int h, int c)>();
        int line = Math.Max(1, Math.Min(width, height) / 40);
        Split(0, 0, width, height, 0);
        var map = new int[width * height];
        Array.Fill(map, -1);
        foreach (var b in blocks)
        {
            for (int y = b.y + line; y < b.y + b.h - line; y++)
            {
                for (int x = b.x + line; x < b.x + b.w - line; x++)
                {
                    map[(y * width) + x] = b.c;
                }
            }
        }
        return (x, y) => map[(y * width) + x];

        void Split(int x, int y, int w, int h, int depth)
        {
            bool wide = w >= h;
            int side = wide ? w : h;
            if (depth >= 2 && (side < 16 || random.Unit() < 0.25 + (depth * 0.1)))
            {
                blocks.Add((x, y, w, h, random.Next(colours)));
                return;
            }
            int cut = (int)(side * (0.3 + (random.Unit() * 0.4)));
            if (wide)
            {
                Split(x, y, cut, h, depth + 1);
                Split(x + cut, y, w - cut, h, depth + 1);
            }
            else
            {
                Split(x, y, w, cut, depth + 1);
                Split(x, y + cut, w, h - cut, depth + 1);
            }
        }
    }

    /// <summary>Rays from a point crossed by rings, the colours trading places at every crossing.</summary>
    private static Func<int, int, int> Rays(SeededRandom random, int width, int height, int colours)
    {
        double cx = (0.2 + (random.Unit() * 0.6)) * width, cy = (0.2 + (random.Unit() * 0.6)) * height;
        int rays = 8 + (2 * random.Next(6));
        double ring = (0.12 + (random.Unit() * 0.1)) * Math.Min(width, height);
        double twist = (random.Unit() - 0.5) * 0.04;
        int start = random.Next(colours);
        return (x, y) =>
        {
            double dx = x + 0.5 - cx, dy = y + 0.5 - cy, r = Math.Sqrt((dx * dx) + (dy * dy));
            double angle = Math.Atan2(dy, dx) + (twist * r);
            int ray = (int)Math.Floor((angle + Math.PI) / Math.Tau * rays);
            int band = (int)(r / ring);
            return (start + (ray % 2) + (band % 3 * 2)) % colours;
        };
    }

    private static (byte r, byte g, byte b) Hex(string hex) =>
        (byte.Parse(hex[..2], NumberStyles.HexNumber, CultureInfo.InvariantCulture),
         byte.Parse(hex[2..4], NumberStyles.HexNumber, CultureInfo.InvariantCulture),
         byte.Parse(hex[4..6], NumberStyles.HexNumber, CultureInfo.InvariantCulture));
}
