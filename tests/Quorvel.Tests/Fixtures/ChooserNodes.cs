/*
 * Gives tests one set of names for the picture chooser's nodes in either layout. The landscape
 * flag is fixed at construction, but each property reads the game object again on access, so a
 * list or node replaced there is picked up. Most nodes come straight from fields; the page buttons
 * are searched for by name.
 */
using Quorvel.Platform;

namespace Quorvel.Tests.Fixtures;

/// <summary>The chooser nodes of one layout.</summary>
public sealed class ChooserNodes(SceneManagement c, bool landscape)
{
    public List<UiNode> Slots => landscape ? c.Pic_chooser_SLOT : c.Pic_chooser_SLOT_P;
    public List<UiNode> Images => landscape ? c.Pic_chooser_images : c.Pic_chooser_images_P;
    public List<UiNode> SizeTexts => landscape ? c.Pic_chooser_restext : c.Pic_chooser_restext_P;
    public List<UiNode> CompletionTexts => landscape ? c.Pic_chooser_compltext : c.Pic_chooser_compltext_P;
    public List<UiNode> Highlights => landscape ? c.Pic_chooser_highlight_L : c.Pic_chooser_highlight_P;
    public UiNode Panel => landscape ? c.real_Pic_chooser_Panel_L : c.real_Pic_chooser_Panel_P;
    public UiNode CountText => landscape ? c.pic_chooser_counttext : c.pic_chooser_counttext_P;
    public Button StartButton => landscape ? c.StartBtn : c.StartBtn_P;
    public Button ContinueButton => landscape ? c.ContinueBtn : c.ContinueBtn_P;
    public Slider DepthSlider => landscape ? c.Selected_ColourDepthSlider : c.Selected_ColourDepthSlider_P;
    public UiNode DepthText => landscape ? c.Selected_ColourDepthText : c.Selected_ColourDepthText_P;
    public UiNode DepthNumber => landscape ? c.Selected_ColourDepthNumber : c.Selected_ColourDepthNumber_P;

    /// <summary>The button that carries a filter or progress label.</summary>
    public static Button ButtonOf(UiNode label) => (Button)label.Parent!;

    /// <summary>
    /// The name's suffix and the canvas that Find searches follow the same flag, so the two must
    /// change together.
    /// </summary>
    public Button PrevPage => Find<Button>(landscape ? "PicChooser_PrevPageBtn_L" : "PicChooser_PrevPageBtn_P");
    public Button NextPage => Find<Button>(landscape ? "PicChooser_NextPageBtn_L" : "PicChooser_NextPageBtn_P");
    public Button Menu => ButtonOf(landscape ? c.menuBtn : c.menuBtn_P);

    /// <summary>
    /// If the search yields null, the cast lets it through and the caller fails on first use; a
    /// node of another type throws here.
    /// </summary>
    private T Find<T>(string name) where T : UiNode =>
        (T)(landscape ? c.PicChooseCanvas_Landscape : c.PicChooseCanvas_Portrait).Find(name)!;
}
