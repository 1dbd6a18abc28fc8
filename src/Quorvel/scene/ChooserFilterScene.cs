using Quorvel.Platform;

namespace Quorvel.Scene;

public static partial class ChooserScene
{
    // An unchosen filter is a light button with an ink label; the chosen one of each group shows its
    // accent backing under a white label, so the choice is the one that stands out.
    private static readonly NodeStyle FilterButtonStyle = Theme.ButtonStyle;

    /// <summary>
    /// The four tag groups and the progress modes. Landscape stacks each group as two rows of two in the
    /// narrow side panel; portrait gives each group one row of four across the screen.
    /// </summary>
    private static void Filters(SceneManagement c, UiNode parent, string suffix, bool landscape, TypeSizes type)
    {
        float headerH = landscape ? 0.045f : 0.08f;
        var headerStyle = new NodeStyle { FontSize = type.Small, Bold = true, Align = TextAlign.Left };
        var category = Theme.Label(parent, "categoryheader" + suffix, 0, 1 - headerH, 1, 1, "CATEGORY FILTER:", headerStyle, Theme.Ink);

        var rows = new RowCursor(1 - headerH - 0.008f, landscape ? LandscapeRow : 0.135f, landscape ? LandscapeRowGap : 0.02f);
        var size = Group(parent, rows, landscape, "TagBtns_size" + suffix, SceneManagement.SizeWords, c.change_filter_size, type,
            ["SMALL", "MEDIUM", "LARGE", "ANY SIZE"]);
        var pixel = Group(parent, rows, landscape, "TagBtns_pixel" + suffix, SceneManagement.PixelationWords, c.change_filter_pixelation, type,
            ["PAINTING", "PHOTO", "PIXELART", "ANY TYPE"]);
        var topic = Group(parent, rows, landscape, "TagBtns_object" + suffix, SceneManagement.ObjectWords, c.change_filter_object, type,
            ["PERSON", "ANIMAL", "OBJECT", "ANY TOPIC"]);
        var style = Group(parent, rows, landscape, "TagBtns_abstract" + suffix, SceneManagement.AbstractWords, c.change_filter_abstract, type,
            ["NATURAL", "ABSTRACT", "FANTASY", "ANY STYLE"]);

        float showTop = rows.Top - (landscape ? 0.003f : 0.004f);
        // The own-pictures group shares the header's line: MINE beside ALL PICTURES. In the narrow
        // landscape panel the line is as high as a row of buttons, so a long header can take two lines.
        float showH = landscape ? LandscapeRow : headerH;
        var show = Theme.Label(parent, "showimagesheader" + suffix, 0, showTop - showH, landscape ? 0.44f : 0.5f, showTop, "SHOW IMAGES:",
            headerStyle with { Wrap = true }, Theme.Ink);
        OwnGroup(c, parent, suffix, showTop - showH, showTop, type, landscape);
        rows.Top = showTop - showH - (landscape ? 0.006f : 0.008f);
        var progress = Group(parent, rows, landscape, "JustPics" + suffix, ["done", "partial", "new", "all"], c.change_imagechoice_to, type,
            ["DONE", "STARTED", "NOT\nSTARTED", "ALL"], twoLines: true);

        if (landscape)
        {
            c.categoryheader = category;
            c.showimagesheader = show;
            (c.TagBtns_size, c.TagBtnsWhite_size) = size;
            (c.TagBtns_pixel, c.TagBtnsWhite_pixel) = pixel;
            (c.TagBtns_object, c.TagBtnsWhite_object) = topic;
            (c.TagBtns_abstract, c.TagBtnsWhite_abstract) = style;
            (c.smallBtn, c.mediumBtn, c.largeBtn, c.anysizeBtn) = (size.labels[0], size.labels[1], size.labels[2], size.labels[3]);
            (c.paintingBtn, c.photoBtn, c.pixelartBtn, c.anytypeBtn) = (pixel.labels[0], pixel.labels[1], pixel.labels[2], pixel.labels[3]);
            (c.personBtn, c.animalBtn, c.objectBtn, c.anytopicBtn) = (topic.labels[0], topic.labels[1], topic.labels[2], topic.labels[3]);
            (c.naturalBtn, c.abstractBtn, c.fantasyBtn, c.anystyleBtn) = (style.labels[0], style.labels[1], style.labels[2], style.labels[3]);
            (c.JustDonePics_Text, c.JustPartialPics_Text, c.JustNewPics_Text, c.JustAllPics_Text) =
                (progress.labels[0], progress.labels[1], progress.labels[2], progress.labels[3]);
            (c.JustDonePics_White, c.JustPartialPics_White, c.JustNewPics_White, c.JustAllPics_White) =
                (progress.backings[0], progress.backings[1], progress.backings[2], progress.backings[3]);
            (c.doneBtn, c.startedBtn, c.notstartedBtn, c.allBtn) = (progress.labels[0], progress.labels[1], progress.labels[2], progress.labels[3]);
        }
        else
        {
            c.categoryheader_P = category;
            c.showimagesheader_P = show;
            (c.TagBtns_size_P, c.TagBtnsWhite_size_P) = size;
            (c.TagBtns_pixel_P, c.TagBtnsWhite_pixel_P) = pixel;
            (c.TagBtns_object_P, c.TagBtnsWhite_object_P) = topic;
            (c.TagBtns_abstract_P, c.TagBtnsWhite_abstract_P) = style;
            (c.smallBtn_P, c.mediumBtn_P, c.largeBtn_P, c.anysizeBtn_P) = (size.labels[0], size.labels[1], size.labels[2], size.labels[3]);
            (c.paintingBtn_P, c.photoBtn_P, c.pixelartBtn_P, c.anytypeBtn_P) = (pixel.labels[0], pixel.labels[1], pixel.labels[2], pixel.labels[3]);
            (c.personBtn_P, c.animalBtn_P, c.objectBtn_P, c.anytopicBtn_P) = (topic.labels[0], topic.labels[1], topic.labels[2], topic.labels[3]);
            (c.naturalBtn_P, c.abstractBtn_P, c.fantasyBtn_P, c.anystyleBtn_P) = (style.labels[0], style.labels[1], style.labels[2], style.labels[3]);
            (c.JustDonePics_Text_P, c.JustPartialPics_Text_P, c.JustNewPics_Text_P, c.JustAllPics_Text_P) =
                (progress.labels[0], progress.labels[1], progress.labels[2], progress.labels[3]);
            (c.JustDonePics_White_P, c.JustPartialPics_White_P, c.JustNewPics_White_P, c.JustAllPics_White_P) =
                (progress.backings[0], progress.backings[1], progress.backings[2], progress.backings[3]);
            (c.doneBtn_P, c.startedBtn_P, c.notstartedBtn_P, c.allBtn_P) = (progress.labels[0], progress.labels[1], progress.labels[2], progress.labels[3]);
        }
    }

    // The rows of filter buttons in the landscape side panel, as shares of the filters' area. The gaps
    // are kept narrow and the rows take the rest: in the smallest window a row is only about 26 pixels
    // high, and two-line labels ("NOT STARTED", "ALL PICTURES") read only as large as the row allows.
    private const float LandscapeRowGap = 0.006f, LandscapeGroupGap = 0.01f;
    private const float LandscapeRow = (0.999f - 0.045f - 0.008f - 8 * LandscapeRowGap - 4 * LandscapeGroupGap - 0.003f - 0.006f - LandscapeRowGap) / 11f;

    private static void OwnGroup(SceneManagement c, UiNode parent, string suffix, float minY, float maxY, TypeSizes type, bool landscape)
    {
        string[] words = SceneManagement.OwnWords;
        // The landscape header leaves the buttons a little more than half the line.
        var (mineFrom, allFrom) = landscape ? (0.45f, 0.69f) : (0.51f, 0.71f);
        for (int i = 0; i < words.Length; i++)
        {
            string word = words[i];
            var button = Theme.ButtonNode(parent, "OwnFilterBtn" + suffix + "_" + word, i == 0 ? mineFrom : allFrom, minY, i == 0 ? allFrom - 0.01f : 1f, maxY,
                FilterButtonStyle);
            button.Clicked += () => c.change_filter_own(word);
            var backing = Theme.PanelNode(button, "OwnFilterWhite" + suffix + "_" + i, 0, 0, 1, 1, Theme.ChosenPlateStyle);
            backing.Hide();
            var label = Theme.Label(button, "OwnFilterText" + suffix + "_" + i, 0, 0, 1, 1, word == "own" ? "MINE" : "ALL PICTURES",
                new NodeStyle { FontSize = type.Small, Bold = true, Wrap = true }, Theme.Ink);
            c.OwnFilterTexts.Add(label);
            c.OwnFilterWhites.Add(backing);
        }
    }

    /// <summary>Hands out rows from the top of a panel downwards.</summary>
    private sealed class RowCursor(float top, float height, float gap)
    {
        public float Top { get; set; } = top;

        public (float minY, float maxY) Next()
        {
            var row = (Top - height, Top);
            Top -= height + gap;
            return row;
        }

        public void Skip(float space) => Top -= space;
    }

    /// <summary>Four buttons, each a light button with an accent backing and a label, bound to one word each.</summary>
    private static (List<UiNode> labels, List<UiNode> backings) Group(UiNode parent, RowCursor rows, bool landscape, string name,
        string[] words, Action<string> choose, TypeSizes type, string[] texts, bool twoLines = false)
    {
        var labels = new List<UiNode>();
        var backings = new List<UiNode>();
        var (firstMin, firstMax) = rows.Next();
        var (secondMin, secondMax) = landscape ? rows.Next() : (firstMin, firstMax);
        const float gap = 0.012f;
        for (int i = 0; i < 4; i++)
        {
            float minX, maxX, minY, maxY;
            if (landscape)
            {
                minX = i % 2 == 0 ? 0 : 0.5f + gap / 2;
                maxX = i % 2 == 0 ? 0.5f - gap / 2 : 1;
                (minY, maxY) = i < 2 ? (firstMin, firstMax) : (secondMin, secondMax);
            }
            else
            {
                minX = i * 0.25f + (i == 0 ? 0 : gap / 2);
                maxX = (i + 1) * 0.25f - (i == 3 ? 0 : gap / 2);
                (minY, maxY) = (firstMin, firstMax);
            }
            string word = words[i];
            var button = Theme.ButtonNode(parent, name + "_Btn_" + word, minX, minY, maxX, maxY, FilterButtonStyle);
            button.Clicked += () => choose(word);
            var backing = Theme.PanelNode(button, name.Replace("TagBtns", "TagBtnsWhite", StringComparison.Ordinal) + "_" + i, 0, 0, 1, 1, Theme.ChosenPlateStyle);
            backing.Hide();
            // A long tag ("QUALSIASI DIMENSIONE") takes two lines where that reads larger than one.
            var label = Theme.Label(button, name + "_" + i, 0, 0, 1, 1, texts[i],
                new NodeStyle { FontSize = twoLines && landscape ? type.Small : type.Button, Bold = true, Wrap = true }, Theme.Ink);
            labels.Add(label);
            backings.Add(backing);
        }
        // A wider gap between groups than within one keeps the four groups apart.
        rows.Skip(landscape ? LandscapeGroupGap : 0);
        return (labels, backings);
    }
}
