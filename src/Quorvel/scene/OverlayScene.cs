using Quorvel.Platform;

namespace Quorvel.Scene;

/// <summary>
/// The overlays over every screen: the processing overlay while a picture is prepared and the saving
/// overlay while a game is saved, per layout. Each dims the whole screen and takes every press.
/// </summary>
public static class OverlayScene
{
    public static void Build(SceneContext ctx)
    {
        var c = ctx.Controller;
        var l = LayoutGate.Holder(ctx.Overlays, "Overlays_Landscape", c, landscape: true);
        var p = LayoutGate.Holder(ctx.Overlays, "Overlays_Portrait", c, landscape: false);
        var landscapeCard = new Rect(0.31f, 0.36f, 0.69f, 0.64f);
        var portraitCard = new Rect(0.1f, 0.42f, 0.9f, 0.58f);

        (c.ProcessingOverlayPanel_L, c.ProcessingText_L) = Overlay(l, "ProcessingOverlayPanel_L", "ProcessingText_L", landscapeCard, Theme.ButtonType * 1.15f);
        (c.ProcessingOverlayPanel_P, c.ProcessingText_P) = Overlay(p, "ProcessingOverlayPanel_P", "ProcessingText_P", portraitCard, 0.024f);
        (c.SavingOverlayPanel_L, c.SavingText) = Overlay(l, "SavingOverlayPanel_L", "SavingText", landscapeCard, Theme.ButtonType * 1.15f);
        (c.SavingOverlayPanel_P, c.SavingText_P) = Overlay(p, "SavingOverlayPanel_P", "SavingText_P", portraitCard, 0.024f);
    }

    private static (UiNode panel, UiNode text) Overlay(UiNode holder, string name, string textName, Rect card, float type)
    {
        var panel = Theme.BlockingPanel(holder, name, 0, 0, 1, 1, new NodeStyle { Fill = Theme.Overlay });
        var cardNode = Theme.PanelNode(panel, name + "Card", card.MinX, card.MinY, card.MaxX, card.MaxY);
        var text = Theme.Label(cardNode, textName, 0.05f, 0.08f, 0.95f, 0.92f, "", Theme.HeadingStyle with { FontSize = type });
        return (panel, text);
    }
}
