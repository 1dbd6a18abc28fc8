using Quorvel.Hosting;
using Quorvel.Platform;
using Quorvel.Tests.Fixtures;

namespace Quorvel.Tests.Catalogue;

public sealed class ChooserTests
{
    [Fact]
    public void The_chooser_opens_on_the_first_page_of_the_whole_catalogue()
    {
        using var player = new HeadlessPlayer().WithCatalogue(size: (x, y) => (48, 32));
        player.OpenChooser();
        var chooser = player.Chooser();

        Assert.True(player.Game.PicChooseCanvas_Landscape.IsShownInHierarchy);
        Assert.Equal("IMAGES 1 - 9  OF  1824", chooser.CountText.Text);
        Assert.Equal("IMAGES\n1 - 9  OF  1824", player.Game.pic_chooser_counttext_P.Text);
        Assert.All(chooser.Slots, s => Assert.True(s.IsShownInHierarchy));
        Assert.Equal("48 x 32", chooser.SizeTexts[0].Text);
        Assert.Same(player.Game.all_DB_images[8][0], chooser.Images[8].Picture);
    }
}
