using Quorvel.Hosting;
using Quorvel.Platform;

namespace Quorvel.Tests.Fixtures;

/// <summary>Catalogues made to measure, and the chooser steps a player takes.</summary>
public static class ChooserFixtures
{
    /// <summary>
    /// Puts pictures made in memory in place of the loaded ones, before the first frame assembles the
    /// catalogue: the table's count per list unless <paramref name="count"/> says otherwise, each of the
    /// size <paramref name="size"/> gives (1 x 1 when null, so a whole catalogue stays cheap).
    /// </summary>
    public static HeadlessPlayer WithCatalogue(this HeadlessPlayer player, Func<int, int>? count = null, Func<int, int, (int w, int h)>? size = null)
    {
        FillCatalogue(player.Game, count, size);
        return player;
    }

    public static void FillCatalogue(SceneManagement game, Func<int, int>? count = null, Func<int, int, (int w, int h)>? size = null)
    {
        var lists = game.catalogue_lists_in_order();
        for (int x = 0; x < lists.Count; x++)
        {
            lists[x].Clear();
            int n = count?.Invoke(x) ?? CatalogueTable.Lists[x].Count;
            for (int y = 0; y < n; y++)
            {
                var (w, h) = size?.Invoke(x, y) ?? (1, 1);
                lists[x].Add(Picture.Create(w, h, x + "/" + y));
            }
        }
    }

    /// <summary>Launches and opens the chooser from the main menu as a player would.</summary>
    public static HeadlessPlayer OpenChooser(this HeadlessPlayer player)
    {
        if (!player.Game.initiated)
        {
            player.Frame();
        }
        player.Click(MenuFixtures.ButtonOf(player.Game.is_landscape ? player.Game.StartBtn_Text : player.Game.StartBtn_Text_P));
        return player;
    }

    /// <summary>The nodes of the current layout: landscape names or their portrait twins.</summary>
    public static ChooserNodes Chooser(this HeadlessPlayer player) => new(player.Game, player.Game.is_landscape);

    /// <summary>Clicks slot 0 to 8 of the current page.</summary>
    public static void ChooseSlot(this HeadlessPlayer player, int slot) => player.Click(player.Chooser().Slots[slot]);

    /// <summary>A swipe across the middle of the page: positive dx brings the previous page, negative the next.</summary>
    public static void SwipePage(this HeadlessPlayer player, float dx)
    {
        var clip = player.Chooser().Panel.Parent!;
        player.Root.LayoutAsRoot(player.Player.ScreenWidth, player.Player.ScreenHeight);
        var centre = clip.Layout.Bounds.Centre;
        var from = centre - new Vec2(dx / 2, 0);
        player.Drag(from, from + new Vec2(dx, 0), steps: 4);
    }

    /// <summary>Stores a progress record as a finished game would have left it.</summary>
    public static void StoreRecord(this HeadlessPlayer player, int x, int y, string record) =>
        player.Game.Prefs.SetString(player.Game.refkey_for(new IntPair(x, y)), record);
}
