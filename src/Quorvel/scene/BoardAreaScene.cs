using Quorvel.Platform;

namespace Quorvel.Scene;

/// <summary>
/// The board area of each layout: the part of the painting screen between the controls at its
/// edges, where the camera shows the board whole. It is taken from the controls' own rectangles, so
/// a control that moves moves the area with it.
/// </summary>
public static class BoardAreaScene
{
    /// <summary>Builds the two area nodes once the painting screen, its palette and the zoom hint stand.</summary>
    public static void Build(SceneContext ctx)
    {
        var c = ctx.Controller;
        var l = c.UI_Landscape;
        // Landscape: between the control column and the palette column, under the view's banner and
        // over the band of the hint to zoom in.
        float left = Edge(l, "ControlsBand_L").MaxX;
        float right = Edge(l, "PaletteBar_L").MinX;
        float top = Edge(l, "PreviewLabel_L").MinY;
        c.BoardArea_L = Area(l, "BoardArea_L", new Rect(left, Edge(l, "ZoomHint_L").MaxY, right, top));

        // Portrait: between the dock along the bottom and the banner under the top controls.
        var p = c.UI_Portrait;
        float bottom = MathF.Max(MathF.Max(Edge(p, "PaletteBar_P").MaxY, Edge(p, "ZoomRow_P").MaxY), Edge(p, "ZoomHint_P").MaxY);
        float under = MathF.Min(Edge(p, "PreviewLabel_P").MinY, Edge(p, "ControlsBand_P").MinY);
        c.BoardArea_P = Area(p, "BoardArea_P", new Rect(0f, bottom, 1f, under));
    }

    private static Rect Edge(UiNode screen, string name)
    {
        var node = screen.Children.First(n => n.Name == name);
        return new Rect(node.AnchorMin.x, node.AnchorMin.y, node.AnchorMax.x, node.AnchorMax.y);
    }

    // A plain node that draws nothing and takes no press: it only marks where the board is seen.
    private static UiNode Area(UiNode screen, string name, Rect r) => Theme.Node(screen, name, r.MinX, r.MinY, r.MaxX, r.MaxY);
}
