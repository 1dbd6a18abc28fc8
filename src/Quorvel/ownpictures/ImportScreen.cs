// The import screen: a picture the player handed over, beside the board it will become, built by the
// game's own preparation at the size and colour depth chosen; Accept keeps it, Escape refuses it.
using System.Globalization;
using Quorvel.Platform;

namespace Quorvel;

public partial class SceneManagement
{
    /// <summary>The long sides a player may choose; 0 is "as it is", offered for pictures up to 256 a side.</summary>
    internal static readonly int[] ImportSides = [32, 48, 64, 96, 128, 160, 256, 0];

    /// <summary>The largest side a picture may keep as it is, and the largest board an own picture gets.</summary>
    internal const int OwnLargestSide = 256;

    /// <summary>The long side a photo starts at: a board that is quick to paint but keeps the picture recognisable.</summary>
    internal const int OwnStartSide = 64;

    internal ImportState? import_now;

    public UiNode ImportPanel_L = new("ImportPanel_L"), ImportPanel_P = new("ImportPanel_P");
    public UiNode ImportSourceImage_L = new("ImportSourceImage_L"), ImportSourceImage_P = new("ImportSourceImage_P");
    public UiNode ImportPreviewImage_L = new("ImportPreviewImage_L"), ImportPreviewImage_P = new("ImportPreviewImage_P");
    public UiNode ImportTitleText_L = new("ImportTitleText_L"), ImportTitleText_P = new("ImportTitleText_P");
    public UiNode ImportSizeText_L = new("ImportSizeText_L"), ImportSizeText_P = new("ImportSizeText_P");
    public UiNode ImportMessageText_L = new("ImportMessageText_L"), ImportMessageText_P = new("ImportMessageText_P");
    public UiNode ImportChoices_L = new("ImportChoices_L"), ImportChoices_P = new("ImportChoices_P");
    public UiNode ImportAcceptBtn_L = new("ImportAcceptBtn_L"), ImportAcceptBtn_P = new("ImportAcceptBtn_P");
    public UiNode ImportAcceptText_L = new("ImportAcceptText_L"), ImportAcceptText_P = new("ImportAcceptText_P");
    public UiNode ImportCancelText_L = new("ImportCancelText_L"), ImportCancelText_P = new("ImportCancelText_P");
    public UiNode ImportDepthText_L = new("ImportDepthText_L"), ImportDepthText_P = new("ImportDepthText_P");
    public UiNode ImportTopicText_L = new("ImportTopicText_L"), ImportTopicText_P = new("ImportTopicText_P");
    public UiNode ImportStyleText_L = new("ImportStyleText_L"), ImportStyleText_P = new("ImportStyleText_P");
    public Slider ImportDepthSlider_L = new("ImportDepthSlider_L"), ImportDepthSlider_P = new("ImportDepthSlider_P");
    public List<UiNode> ImportSideBtns_L = new(), ImportSideBtns_P = new();
    public List<UiNode> ImportSideTexts_L = new(), ImportSideTexts_P = new();
    public List<UiNode> ImportSideWhite_L = new(), ImportSideWhite_P = new();
    public List<UiNode> ImportTypeTexts_L = new(), ImportTypeTexts_P = new();
    public List<UiNode> ImportTypeWhite_L = new(), ImportTypeWhite_P = new();

    internal bool import_open => import_now != null;

    /// <summary>Once a frame: opens the next waiting picture when the menu or the chooser shows uncovered.</summary>
    internal void open_waiting_import()
    {
        if (import_now != null || imports_waiting.Count == 0 || canvasmode is not ("menu" or "choice")
            || chooser_is_locked || any_picchoosepanel_to_move || screen_is_covered)
        {
            return;
        }
        var (path, fromFolder) = imports_waiting.Dequeue();
        var state = new ImportState(path, fromFolder);
        state.Decoded = ImageFile.Decode(path, out var fault, out string problem);
        state.Fault = fault;
        state.Problem = problem;
        import_now = state;
        set_shown(ImportPanel_L, true);
        set_shown(ImportPanel_P, true);
        write_import_labels();
        if (state.Decoded is not { } image)
        {
            Log.Warning("cannot import " + LogText.Value(path) + ": " + LogText.Value(problem));
            show_import_message(import_fault_text(fault) + "\n\n" + System.IO.Path.GetFileName(path));
            return;
        }
        Log.Info("importing " + LogText.Value(path) + ": " + image.Width + " x " + image.Height);
        state.FewColours = PictureScaling.HasFewColours(image);
        state.Type = state.FewColours ? "pixelart" : "photo";
        int longSide = Math.Max(image.Width, image.Height);
        // A small drawing starts as it is; anything larger starts at a board that is quick to paint.
        state.SideIndex = longSide <= OwnLargestSide && state.FewColours
            ? ImportSides.Length - 1
            : Array.IndexOf(ImportSides, longSide < OwnStartSide ? 32 : OwnStartSide);
        var shown = PictureScaling.Scale(image, PictureScaling.SizeFor(image.Width, image.Height, Math.Min(longSide, 512)), state.FewColours, "import");
        ImportSourceImage_L.Picture = shown;
        ImportSourceImage_P.Picture = shown;
        ImportDepthSlider_L.SetValueWithoutNotify(Selected_ColourDepthSlider.Value);
        ImportDepthSlider_P.SetValueWithoutNotify(Selected_ColourDepthSlider.Value);
        set_shown(ImportMessageText_L, false);
        set_shown(ImportMessageText_P, false);
        set_shown(ImportChoices_L, true);
        set_shown(ImportChoices_P, true);
        set_shown(ImportAcceptBtn_L, true);
        set_shown(ImportAcceptBtn_P, true);
        build_import_preview();
    }

    private void show_import_message(string text)
    {
        ImportCancelText_L.Text = ImportCancelText_P.Text = phrase_in_used_language(NoticeTexts.Close);
        ImportMessageText_L.Text = text;
        ImportMessageText_P.Text = text;
        set_shown(ImportMessageText_L, true);
        set_shown(ImportMessageText_P, true);
        set_shown(ImportChoices_L, false);
        set_shown(ImportChoices_P, false);
        set_shown(ImportAcceptBtn_L, false);
        set_shown(ImportAcceptBtn_P, false);
        ImportSourceImage_L.Picture = null;
        ImportSourceImage_P.Picture = null;
        ImportPreviewImage_L.Picture = null;
        ImportPreviewImage_P.Picture = null;
        ImportSizeText_L.Text = "";
        ImportSizeText_P.Text = "";
    }

    /// <summary>The long side the player chose, or the picture's own for "as it is".</summary>
    internal IntPair import_board_size(ImportState state)
    {
        var image = state.Decoded!;
        int side = ImportSides[state.SideIndex];
        return side == 0 ? new IntPair(image.Width, image.Height) : PictureScaling.SizeFor(image.Width, image.Height, side);
    }

    /// <summary>
    /// The preview is the board itself: the picture at the chosen size goes through the same eight
    /// steps a game's preparation runs, and the reduced picture they make is shown.
    /// </summary>
    internal void build_import_preview()
    {
        if (import_now is not { Decoded: not null } state)
        {
            return;
        }
        var size = import_board_size(state);
        if (state.Scaled == null || state.ScaledSize != size)
        {
            state.Scaled = PictureScaling.Scale(state.Decoded, size, state.FewColours, "own");
            state.ScaledSize = size;
        }
        thesourcepic = state.Scaled;
        force_colormax = import_colormax();
        take_over_data_from_previous_attempt = false;
        for (int step = 1; step <= 8; step++)
        {
            raster_image_and_set_colors(step);
        }
        ImportPreviewImage_L.Picture = thepic;
        ImportPreviewImage_P.Picture = thepic;
        string text = size.x.ToString(CultureInfo.InvariantCulture) + " x " + size.y.ToString(CultureInfo.InvariantCulture)
            + "  ·  " + palette.Count.ToString(CultureInfo.InvariantCulture) + " " + what_to_call_import(ImportTexts.Colours);
        ImportSizeText_L.Text = text;
        ImportSizeText_P.Text = text;
        mark_import_choices();
    }

    /// <summary>
    /// Enter answers the import screen as its main button would: it accepts the picture, or closes a
    /// message that offers nothing to accept, as Escape cancels.
    /// </summary>
    internal void import_enter()
    {
        if (ImportAcceptBtn_L.Shown)
        {
            import_accept();
        }
        else
        {
            import_refuse();
        }
    }

    private int import_colormax() => (int)Math.Round(Math.Pow(2.0, ImportDepthSlider_L.Value), MidpointRounding.ToEven);

    /// <summary>
    /// Accept: the picture is kept under a new id, and the chooser returns showing every picture with
    /// this one selected and the colour depth the preview had.
    /// </summary>
    public void import_accept()
    {
        if (import_now is not { Decoded: not null, Scaled: not null } state)
        {
            return;
        }
        var words = new List<string> { state.Type };
        words.AddRange(new[] { state.Topic, state.Style }.Where(w => w != "any"));
        var kept = keep_own_picture(state.Scaled, words, out string? problem);
        if (kept is not { } specs)
        {
            show_import_message(what_to_call_import(ImportTexts.CantKeep) + "\n\n" + LogText.Value(problem));
            return;
        }
        float depth = ImportDepthSlider_L.Value;
        close_import(state);
        if (canvasmode != "choice")
        {
            menu_START_clicked();
        }
        filter_size = filter_pixelation = filter_object = filter_abstract = "any";
        filter_own = "any";
        change_imagechoice_to("all");
        int at = filtered_images.IndexOf(specs);
        if (at < 0)
        {
            return;
        }
        slotstart_index = at / 9 * 9;
        display_images();
        Selected_ColourDepthSlider.SetValueWithoutNotify(depth);
        Selected_ColourDepthSlider_P.SetValueWithoutNotify(depth);
        pic_chooser_clicked(at - slotstart_index);
    }

    /// <summary>Escape, the cancel button and the message's close button: the picture is not kept.</summary>
    public void import_refuse()
    {
        if (import_now is { } state)
        {
            Log.Info("import refused: " + LogText.Value(state.Path));
            close_import(state);
        }
    }

    private void close_import(ImportState state)
    {
        import_now = null;
        set_shown(ImportPanel_L, false);
        set_shown(ImportPanel_P, false);
        ImportSourceImage_L.Picture = ImportSourceImage_P.Picture = null;
        ImportPreviewImage_L.Picture = ImportPreviewImage_P.Picture = null;
        thesourcepic = null;
        if (state.FromImportFolder)
        {
            move_to_import_done(state.Path);
        }
    }
}
