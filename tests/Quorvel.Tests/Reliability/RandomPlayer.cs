using System.Text;
using Quorvel.Hosting;
using Quorvel.Platform;
using Quorvel.Tests.Fixtures;

namespace Quorvel.Tests.Reliability;

/// <summary>
/// Plays the whole game at random through the headless player, a seeded mix of what a restless
/// player does: taps anywhere, taps that paint, colour choices, drags, wheel turns, buttons of every
/// screen, Escape, turning the window and closing it. After every frame it checks the rules that must
/// always hold: the right count, the right flags and the use counts agree with the board, the
/// completion text with the counts, the record the last save wrote with the board it saved, and
/// progress (on the board or in the store) falls only on a reset.
/// </summary>
public sealed class RandomPlayer
{
    private readonly HeadlessPlayer player;
    private readonly Random random;
    private readonly Queue<InputEvent[]> planned = new();
    private readonly Dictionary<string, string> stored = [];
    private readonly HashSet<string> resetSinceSave = [];
    private string? boardKey;
    private int boardRight;

    public RandomPlayer(HeadlessPlayer player, int seed)
    {
        this.player = player;
        random = new Random(seed);
    }

    public int Frames { get; private set; }
    public int Saves { get; private set; }
    public int Resets { get; private set; }
    public int BoardFrames { get; private set; }
    public Dictionary<string, int> Screens { get; } = [];

    public string Summary() =>
        $"{Frames} frames, {BoardFrames} on a board, {Saves} saves, {Resets} resets; screens: " + string.Join(", ", Screens.Select(kv => kv.Key + " " + kv.Value));

    /// <summary>Three small pictures of a few colours each, so a run finishes pictures as well as starting them.</summary>
    public static HeadlessPlayer NewGame(string folder) =>
        new HeadlessPlayer(folder).WithPictures(GameFixtures.Colourful(6, 5, 6), GameFixtures.Colourful(4, 4, 3), GameFixtures.Colourful(7, 6, 12));

    public void Play(int frames)
    {
        for (int i = 0; i < frames; i++)
        {
            if (planned.Count == 0)
            {
                Plan();
            }
            foreach (var e in planned.Dequeue())
            {
                player.Driver.Enqueue(e);
            }
            player.Frame();
            Frames++;
            Check();
        }
    }

    private SceneManagement Game => player.Game;

    private Vec2 Screen => new(player.Player.ScreenWidth, player.Player.ScreenHeight);

    private Vec2 AnyPoint() => new((float)random.NextDouble() * Screen.x, (float)random.NextDouble() * Screen.y);

    private void Click(Vec2 p) => planned.Enqueue([InputEvent.Down(p), InputEvent.Up(p)]);

    private void Plan()
    {
        int roll = random.Next(100);
        bool board = Game.BoardIsReady;
        switch (roll)
        {
            case < 20:
                Click(AnyPoint());
                break;
            case < 50 when !board && Game.sequence_index == 0:
                TowardsABoard();
                break;
            case < 50 when board:
                PaintSomething();
                break;
            case < 60:
                ClickAShownButton();
                break;
            case < 68 when board:
                ChooseColour();
                break;
            case < 74:
                Drag();
                break;
            case < 79:
                planned.Enqueue([InputEvent.WheelTurn(AnyPoint(), random.Next(2) == 0 ? 1 : -1)]);
                break;
            case < 81:
                planned.Enqueue([InputEvent.Pressed(GameKey.Back)]);
                break;
            case < 83:
                player.Resize((int)Screen.y, (int)Screen.x);
                planned.Enqueue([]);
                break;
            case < 84:
                // The window closes and the game comes back on the same screen, as after a restart.
                Game.window_closing();
                planned.Enqueue([]);
                break;
            default:
                planned.Enqueue([]);
                break;
        }
    }

    /// <summary>What a player does to get to painting: the menu's start, a slot, then start or continue.</summary>
    private void TowardsABoard()
    {
        var c = Game;
        var chooser = player.Chooser();
        player.Root.LayoutAsRoot(player.Player.ScreenWidth, player.Player.ScreenHeight);
        switch (c.canvasmode)
        {
            case "menu":
                Click((c.is_landscape ? c.StartBtn_Text : c.StartBtn_Text_P).Layout.Centre);
                break;
            case "choice" when chooser.ContinueButton.IsShownInHierarchy || chooser.StartButton.IsShownInHierarchy:
                if (chooser.StartButton.IsShownInHierarchy && random.Next(3) == 0)
                {
                    chooser.DepthSlider.Value = random.Next(1, 7);
                }
                Click((chooser.ContinueButton.IsShownInHierarchy ? chooser.ContinueButton : chooser.StartButton).Layout.Centre);
                break;
            case "choice" when c.filtered_images.Count < 3:
                // Filters a restless player clicked hide the pictures: the "any" and "all" buttons bring them back.
                var labels = c.is_landscape
                    ? new[] { c.anysizeBtn, c.anytypeBtn, c.anytopicBtn, c.anystyleBtn, c.allBtn }
                    : [c.anysizeBtn_P, c.anytypeBtn_P, c.anytopicBtn_P, c.anystyleBtn_P, c.allBtn_P];
                foreach (var label in labels)
                {
                    Click(label.Parent!.Layout.Centre);
                }
                break;
            case "choice":
                Click(chooser.Slots[random.Next(3)].Layout.Centre);
                break;
            default:
                planned.Enqueue([InputEvent.Pressed(GameKey.Back)]);
                break;
        }
    }

    /// <summary>A tap on a tile that needs the selected colour and is not yet right, or on any tile now and then.</summary>
    private void PaintSomething()
    {
        var c = Game;
        var wanted = new List<(int x, int y)>();
        for (int x = 0; x < c.max_x; x++)
        {
            for (int y = 0; y < c.max_y; y++)
            {
                if (c.solution_colorID_as_paletteindexes[x][y] == c.paint_color_index && !c.therightones[x][y])
                {
                    wanted.Add((x, y));
                }
            }
        }
        var (tx, ty) = wanted.Count > 0 && random.Next(4) > 0 ? wanted[random.Next(wanted.Count)] : (random.Next(c.max_x), random.Next(c.max_y));
        Click(player.TileCentre(tx, ty));
    }

    private void ChooseColour()
    {
        var buttons = (Game.is_landscape ? Game.palette_images_L : Game.palette_images_P).Where(b => b.IsShownInHierarchy).ToList();
        if (buttons.Count > 0)
        {
            Click(buttons[random.Next(buttons.Count)].Layout.Centre);
        }
        else
        {
            planned.Enqueue([]);
        }
    }

    private void ClickAShownButton()
    {
        player.Root.LayoutAsRoot(player.Player.ScreenWidth, player.Player.ScreenHeight);
        var buttons = player.Root.SelfAndDescendants().Where(n => n is Button && n.IsShownInHierarchy && n.Layout.Bounds.Width > 0).ToList();
        Click(buttons.Count > 0 ? buttons[random.Next(buttons.Count)].Layout.Centre : AnyPoint());
    }

    private void Drag()
    {
        var from = AnyPoint();
        var to = AnyPoint();
        int steps = random.Next(2, 8);
        planned.Enqueue([InputEvent.Down(from)]);
        for (int i = 1; i <= steps; i++)
        {
            planned.Enqueue([InputEvent.Move(from + (to - from) * (i / (float)steps))]);
        }
        planned.Enqueue([InputEvent.Up(to)]);
    }

    private void Check()
    {
        var c = Game;
        Screens[c.canvasmode ?? "none"] = Screens.GetValueOrDefault(c.canvasmode ?? "none") + 1;
        if (c.BoardIsReady)
        {
            BoardFrames++;
            CheckBoard(c);
        }
        CheckStore(c);
    }

    private void CheckBoard(SceneManagement c)
    {
        string key = c.refkey_for(c.filtered_image_chosen_translated_to_DB);
        int right = 0;
        var uses = new int[c.usecount_by_color.Count];
        bool blank = true;
        for (int x = 0; x < c.max_x; x++)
        {
            for (int y = 0; y < c.max_y; y++)
            {
                int solution = c.solution_colorID_as_paletteindexes[x][y];
                bool isRight = solution >= 0 && c.user_colorID_as_paletteindexes[x][y] == solution;
                Expect(c.therightones[x][y] == isRight, $"tile ({x}, {y}) is flagged {c.therightones[x][y]} but painted {c.user_colorID_as_paletteindexes[x][y]} for {solution}");
                blank &= c.user_colorID_as_paletteindexes[x][y] < 0;
                if (isRight)
                {
                    right++;
                    uses[solution]++;
                }
            }
        }
        Expect(right == c.rightcount, $"the right count is {c.rightcount}, the board has {right} right tiles");
        Expect(uses.SequenceEqual(c.usecount_by_color), "the use counts differ from the board's: " + string.Join(",", c.usecount_by_color) + " against " + string.Join(",", uses));
        string text = CompletionPercent.Of(c.rightcount, c.totalspots, c.whitecount, out _) + "% " + c.what_to_call_DONE();
        Expect(c.ComplText_L.Text == text && c.ComplText_P.Text == text, $"the completion text reads {c.ComplText_L.Text}, the counts say {text}");
        if (key == boardKey && c.rightcount < boardRight)
        {
            // Only a reset takes right tiles away (a right tile can't be painted over in this game).
            Expect(c.rightcount == 0 && blank, $"the right count fell from {boardRight} to {c.rightcount} without a reset");
            resetSinceSave.Add(key);
            Resets++;
        }
        boardKey = key;
        boardRight = c.rightcount;
    }

    private void CheckStore(SceneManagement c)
    {
        for (int k = 0; k < 3; k++)
        {
            string key = "image at 0*" + k;
            if (!c.Prefs.HasKey(key))
            {
                continue;
            }
            string now = c.Prefs.GetString(key);
            if (stored.TryGetValue(key, out string? before) && ReferenceEquals(before, now))
            {
                continue;
            }
            Saves++;
            // A save writes the board it was made from: the game on the board, or the one just left.
            if (key == c.refkey_for(c.filtered_image_chosen_translated_to_DB) || key == boardKey)
            {
                Expect(now == RecordOf(c), $"the record saved for {key} is {now}, the board says {RecordOf(c)}");
            }
            if (before != null && RightOf(now) < RightOf(before))
            {
                Expect(resetSinceSave.Contains(key), $"the stored progress of {key} fell from {RightOf(before)} to {RightOf(now)} without a reset");
            }
            resetSinceSave.Remove(key);
            stored[key] = now;
        }
    }

    private static string RecordOf(SceneManagement c)
    {
        var sb = new StringBuilder();
        int done = 0, cells = 0;
        for (int x = 0; x < c.therightones.Count; x++)
        {
            if (x > 0)
            {
                sb.Append('|');
            }
            foreach (bool r in c.therightones[x])
            {
                sb.Append(r ? 'T' : 'F');
                done += r ? 1 : 0;
                cells++;
            }
        }
        return sb.Append('@').Append(done).Append('@').Append(cells).Append('@').Append(c.whitecount).Append('@').Append((int)c.Selected_ColourDepthSlider.Value).ToString();
    }

    private static int RightOf(string record) => int.Parse(record.Split('@')[1], System.Globalization.CultureInfo.InvariantCulture);

    private void Expect(bool holds, string what)
    {
        if (!holds)
        {
            throw new InvalidOperationException($"frame {Frames}: {what}");
        }
    }
}
