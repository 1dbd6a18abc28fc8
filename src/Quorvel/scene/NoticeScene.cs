using Quorvel.Platform;

namespace Quorvel.Scene;

/// <summary>
/// A strip along the top of every screen that tells the player when progress is not being saved, or
/// when the text font could not be loaded. It takes no presses, so the controls under it still work.
/// </summary>
public static class NoticeScene
{
    private static readonly NodeStyle StripStyle = new() { Fill = Colour.FromRgb(0xFFF1C7), Edge = Colour.FromRgb(0xC99A06), CornerRadius = 0.12f };

    public static void Build(SceneContext ctx)
    {
        var c = ctx.Controller;
        var l = LayoutGate.Holder(ctx.Notices, "Notices_Landscape", c, landscape: true);
        var p = LayoutGate.Holder(ctx.Notices, "Notices_Portrait", c, landscape: false);
        Strip(c, l, "NoticeStrip_L", new Rect(0.2f, 0.9f, 0.8f, 0.995f));
        Strip(c, p, "NoticeStrip_P", new Rect(0.03f, 0.935f, 0.97f, 0.997f));
    }

    private static void Strip(SceneManagement c, UiNode holder, string name, Rect area)
    {
        var strip = Theme.PanelNode(holder, name, area.MinX, area.MinY, area.MaxX, area.MaxY, StripStyle);
        var text = Theme.Label(strip, name + "_Text", 0.02f, 0.06f, 0.98f, 0.94f, "", new NodeStyle { FontSize = Theme.ButtonType, Bold = true }, Theme.Ink);
        strip.AddComponent(new NoticeWatch(c, text)).Update();
    }
}
