/*
 * Opens one screen of the game, finds one node on it and asks PointerShapes.At which pointer
 * belongs at a point on that node. Each case names the screen and the thing to look at, and runs
 * in a landscape and a portrait window. The names are partly node names and partly keys that the
 * switch maps to fields or fixtures, so a new case may need its own branch.
 */
using Quorvel.Hosting;
using Quorvel.Platform;
using Quorvel.Tests.Fixtures;

namespace Quorvel.Tests.Platform;

/// <summary>The pointer turns into a hand exactly over what a press would act on; screenshots can't show it.</summary>
public sealed class PointerShapeTests
{
    /// <summary>
    /// An arrow is expected on plain panels, on a disabled button and also on the board surface,
    /// even though a press there can paint.
    /// </summary>
    [Theory]
    [InlineData("menu", "StartBtn", PointerShape.Hand)]
    [InlineData("menu", "MainMenu", PointerShape.Arrow)]
    [InlineData("language", "LanguageChoiceBtn3", PointerShape.Hand)]
    [InlineData("language", "LanguageBacking", PointerShape.Arrow)]
    [InlineData("chooser", "Pic_chooser_SLOT", PointerShape.Hand)]
    [InlineData("chooser", "Selected_ColourDepthSlider", PointerShape.Hand)]
    [InlineData("board", "BoardSurface", PointerShape.Arrow)]
    [InlineData("board", "palette_image", PointerShape.Hand)]
    [InlineData("board", "ZoomSlider", PointerShape.Hand)]
    [InlineData("board", "Controls", PointerShape.Arrow)]
    [InlineData("board", "disabled", PointerShape.Arrow)]
    [InlineData("keys", "KeyHelpCloseBtn", PointerShape.Hand)]
    [InlineData("keys", "KeyHelpCard", PointerShape.Arrow)]
    public void The_hand_shows_over_pressable_things_and_nowhere_else(string screen, string what, PointerShape expected)
    {
        foreach (var (w, h) in new[] { (1280, 720), (720, 1280) })
        {
            using var player = new HeadlessPlayer(width: w, height: h).WithCatalogue(count: x => x == 0 ? 12 : 0, size: (_, _) => (8, 8)).Launch();
            var c = player.Game;
            string s = c.is_landscape ? "_L" : "_P";
            UiNode? node = null;
            switch (screen)
            {
                case "language":
                    player.Click(player.LanguageControl());
                    // The landscape backing has no suffix, unlike the names built from s below.
                    node = what == "LanguageBacking" ? player.Root.Find(what + (c.is_landscape ? "" : "_P")) : player.LanguageChoice(3);
                    break;
                case "chooser":
                    player.OpenChooser();
                    player.ChooseSlot(0);
                    node = what == "Pic_chooser_SLOT" ? player.Chooser().Slots[4] : player.Chooser().DepthSlider;
                    break;
                case "board" or "keys":
                    player.OpenFullBoard(12, 8, 12);
                    if (screen == "keys")
                    {
                        c.show_key_help();
                        player.Frame();
                    }
                    node = what switch
                    {
                        "palette_image" => c.is_landscape ? c.palette_images_L[2] : c.palette_images_P[2],
                        "ZoomSlider" => c.is_landscape ? c.ZoomSlider_L : c.ZoomSlider_P,
                        "disabled" => player.Root.Find("ClearMisclicksBtn" + s),
                        _ => player.Root.Find(what + s),
                    };
                    // The node is found first and then switched off, so this case tests the
                    // Enabled flag on a button that is really there.
                    if (what == "disabled")
                    {
                        ((Button)node!).Enabled = false;
                    }
                    break;
                // Handles the menu; a misspelt screen name would land here too.
                default:
                    node = what == "StartBtn" ? MenuFixtures.ButtonOf(c.is_landscape ? c.StartBtn_Text : c.StartBtn_Text_P) : (c.is_landscape ? c.MainMenu_Landscape : c.MainMenu_Portrait);
                    break;
            }
            // The layout is refreshed because the point below is read straight from the node's
            // Layout.
            player.Root.LayoutAsRoot(w, h);
            // Panels are tested near a corner, because controls may lie at their centre; the other
            // nodes are tested at their centre.
            var p = what is "Controls" or "MainMenu" or "KeyHelpCard" or "LanguageBacking" ? Corner(node!) : node!.Layout.Centre;
            Assert.Equal(expected, PointerShapes.At(player.Root, p));
        }
    }

    // A point just inside a panel's corner, where no control of it lies.
    private static Vec2 Corner(UiNode node) => new(node.Layout.Bounds.X + 3f, node.Layout.Bounds.Y + 3f);
}
