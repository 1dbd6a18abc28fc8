/*
 * Lays out the game's screens in a headless player at many window sizes and checks the measured
 * rectangles and fitted type sizes. A typical theory launches a player, lets Open bring up a
 * screen and hand back its landscape or portrait root, runs a frame, and calls LayoutAsRoot with
 * the window's size before it reads any bounds. The frame and the layout are repeated after a
 * change of language or slider value, so that the measurements belong to the new state. Distance,
 * Lineage and AssertShape hold the shared geometry. Rectangles count upwards: Y is the lower edge
 * and Top the upper one.
 */
using Quorvel.Hosting;
using Quorvel.Platform;
using Quorvel.Tests.Fixtures;

namespace Quorvel.Tests.Scene;

/// <summary>
/// Every screen at every window shape a player may give it, the square and very wide or tall ones
/// too, in every language: each text, as the window fits it in the game's font, keeps clear of its
/// neighbours, and round things stay round.
/// </summary>
public sealed class TextAndShapeLayoutTests
{
    /// <summary>
    /// Width and height in pixels, read by both data sources, so a size added here reaches every
    /// theory that uses them. Theories with InlineData keep sizes of their own.
    /// </summary>
    private static readonly (int w, int h)[] Shapes = [(1280, 720), (720, 1280), (900, 900), (1280, 1024), (2400, 700), (600, 1500)];

    /// <summary>
    /// Crosses eleven screen names with the six shapes, 66 cases in all. A new name needs its own
    /// case in Open, whose default arm opens the delete warning for any name it does not list.
    /// </summary>
    public static TheoryData<string, int, int> ScreensAtEveryShape()
    {
        var data = new TheoryData<string, int, int>();
        foreach (string screen in new[] { "menu", "language", "settings", "help", "credits", "chooser", "chosen", "started", "game", "reset", "keys" })
        {
            foreach (var (w, h) in Shapes)
            {
                data.Add(screen, w, h);
            }
        }
        return data;
    }

    /// <summary>
    /// Takes every language through one player per case, so a screen must also show the right texts
    /// when it is opened again after a language change, not only on a fresh start.
    /// </summary>
    [Theory]
    [MemberData(nameof(ScreensAtEveryShape))]
    public void No_text_touches_a_neighbour_in_any_language(string screen, int width, int height)
    {
        using var player = new HeadlessPlayer(width: width, height: height).WithCatalogue(size: (x, y) => (128, 96));
        // Stored before Launch, so the progress is already in place when the game starts.
        player.StoreRecord(0, 1, ProgressRecords.Of(128, 96, right: 1, depth: 4));
        player.Launch();
        var g = player.Game;
        if (screen is "game" or "reset")
        {
            // For "game", Open only returns the root of the painting screen and starts no board,
            // so one has to be opened here first.
            player.OpenBoard(["0123", "3210", "0123"]);
        }
        for (int language = 0; language < SceneManagement.LanguageCount; language++)
        {
            g.click_on_new_language(language);
            var root = Open(player, screen);
            player.Frame();
            // Lays out the whole tree, not just the opened screen, for the same width and height
            // that the clearance check below is given.
            player.Root.LayoutAsRoot(width, height);
            TextClearance.AssertTextsKeepClear(root, width, height, $"{screen}, {width} x {height}, language {language}");
        }
    }

    /// <summary>
    /// Opens the chooser with picture 0 chosen and measures the space between the two buttons of
    /// the orientation in use.
    /// </summary>
    [Theory]
    [MemberData(nameof(EveryShape))]
    public void The_remove_button_keeps_a_finger_apart_from_start(int width, int height)
    {
        // Under the start button of an own picture: a tap meant for one must not land on the other.
        using var player = new HeadlessPlayer(width: width, height: height).WithCatalogue(size: (x, y) => (128, 96));
        player.Launch();
        var g = player.Game;
        Open(player, "chosen");
        player.Frame();
        player.Root.LayoutAsRoot(width, height);
        var (start, remove) = g.is_landscape ? (g.StartBtn, g.OwnRemoveBtn) : (g.StartBtn_P, g.OwnRemoveBtn_P);
        // START lies above REMOVE, so the gap runs from REMOVE's upper edge to START's lower one.
        // Overlapping or swapped buttons give a negative gap and fail.
        float gap = start.Layout.Bounds.Y - remove.Layout.Bounds.Top;
        // The least gap grows with the window: 3.5 px at a height of 700, 7.5 px at 1500.
        Assert.True(gap >= 0.005f * height, $"{gap:0.0} px between REMOVE and START at {width} x {height}");
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(720, 1280)]
    [InlineData(860, 500)]
    [InlineData(860, 1300)]
    public void The_key_help_reads_in_one_type_size_in_every_language(int width, int height)
    {
        // A long key name or action takes a second line instead of shrinking far below its
        // neighbours; only a single word too long for its cell may shrink, and not by much.
        using var player = new HeadlessPlayer(width: width, height: height).WithCatalogue(size: (x, y) => (128, 96));
        player.Launch();
        var g = player.Game;
        for (int language = 0; language < SceneManagement.LanguageCount; language++)
        {
            g.click_on_new_language(language);
            var root = Open(player, "keys");
            player.Frame();
            player.Root.LayoutAsRoot(width, height);
            // Cells are found by the start of their node names. If the scene renames them this
            // list is empty, and the check after it fails instead of the loop passing with nothing
            // to test.
            var cells = root.SelfAndDescendants()
                .Where(n => n.Name.StartsWith("KeyHelpKey", StringComparison.Ordinal) || n.Name.StartsWith("KeyHelpAction", StringComparison.Ordinal))
                .ToList();
            Assert.NotEmpty(cells);
            foreach (var cell in cells)
            {
                // The style holds the font size as a share of the window's height, while Fit gives
                // the size that the text really gets in its cell. A cell that wants 20 px may
                // shrink to 16 px but no further.
                float wanted = cell.Style.FontSize * height, size = FontMeasure.Game.Fit(cell, height).Size;
                Assert.True(size >= 0.8f * wanted, $"{cell.Text} at {size:0.0} px of {wanted:0.0}, {width} x {height}, language {language}");
                // The smallest window still reads: no cell below 10 px.
                Assert.True(size >= 10f, $"{cell.Text} at {size:0.0} px, {width} x {height}, language {language}");
            }
        }
    }

    /// <summary>
    /// Looks at landscape sizes only, and in the one language the player starts with.
    /// </summary>
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(860, 500)]
    [InlineData(2400, 700)]
    public void The_landscape_key_help_sets_both_columns_on_the_same_lines(int width, int height)
    {
        // The painting keys take a line fewer than the other two screens' keys; each line of the
        // shorter column lies level with a line of the longer one, so the two read across as one table.
        using var player = new HeadlessPlayer(width: width, height: height).Launch();
        var root = Open(player, "keys");
        player.Frame();
        player.Root.LayoutAsRoot(width, height);
        var lines = root.SelfAndDescendants()
            .Where(n => n.Name.StartsWith("KeyHelpSection", StringComparison.Ordinal) || n.Name.StartsWith("KeyHelpKey", StringComparison.Ordinal))
            .ToList();
        // The number after _L_ in a node's name tells its column: 0 is the left one, 1 the right
        // one.
        var left = lines.Where(n => n.Name.Contains("_L_0_", StringComparison.Ordinal)).Select(n => n.Layout.Bounds).ToList();
        var right = lines.Where(n => n.Name.Contains("_L_1_", StringComparison.Ordinal)).Select(n => n.Layout.Bounds).ToList();
        // Section headings and key lines are counted together, so adding or removing a line of the
        // key help changes these totals.
        Assert.Equal(10, left.Count);
        Assert.Equal(11, right.Count);
        float pitch = right[0].Height;
        Assert.All(left.Concat(right), b => Assert.Equal(pitch, b.Height, 0.5f));
        Assert.All(left, b => Assert.Contains(right, r => MathF.Abs(r.Top - b.Top) < 0.5f));
        // Needed besides the check above: if the left column began one line lower, its ten lines
        // would still match lines two to eleven of the right column.
        Assert.Equal(right[0].Top, left[0].Top, 0.5f);
    }

    /// <summary>
    /// Compares the sizes after fitting, not the styled ones, so a caption or number that shrinks
    /// to fit its place is judged at its smaller size.
    /// </summary>
    [Theory]
    [MemberData(nameof(EveryShape))]
    public void The_colour_depth_number_reads_at_least_as_large_as_its_caption_in_every_language(int width, int height)
    {
        using var player = new HeadlessPlayer(width: width, height: height).WithCatalogue(size: (x, y) => (128, 96));
        player.Launch();
        var g = player.Game;
        for (int language = 0; language < SceneManagement.LanguageCount; language++)
        {
            g.click_on_new_language(language);
            Open(player, "chosen");
            foreach (int depth in new[] { 1, 6 })
            {
                // A frame and a layout follow each new value, so the sizes below are measured for
                // that depth.
                g.Selected_ColourDepthSlider.Value = depth;
                player.Frame();
                player.Root.LayoutAsRoot(width, height);
                var (caption, number) = g.is_landscape
                    ? (g.Selected_ColourDepthText, g.Selected_ColourDepthNumber)
                    : (g.Selected_ColourDepthText_P, g.Selected_ColourDepthNumber_P);
                float captionSize = FontMeasure.Game.Fit(caption, height).Size, numberSize = FontMeasure.Game.Fit(number, height).Size;
                Assert.True(numberSize >= captionSize, $"{number.Text} at {numberSize} px under {caption.Text} at {captionSize} px, language {language}");
                Assert.True(captionSize >= 9f, $"{caption.Text} shrinks to {captionSize} px, language {language}");
            }
        }
    }

    /// <summary>
    /// For each of the two captions, every other visible control or picture must lie farther away
    /// than the control it names. Distances start from the caption's measured text block, not from
    /// the bounds of its node, because empty room inside the node would falsify them.
    /// </summary>
    [Theory]
    [MemberData(nameof(EveryShape))]
    public void Each_palette_and_zoom_caption_sits_nearest_the_control_it_names_and_apart_from_the_other(int width, int height)
    {
        using var player = new HeadlessPlayer(width: width, height: height).Launch();
        player.OpenBoard(["0123", "3210"]);
        var g = player.Game;
        bool l = g.is_landscape;
        var root = l ? g.UI_Landscape : g.UI_Portrait;
        // The cast gives both branches of the slider's choice the type UiNode, so the two tuples
        // fit one array.
        var named = new[]
        {
            (caption: l ? g.ColorInUse_Text : g.ColorInUse_Text_P, subject: l ? g.paint_color_Picture_L : g.paint_color_Picture_P),
            (caption: l ? g.CameraZoom_Text : g.CameraZoom_Text_P, subject: (UiNode)(l ? g.ZoomSlider_L : g.ZoomSlider_P)),
        };
        for (int language = 0; language < SceneManagement.LanguageCount; language++)
        {
            g.set_language(language, false);
            player.Frame();
            player.Root.LayoutAsRoot(width, height);
            var texts = TextClearance.TextsOf(root, height);
            // Keeps what is shown and either reacts to input or holds a picture, cut down to its
            // clip rectangle. A node clipped away entirely has no width left and drops out.
            var things = root.SelfAndDescendants()
                .Where(n => n.IsShownInHierarchy && (n.Interactive || n.Picture != null) && n.Layout.Bounds.Intersect(n.Layout.Clip).Width > 0)
                .Select(n => (node: n, rect: n.Layout.Bounds.Intersect(n.Layout.Clip)))
                .ToList();
            foreach (var (caption, subject) in named)
            {
                // Single makes the test fail when a caption has no text block or more than one.
                var block = texts.Single(t => t.Node == caption).Block;
                float toSubject = Distance(block, subject.Layout.Bounds);
                foreach (var (node, rect) in things)
                {
                    // A ground under the caption, such as the board's surface, is no neighbour of it.
                    bool ground = rect.X <= block.X && rect.Y <= block.Y && rect.Right >= block.Right && rect.Top >= block.Top;
                    // A node that holds the caption or the control, or is part of one of them, is
                    // no rival: a container round the caption, for instance, would lie at distance
                    // 0.
                    if (ground || Lineage(caption, node) || Lineage(subject, node))
                    {
                        continue;
                    }
                    // The caption must be strictly nearer to its own control; an equal distance
                    // fails.
                    Assert.True(toSubject < Distance(block, rect),
                        $"\"{caption.Text}\" lies {toSubject} px from {subject.Name} but {Distance(block, rect)} px from {node.Name}, language {language}");
                }
            }
            if (!l)
            {
                // The two captions of the portrait row never read as one: a rule stands between them.
                var rule = player.Root.Find("SwatchRule_P")!.Layout.Bounds;
                var colour = texts.Single(t => t.Node == g.ColorInUse_Text_P).Block;
                var zoom = texts.Single(t => t.Node == g.CameraZoom_Text_P).Block;
                // From left to right the order is colour caption, rule, zoom caption, with no
                // edges touching.
                Assert.True(colour.Right < rule.X && rule.Right < zoom.X, $"the rule at {rule.X} does not part the captions, language {language}");
            }
        }
    }

    /// <summary>
    /// True when either node holds the other, and also when both are the same node, as
    /// SelfAndDescendants includes the node itself.
    /// </summary>
    private static bool Lineage(UiNode a, UiNode b) =>
        a.SelfAndDescendants().Contains(b) || b.SelfAndDescendants().Contains(a);

    /// <summary>
    /// Shortest straight distance between two rectangles, 0 when they touch or overlap. With a
    /// running from 0 to 10 on both axes and b starting at 13 across and 14 up, dx is 3, dy is 4
    /// and the result is 5.
    /// </summary>
    private static float Distance(ScreenRect a, ScreenRect b)
    {
        // At most one of the two differences is positive, depending on which rectangle lies to the
        // left. When neither is, the spans overlap and the outer Max gives 0.
        float dx = MathF.Max(0f, MathF.Max(b.X - a.Right, a.X - b.Right));
        float dy = MathF.Max(0f, MathF.Max(b.Y - a.Top, a.Y - b.Top));
        return MathF.Sqrt(dx * dx + dy * dy);
    }

    /// <summary>
    /// The shapes alone, for theories that choose their screen themselves.
    /// </summary>
    public static TheoryData<int, int> EveryShape()
    {
        var data = new TheoryData<int, int>();
        foreach (var (w, h) in Shapes)
        {
            data.Add(w, h);
        }
        return data;
    }

    /// <summary>
    /// The exit button is measured before a board is opened, the other nodes after OpenBoard and a
    /// second layout.
    /// </summary>
    [Theory]
    [MemberData(nameof(EveryShape))]
    public void Radio_dots_and_the_round_exit_stay_round_and_icon_buttons_keep_their_shape(int width, int height)
    {
        using var player = new HeadlessPlayer(width: width, height: height).Launch();
        var g = player.Game;
        // The game decides the orientation, so a square window such as 900 x 900 needs no rule of
        // its own here.
        string s = g.is_landscape ? "_L" : "_P";
        player.Root.LayoutAsRoot(width, height);
        AssertShape(player.Root.Find("ExitAppBtn" + s)!, 1f);

        player.OpenBoard(["01", "10"]);
        player.Root.LayoutAsRoot(width, height);
        foreach (string option in new[] { "DragImageBtn", "DrawContinuousBtn" })
        {
            AssertShape(player.Root.Find(option + s + "_Ring")!, 1f);
            AssertShape(player.Root.Find(option + s + "_Tick")!, 1f);
        }
        foreach (string view in new[] { "ShowPaintedBtn", "ShowNumbersBtn", "ShowPreviewBtn" })
        {
            AssertShape(player.Root.Find(view + s)!, 1.1f);
        }
        foreach (string camera in new[] { "CentreBtn", "ZoomOutBtn", "FindBtn" })
        {
            AssertShape(player.Root.Find(camera + s)!, 1.1f);
        }
        AssertShape(player.Root.Find("SettingsBtn" + s)!, 1f);
    }

    private static void AssertShape(UiNode node, float aspect)
    {
        var b = node.Layout.Bounds;
        // Without this floor a collapsed node of 0 x 0 would pass the aspect check below, as its
        // sides differ by less than 1 px.
        Assert.True(b.Height >= 6f, $"{node.Name} is {b.Width} x {b.Height}");
        // The aspect is width over height: at 1.1 and a height of 40, widths from 43 to 45 pass.
        Assert.True(MathF.Abs(b.Width - aspect * b.Height) <= 1f, $"{node.Name} is {b.Width} x {b.Height}, not {aspect} : 1");
    }

    /// <summary>
    /// Brings a launched player to the named screen through the game's own handlers and returns the
    /// root for the current orientation. It runs no frame and no layout, so callers do both before
    /// they measure. "game" and "finish" change nothing: the board must be open, or the picture
    /// finished, beforehand.
    /// </summary>
    internal static UiNode Open(HeadlessPlayer player, string screen)
    {
        var g = player.Game;
        bool l = g.is_landscape;
        switch (screen)
        {
            case "menu":
                g.return_to_mainmenu();
                return l ? g.MainMenu_Landscape : g.MainMenu_Portrait;
            case "language":
                g.return_to_mainmenu();
                g.show_ChooseLanguagePanel();
                return l ? g.ChooseLanguagePanel : g.ChooseLanguagePanel_P;
            case "settings":
                g.show_settings_panel();
                return l ? g.SettingsPanel_L : g.SettingsPanel_P;
            case "help":
                g.menu_HELP_clicked();
                return l ? g.HelpPanel_L : g.HelpPanel_P;
            case "credits":
                g.menu_CREDITS_clicked();
                // One credits panel serves both orientations.
                return g.CreditsPanel;
            case "chooser" or "chosen" or "started":
                // START is pressed only when the chooser is not open yet, so one player can come
                // here again for each language.
                if (g.canvasmode != "choice")
                {
                    g.menu_START_clicked();
                }
                if (screen != "chooser")
                {
                    // The start index is set first, then the images are displayed, and the click
                    // comes last, so that it meets the slots as displayed from that index.
                    g.slotstart_index = screen == "chosen" ? 0 : 63;
                    g.display_images();
                    g.pic_chooser_clicked(screen == "chosen" ? 0 : 3);
                }
                return l ? g.PicChooseCanvas_Landscape : g.PicChooseCanvas_Portrait;
            case "game":
                return l ? g.UI_Landscape : g.UI_Portrait;
            case "keys":
                g.show_key_help();
                return l ? g.KeyHelpPanel_L : g.KeyHelpPanel_P;
            case "import" or "refused":
                // Opened afresh, as the screen writes its words when it opens.
                g.import_refuse();
                if (g.canvasmode != "choice")
                {
                    g.menu_START_clicked();
                }
                string path = Path.Combine(player.DataFolder, screen + ".png");
                if (screen == "import")
                {
                    TestPng.Write(path, 300, 200);
                }
                else
                {
                    // The name ends in .png but the content is plain text, so the file is refused
                    // for what it holds, not for its extension.
                    File.WriteAllText(path, "no picture");
                }
                g.queue_import(path, fromImportFolder: false);
                g.open_waiting_import();
                // Proves that the wanted variant came up: the accept button shows for the real
                // picture and stays hidden for the text file. The landscape button is asked in
                // either orientation.
                Assert.Equal(screen == "import", g.ImportAcceptBtn_L.Shown);
                return l ? g.ImportPanel_L : g.ImportPanel_P;
            case "finish":
                // The player comes with its picture finished (see FinishViewTests.FinishedPicture).
                Assert.True(g.finish_view_open);
                return l ? g.UI_Finish_L : g.UI_Finish_P;
            case "remove":
                // The question over the chooser, for an own picture kept from the import screen.
                if (!g.own_remove_question_open)
                {
                    // Goes through the import screen first, because the picture has to be accepted
                    // before its removal can be asked for.
                    Open(player, "import");
                    g.import_accept();
                    g.own_remove_clicked();
                    Assert.True(g.own_remove_question_open);
                }
                return l ? g.OwnRemovePanel_L : g.OwnRemovePanel_P;
            // "reset" arrives here; its caller has opened a board first.
            default:
                g.click_on_delete_progress();
                return l ? g.DeleteWarningPanel_L : g.DeleteWarningPanel_P;
        }
    }
}
