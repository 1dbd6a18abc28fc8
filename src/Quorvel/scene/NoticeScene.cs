using Quorvel.Platform;

namespace Quorvel.Scene;

/// <summary>
/// A strip that tells the player when progress is not being saved, or when the text font could not be
/// loaded. It takes no presses, and on each screen it lies where it covers no control: over the
/// chooser's instruction line, over the top of the board, under the main menu's corner button.
/// </summary>
public static class NoticeScene
{
    private static readonly NodeStyle StripStyle = new() { Fill = Colour.FromRgb(0xFFF1C7), Edge = Colour.FromRgb(0xC99A06), CornerRadius = 0.12f };

    private static readonly Rect LandscapeArea = new(0.15f, 0.93f, 0.74f, 0.996f);

    public static void Build(SceneContext ctx)
    {
        var c = ctx.Controller;
        var l = LayoutGate.Holder(ctx.Notices, "Notices_Landscape", c, landscape: true);
        var p = LayoutGate.Holder(ctx.Notices, "Notices_Portrait", c, landscape: false);
        Strip(c, l, "NoticeStrip_L", _ => LandscapeArea);
        Strip(c, p, "NoticeStrip_P", PortraitArea);
    }

    private static Rect PortraitArea(string? canvasmode) => canvasmode switch
    {
        "choice" => new Rect(0.24f, 0.953f, 0.99f, 0.997f),
        "game" => new Rect(0.04f, 0.83f, 0.96f, 0.878f),
        _ => new Rect(0.04f, 0.88f, 0.96f, 0.928f),
    };

    private static void Strip(SceneManagement c, UiNode holder, string name, Func<string?, Rect> area)
    {
        var first = area(null);
        var strip = Theme.PanelNode(holder, name, first.MinX, first.MinY, first.MaxX, first.MaxY, StripStyle);
        var text = Theme.Label(strip, name + "_Text", 0.02f, 0.06f, 0.98f, 0.94f, "", new NodeStyle { FontSize = Theme.ButtonType, Bold = true }, Theme.Ink);
        strip.AddComponent(new NoticeWatch(c, text, area)).Update();
    }
}
