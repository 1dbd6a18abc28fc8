using Quorvel.Hosting;
using Quorvel.Platform;

namespace Quorvel.Tests.Fixtures;

/// <summary>
/// Opens the painting screen on a small board described row by row, top row first: a digit or
/// letter is the palette index a tile needs (0-9, then a-z), a dot a tile that needs no paint.
/// </summary>
public static class PaintingBoard
{
    public static readonly Colour[] LightColours =
    [
        new(0.9f, 0.3f, 0.3f, 1f), new(0.3f, 0.8f, 0.4f, 1f), new(0.4f, 0.5f, 0.95f, 1f), new(0.95f, 0.85f, 0.3f, 1f),
    ];

    public static void OpenBoard(this HeadlessPlayer player, string[] rows, IReadOnlyList<Colour>? palette = null)
    {
        int h = rows.Length, w = rows[0].Length;
        var solution = new int[w, h];
        int colours = 0;
        for (int row = 0; row < h; row++)
        {
            for (int x = 0; x < w; x++)
            {
                char ch = rows[row][x];
                int index = ch == '.' ? -1 : char.IsDigit(ch) ? ch - '0' : ch - 'a' + 10;
                solution[x, h - 1 - row] = index;
                colours = Math.Max(colours, index + 1);
            }
        }
        player.OpenBoard(solution, palette ?? Enumerable.Range(0, colours).Select(DistinctColour).ToList());
    }

    /// <summary>A board of w x h tiles that all need paint, colour by colour in columns.</summary>
    public static void OpenFullBoard(this HeadlessPlayer player, int w, int h, int colourCount)
    {
        var solution = new int[w, h];
        for (int x = 0; x < w; x++)
        {
            for (int y = 0; y < h; y++)
            {
                solution[x, y] = (x * h + y) % colourCount;
            }
        }
        player.OpenBoard(solution, Enumerable.Range(0, colourCount).Select(DistinctColour).ToList());
    }

    /// <summary>Light, distinct colours, so no number is drawn light unless a test asks for a dark colour.</summary>
    public static Colour DistinctColour(int i) =>
        i < LightColours.Length ? LightColours[i] : new Colour(0.5f + (i * 37 % 50) / 100f, 0.5f + (i * 17 % 50) / 100f, 0.6f + (i % 4) / 10f, 1f);

    /// <summary>
    /// Opens a board the way the start button does, with the palette and solution given instead of
    /// reduced from a picture: the board's level, then the preparation's camera step, its board step and
    /// its readying of the game screen, in the game's order. Only the colour reduction is left out.
    /// </summary>
    public static void OpenBoard(this HeadlessPlayer player, int[,] solution, IReadOnlyList<Colour> palette)
    {
        var c = player.Game;
        if (!c.initiated)
        {
            player.Frame();
        }
        int w = solution.GetLength(0), h = solution.GetLength(1);
        // The picture is already in its palette's colours, so it is its own reduced picture.
        var picture = Picture.Create(w, h, "board");
        var columns = new List<List<int>>(w);
        for (int x = 0; x < w; x++)
        {
            var column = new List<int>(h);
            for (int y = 0; y < h; y++)
            {
                int s = solution[x, y];
                column.Add(s);
                picture.SetPixel(x, y, s < 0 ? new Colour(0.2f, 0.2f, 0.2f, 0f) : palette[s]);
            }
            columns.Add(column);
        }
        c.palette = palette.ToList();
        c.thepic = picture;

        c.start_preparing(picture);
        c.primary_prep_work();
        c.lay_out_board(columns, stored: null);
        c.finish_the_game_procedures();
        c.show_the_prepared_board();
        player.SettlePalette();
    }

    /// <summary>Runs frames until the palette strip has stopped and its swipe cooldown is over.</summary>
    public static void SettlePalette(this HeadlessPlayer player)
    {
        for (int i = 0; i < 100 && (player.Game.any_palette_to_move || player.Game.wait_till_next_drag > 0); i++)
        {
            player.Frame();
        }
    }

    /// <summary>The screen position of a tile's centre.</summary>
    public static Vec2 TileCentre(this HeadlessPlayer player, int x, int y) =>
        player.Game.TheCamera.WorldToScreen(new Vec2((x + 0.5f) * 0.98f, (y + 0.5f) * 0.98f));

    /// <summary>Taps a tile; one that lies off screen or under the controls is first brought to the middle with a side-button pan.</summary>
    public static void Tap(this HeadlessPlayer player, int x, int y)
    {
        var p = player.TileCentre(x, y);
        if (!player.IsOnBoardSurface(p) && player.Game.max_x > 0)
        {
            var c = player.Game;
            var world = new Vec2((x + 0.5f) * 0.98f, (y + 0.5f) * 0.98f);
            var offset = world - new Vec2(c.TheCamera.Position.x, c.TheCamera.Position.y);
            float scale = c.TheCamera.OrthographicSize / 10f * c.drag_sensitivity;
            player.Driver.Enqueue(InputEvent.Pan(p, offset * (-1f / scale)));
            player.Frame();
            p = player.TileCentre(x, y);
        }
        player.Click(p);
    }

    private static bool IsOnBoardSurface(this HeadlessPlayer player, Vec2 p)
    {
        player.Root.LayoutAsRoot(player.Player.ScreenWidth, player.Player.ScreenHeight);
        return PointerRouter.HitTest(player.Root, p)?.Name.StartsWith("BoardSurface", StringComparison.Ordinal) == true;
    }

    /// <summary>A button of the painting screen by its name without the layout's suffix, in the current layout.</summary>
    public static UiNode ViewButton(this HeadlessPlayer player, string name) =>
        player.Root.Find(name + (player.Game.is_landscape ? "_L" : "_P"))!;

    /// <summary>Selects a colour on the strip, turning its pages with the page button as a player would.</summary>
    public static void SelectColour(this HeadlessPlayer player, int index)
    {
        var c = player.Game;
        bool landscape = c.UI_Landscape.Shown;
        var next = (c.UI_Landscape.Shown ? c.UI_Landscape : c.UI_Portrait).Find(landscape ? "NextColorsetBtn_L" : "NextColorsetBtn_P")!;
        for (int turns = 0; turns < 10 && index / 10 != c.palette_first_showing / 10; turns++)
        {
            player.Click(next);
            player.SettlePalette();
        }
        player.Click(landscape ? c.palette_images_L[index] : c.palette_images_P[index]);
    }

    /// <summary>Paints the first <paramref name="count"/> unpainted tiles, column by column, with their right colours.</summary>
    public static void PaintRightTiles(this HeadlessPlayer player, int count)
    {
        var c = player.Game;
        for (int x = 0; x < c.max_x && count > 0; x++)
        {
            for (int y = 0; y < c.max_y && count > 0; y++)
            {
                int s = c.solution_colorID_as_paletteindexes[x][y];
                if (s < 0 || c.therightones[x][y])
                {
                    continue;
                }
                if (c.paint_color_index != s)
                {
                    player.SelectColour(s);
                }
                player.Tap(x, y);
                count--;
            }
        }
    }

    /// <summary>What the board shows at a tile: its tile number and tint.</summary>
    public static (int number, uint tint) Shown(this HeadlessPlayer player, int x, int y) =>
        (player.Game.TheBoard.GetTile(x, y), player.Game.TheBoard.GetTintPacked(x, y));

    public static uint Packed(Colour c) =>
        ((uint)Colour.ToByte(c.r) << 24) | ((uint)Colour.ToByte(c.g) << 16) | ((uint)Colour.ToByte(c.b) << 8) | Colour.ToByte(c.a);

    public static readonly uint White = Packed(new Colour(1f, 1f, 1f, 1f));
    public static readonly uint Grey = Packed(new Colour(0.8f, 0.8f, 0.8f, 1f));
    public static readonly uint Red = Packed(new Colour(1f, 0f, 0f, 1f));
}
