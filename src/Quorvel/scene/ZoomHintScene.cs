using Quorvel.Platform;

namespace Quorvel.Scene;

/// <summary>
/// The hint to zoom in, low over the board in both layouts: in landscape between the controls and the
/// palette column, in portrait just above the zoom row. The board area leaves its band free, so the
/// hint never covers a tile of a board that fits the area. It takes no press.
/// </summary>
public static class ZoomHintScene
{
    public static void Build(SceneContext ctx)
    {
        var c = ctx.Controller;
        (c.ZoomHint_L, c.ZoomHint_Text) = Hint(c.UI_Landscape, "ZoomHint_L", 0.33f, 0.015f, 0.745f, 0.075f);
        var (_, zoomTop) = PaintingScreenScene.PortraitZoomBand;
        (c.ZoomHint_P, c.ZoomHint_Text_P) = Hint(c.UI_Portrait, "ZoomHint_P", 0.1f, zoomTop + 0.012f, 0.9f, zoomTop + 0.05f);
    }

    private static (UiNode hint, UiNode text) Hint(UiNode screen, string name, float minX, float minY, float maxX, float maxY)
    {
        var hint = Theme.PanelNode(screen, name, minX, minY, maxX, maxY);
        var text = Theme.Label(hint, name.Replace("ZoomHint", "ZoomHint_Text", StringComparison.Ordinal), 0f, 0f, 1f, 1f, "", HintStyle);
        hint.Hide();
        return (hint, text);
    }

    private static readonly NodeStyle HintStyle = new() { FontSize = Theme.ButtonType, Bold = true };
}
