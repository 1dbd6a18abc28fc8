using Quorvel.Platform;

namespace Quorvel.Scene;

/// <summary>
/// The key-help overlay of both layouts: a card over a dimmed backing that closes it, with a heading
/// per screen and a line per key, the key's name on the left and what it does on the right. Landscape
/// sets the painting keys in a left column and the rest in a right one, on the same lines, so the two
/// read as one table; portrait stacks them all.
/// </summary>
public static class KeyHelpScene
{
    // A long key name or action takes a second line in its row rather than shrinking to a size of
    // its own, so the table reads in one type size beside its shorter neighbours.
    private static readonly NodeStyle KeyStyle = new() { FontSize = Theme.ButtonType, Bold = true, Align = TextAlign.Left, Wrap = true };
    private static readonly NodeStyle ActionStyle = new() { FontSize = Theme.ButtonType, Align = TextAlign.Left, Wrap = true };
    private static readonly NodeStyle SectionStyle = new() { FontSize = Theme.ButtonType, Bold = true, Align = TextAlign.Left };

    public static void Build(SceneContext ctx)
    {
        var c = ctx.Controller;
        c.KeyHelpPanel_L = BuildLayout(ctx, landscape: true, new Rect(0.08f, 0.05f, 0.92f, 0.95f), type: Theme.ButtonType);
        c.KeyHelpPanel_P = BuildLayout(ctx, landscape: false, new Rect(0.03f, 0.05f, 0.97f, 0.95f), type: 0.017f);
    }

    private static UiNode BuildLayout(SceneContext ctx, bool landscape, Rect card, float type)
    {
        var c = ctx.Controller;
        string suffix = landscape ? "_L" : "_P";
        var holder = LayoutGate.Holder(ctx.Popups, "KeyHelpPopup" + suffix, c, landscape);
        var panel = Theme.Node(holder, "KeyHelpPanel" + suffix, 0, 0, 1, 1);
        var backing = Theme.ButtonNode(panel, "KeyHelpBacking" + suffix, 0, 0, 1, 1, new NodeStyle { Fill = Theme.Overlay.WithAlpha(0.55f) });
        backing.Clicked += c.hide_key_help;
        backing.LooksPressable = false;
        var box = Theme.BlockingPanel(panel, "KeyHelpCard" + suffix, card.MinX, card.MinY, card.MaxX, card.MaxY, Theme.PanelStyle);

        float titleShare = landscape ? 0.1f : 0.06f, closeShare = landscape ? 0.09f : 0.05f;
        var title = Theme.Label(box, "KeyHelpTitle" + suffix, 0.04f, 1f - titleShare, 0.96f, 0.99f, "",
            Theme.HeadingStyle with { FontSize = type * 1.35f });
        c.KeyHelpLabels.Add((title, KeyHelpTexts.Title));

        var (close, closeLabel) = Theme.LabelledButton(box, "KeyHelpCloseBtn" + suffix, 0.35f, 0.015f, 0.65f, 0.015f + closeShare, accent: true);
        closeLabel.Style = closeLabel.Style with { FontSize = type };
        close.Clicked += c.hide_key_help;
        c.KeyHelpLabels.Add((closeLabel, NoticeTexts.Close));

        float top = 1f - titleShare - 0.01f, bottom = 0.03f + closeShare;
        var sections = KeyHelpTexts.Sections;
        if (landscape)
        {
            // The longer column sets the line height for both: the shorter one ends a line early rather
            // than spreading its rows out of step with its neighbour's.
            IReadOnlyList<KeyHelpTexts.Section> left = [sections[0]], right = [.. sections.Skip(1)];
            float line = (top - bottom) / Math.Max(Lines(left), Lines(right));
            Column(c, box, suffix + "_0", left, 0.04f, 0.49f, top, line, type);
            Column(c, box, suffix + "_1", right, 0.53f, 0.97f, top, line, type);
        }
        else
        {
            Column(c, box, suffix, sections, 0.04f, 0.97f, top, (top - bottom) / Lines(sections), type);
        }
        panel.Hide();
        return panel;
    }

    /// <summary>A line for each section's heading and one for each of its keys.</summary>
    private static int Lines(IReadOnlyList<KeyHelpTexts.Section> sections) => sections.Sum(s => 1 + s.Rows.Length);

    /// <summary>Sections one under the other, every line the given height, from the top of the band down.</summary>
    private static void Column(SceneManagement c, UiNode box, string name, IReadOnlyList<KeyHelpTexts.Section> sections,
        float left, float right, float top, float line, float type)
    {
        float y = top;
        float split = left + (right - left) * 0.4f;
        int n = 0;
        foreach (var section in sections)
        {
            var heading = Theme.Label(box, $"KeyHelpSection{name}_{n}", left, y - line, right, y, "", SectionStyle with { FontSize = type }, Theme.Accent);
            c.KeyHelpLabels.Add((heading, section.Heading));
            y -= line;
            foreach (var row in section.Rows)
            {
                var key = Theme.Label(box, $"KeyHelpKey{name}_{n}", left + 0.01f, y - line, split - 0.01f, y, "", KeyStyle with { FontSize = type });
                var action = Theme.Label(box, $"KeyHelpAction{name}_{n}", split, y - line, right, y, "", ActionStyle with { FontSize = type });
                c.KeyHelpLabels.Add((key, row.Key));
                c.KeyHelpLabels.Add((action, row.Action));
                y -= line;
                n++;
            }
            n++;
        }
    }
}
