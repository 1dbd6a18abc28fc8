/*
 * Turns a recipe string into a finished Raster. Draw splits the recipe at its colons and picks a
 * generator by the first field and the number of fields. Landscapes and abstract designs are
 * handed to other classes, while jigsaw and shape boards are reassembled here from pictures that
 * the pipeline loads. Rooms are painted here in layers, from wall and floor through pattern and
 * skirting to the emoji, and each layer covers what lies under it.
 */
using System.Globalization;

namespace CatalogueBuilder;

/// <summary>
/// Pictures that no source package has, drawn from a recipe in the manifest. Rooms are furnished
/// with emoji pictures on a patterned wall and floor, so they keep the look of the emoji sets;
/// abstract designs are drawn from a seed.
/// </summary>
public sealed class Generated
{
    /// <summary>
    /// Rooms are square: rows 0 to 57 are wall and rows 58 to 95 are floor.
    /// </summary>
    private const int Canvas = 96;
    private const int WallHeight = 58;
    private const string EmojiPackage = "npm:emoji-datasource-google";
    private readonly Pipeline pipeline;

    public Generated(Pipeline pipeline)
    {
        this.pipeline = pipeline;
    }

    /// <summary>
    /// Recipe "room:WALL:FLOOR:PATTERN:wall items:floor items", colours as RRGGBB, items as emoji codes
    /// joined by '.'; "puzzle:PACKAGE:BOARD:W:H"; or "abstract:STYLE:SEED:WxH".
    /// </summary>
    public Raster Draw(string recipe)
    {
        // Empty fields are kept, so a room without items still has six parts as long as its colons
        // are written.
        string[] parts = recipe.Split(':');
        if (parts[0] == "land" && parts.Length == 4)
        {
            var (w, h) = Pipeline.TargetSize(1, 1, parts[3]);
            return new Landscape(pipeline).Draw(parts[1], int.Parse(parts[2], CultureInfo.InvariantCulture), w, h);
        }
        if (parts[0] == "shapes" && parts.Length == 3)
        {
            return Shapes(parts[1], parts[2]);
        }
        if (parts[0] == "abstract" && parts.Length == 4)
        {
            return AbstractArt.Draw(parts);
        }
        if (parts[0] == "puzzle" && parts.Length == 5)
        {
            return Puzzle(parts[1], parts[2], int.Parse(parts[3], CultureInfo.InvariantCulture), int.Parse(parts[4], CultureInfo.InvariantCulture));
        }
        // A known recipe name with the wrong number of fields matches none of the branches above
        // and ends here too.
        if (parts[0] != "room" || parts.Length != 6)
        {
            throw new InvalidDataException("unknown generator recipe " + recipe);
        }
        var wall = Hex(parts[1]);
        var floor = Hex(parts[2]);
        var room = new Raster(Canvas, Canvas);
        room.Fill(0, 0, Canvas, WallHeight, wall.r, wall.g, wall.b);
        room.Fill(0, WallHeight, Canvas, Canvas - WallHeight, floor.r, floor.g, floor.b);
        // The pattern goes on before the skirting, which then covers any marks that reach the
        // seam.
        DrawPattern(room, parts[3], wall, floor);
        // A skirting board separates wall and floor, as in a drawn room.
        var skirting = Shade(floor, 0.75);
        // Covers rows 56 to 58, two of the wall and one of the floor.
        room.Fill(0, WallHeight - 2, Canvas, 3, skirting.r, skirting.g, skirting.b);
        // Wall items are at most 26 pixels in size and rest on row 42, clear of the skirting.
        // Floor items may be 42 and rest on row 92, so tall ones rise in front of the wall.
        Place(room, Items(parts[4]), 26, 12, WallHeight - 16);
        Place(room, Items(parts[5]), 42, WallHeight - 24, Canvas - 4);
        return room;
    }

    /// <summary>
    /// Puts a painting back together from the pieces of a jigsaw board: recipe
    /// "puzzle:PACKAGE:BOARD:W:H", each piece centred at its fractional place on a W x H board.
    /// </summary>
    private Raster Puzzle(string package, string board, int width, int height)
    {
        string text = System.Text.Encoding.UTF8.GetString(pipeline.ReadSource(package, board));
        // Piece names are resolved against the folder above the board's own: for "a/b/board.txt"
        // the folder is "a/b/" and the parent "a/". Without a slash both come out empty.
        string folder = board[..(board.LastIndexOf('/') + 1)];
        string parent = folder[..(folder.TrimEnd('/').LastIndexOf('/') + 1)];
        var canvas = new Raster(width, height);
        // Matches only entries where the file name, x and y follow each other directly in this
        // order, with both numbers quoted.
        var piece = new System.Text.RegularExpressions.Regex(
            "\"pixmapfile\"\\s*:\\s*\"([^\"]+\\.webp)\"\\s*,\\s*\"x\"\\s*:\\s*\"([0-9.]+)\"\\s*,\\s*\"y\"\\s*:\\s*\"([0-9.]+)\"");
        foreach (System.Text.RegularExpressions.Match m in piece.Matches(text))
        {
            var part = pipeline.Load(package, parent + m.Groups[1].Value);
            double x = double.Parse(m.Groups[2].Value, CultureInfo.InvariantCulture) * width;
            double y = double.Parse(m.Groups[3].Value, CultureInfo.InvariantCulture) * height;
            // The place names the piece's centre, while Blend takes its top left corner: at 0.5 on
            // a board 400 wide, a piece 60 wide starts at 200 - 30 = 170. Later pieces go over
            // earlier ones.
            canvas.Blend(part, (int)Math.Round(x - (part.Width / 2.0)), (int)Math.Round(y - (part.Height / 2.0)));
        }
        // The result is cut to the painted bounds, so it can be smaller than the W x H of the
        // recipe, which serves to scale the places.
        var (bx, by, bw, bh) = canvas.OpaqueBounds(200);
        return canvas.Crop(bx, by, bw, bh);
    }

    /// <summary>
    /// Puts a painting back together from a shape board: recipe "shapes:PACKAGE:BOARD", the painting
    /// with holes as its ground and each shape centred at its fractional place on it, so the holes close.
    /// </summary>
    private Raster Shapes(string package, string board)
    {
        string text = System.Text.Encoding.UTF8.GetString(pipeline.ReadSource(package, board));
        string folder = board[..(board.LastIndexOf('/') + 1)];
        string parent = folder[..(folder.TrimEnd('/').LastIndexOf('/') + 1)];
        // Takes a whole brace block that has no braces inside it; x and y are then searched within
        // the block, so their order and the fields between them don't matter.
        var entry = new System.Text.RegularExpressions.Regex("\\{[^{}]*\"pixmapfile\"\\s*:\\s*\"([^\"]+\\.webp)\"[^{}]*\\}");
        Raster? canvas = null;
        foreach (System.Text.RegularExpressions.Match m in entry.Matches(text))
        {
            var part = pipeline.Load(package, parent + m.Groups[1].Value);
            var x = System.Text.RegularExpressions.Regex.Match(m.Value, "\"x\"\\s*:\\s*\"([0-9.]+)\"");
            var y = System.Text.RegularExpressions.Regex.Match(m.Value, "\"y\"\\s*:\\s*\"([0-9.]+)\"");
            // The first entry has to be the background, because its size turns the fractional
            // places of all later shapes into pixels.
            if (canvas is null)
            {
                if (!m.Value.Contains("SHAPE_BACKGROUND_IMAGE", StringComparison.Ordinal))
                {
                    throw new InvalidDataException(board + " does not start with its background painting");
                }
                canvas = part;
                continue;
            }
            // An entry without both coordinates can't be placed and is left out.
            if (!x.Success || !y.Success)
            {
                continue;
            }
            double cx = double.Parse(x.Groups[1].Value, CultureInfo.InvariantCulture) * canvas.Width;
            double cy = double.Parse(y.Groups[1].Value, CultureInfo.InvariantCulture) * canvas.Height;
            canvas.Blend(part, (int)Math.Round(cx - (part.Width / 2.0)), (int)Math.Round(cy - (part.Height / 2.0)));
        }
        // The canvas is still null when the board text had no matching entry.
        return canvas ?? throw new InvalidDataException(board + " holds no painting");
    }

    /// <summary>
    /// Gives each item an equal slot across the room, centres it there and stands it on the bottom
    /// row, but never starts it above top.
    /// </summary>
    private void Place(Raster room, string[] items, int size, int top, int bottom)
    {
        if (items.Length == 0)
        {
            return;
        }
        int slot = Canvas / items.Length;
        for (int i = 0; i < items.Length; i++)
        {
            var emoji = pipeline.Load(EmojiPackage, $"img/google/64/{items[i]}.png");
            var (bx, by, bw, bh) = emoji.OpaqueBounds();
            // Clear margins are cut off first; otherwise they would count towards the size and
            // leave the item floating above its bottom row.
            emoji = emoji.Crop(bx, by, bw, bh);
            // Crowded rows shrink their items: four items have slots of 24, so each is limited to
            // 22 even where 26 or 42 is asked for.
            int s = Math.Min(size, slot - 2);
            var (w, h) = Pipeline.TargetSize(emoji.Width, emoji.Height, "fit" + s.ToString(CultureInfo.InvariantCulture));
            var scaled = Resample.Area(emoji, w, h);
            int x = (i * slot) + ((slot - w) / 2);
            int y = Math.Max(top, bottom - h);
            room.Blend(scaled, x, y);
        }
    }

    /// <summary>
    /// Marks are darker shades of the wall or floor colour. A name without a case leaves the wall
    /// plain and still gets floor boards.
    /// </summary>
    private static void DrawPattern(Raster room, string pattern, (byte r, byte g, byte b) wall, (byte r, byte g, byte b) floor)
    {
        var wallMark = Shade(wall, 0.92);
        var floorMark = Shade(floor, 0.88);
        switch (pattern)
        {
            case "stripes":
                for (int x = 0; x < Canvas; x += 8)
                {
                    room.Fill(x, 0, 3, WallHeight, wallMark.r, wallMark.g, wallMark.b);
                }
                break;
            case "dots":
                for (int y = 4; y < WallHeight - 4; y += 8)
                {
                    // Every other row is shifted by half the spacing: row 4 starts at x 0, row 12
                    // at x 4.
                    for (int x = (y / 8 % 2) * 4; x < Canvas; x += 8)
                    {
                        room.Fill(x, y, 2, 2, wallMark.r, wallMark.g, wallMark.b);
                    }
                }
                break;
            case "checks":
                for (int y = WallHeight; y < Canvas; y += 6)
                {
                    // Alternate rows start one check further right, which makes the chessboard:
                    // row 58 at x 0, row 64 at x 6.
                    for (int x = ((y - WallHeight) / 6 % 2) * 6; x < Canvas; x += 12)
                    {
                        room.Fill(x, y, 6, 6, floorMark.r, floorMark.g, floorMark.b);
                    }
                }
                break;
            default:
                break;
        }
        // Checks fill the floor themselves; every other pattern gets board lines at rows 64, 71,
        // 78, 85 and 92.
        if (pattern != "checks")
        {
            // Floor boards.
            for (int y = WallHeight + 6; y < Canvas; y += 7)
            {
                room.Fill(0, y, Canvas, 1, floorMark.r, floorMark.g, floorMark.b);
            }
        }
    }

    /// <summary>
    /// Splitting an empty string would give one empty item, and Place would then ask for a picture
    /// with no name.
    /// </summary>
    private static string[] Items(string list) =>
        list.Length == 0 ? [] : list.Split('.');

    /// <summary>
    /// Reads six hex digits without a leading '#': "FF8000" gives 255, 128, 0. Shorter text throws.
    /// </summary>
    private static (byte r, byte g, byte b) Hex(string hex) =>
        (byte.Parse(hex[..2], NumberStyles.HexNumber, CultureInfo.InvariantCulture),
         byte.Parse(hex[2..4], NumberStyles.HexNumber, CultureInfo.InvariantCulture),
         byte.Parse(hex[4..6], NumberStyles.HexNumber, CultureInfo.InvariantCulture));

    /// <summary>
    /// Fractions are dropped, so 101 at 0.75 becomes 75. The factor must stay within 0 to 1 to keep
    /// the result in a byte.
    /// </summary>
    private static (byte r, byte g, byte b) Shade((byte r, byte g, byte b) c, double f) =>
        ((byte)(c.r * f), (byte)(c.g * f), (byte)(c.b * f));
}
