namespace Quorvel;

public partial class SceneManagement
{
    /// <summary>
    /// Turns the freshly built scene into the main menu with the catalogue ready. The first frame tick
    /// runs it; it sets <see cref="initiated"/>, so it runs once for the life of the app.
    /// </summary>
    public void first_frame_startup()
    {
        hide_ChooseLanguagePanel();
        // The stored language is applied before any label is seen.
        apply_stored_language();
        set_shown(ExitAppBtn_L, true);
        set_shown(ExitAppBtn_P, true);
        // The options, the drag mode among them, as the player last left them.
        apply_stored_settings();
        init_vectors();
        set_text(VersionText, version_string ?? "");
        set_text(VersionText_P, version_string ?? "");
        hide_deletewarning();
        soon_save_and_return_from_game = false;
        register_btn_star_dimensions();
        hide_completed = false;
        hide_partial = false;
        hide_new = false;
        BtnStars_showing = false;
        any_palette_to_move = false;
        any_picchoosepanel_to_move = false;
        un_select_image();
        initiated = true;
        canvasmode = "menu";
        Player.TargetFrameRate = 35;
        set_orientation(true);
        set_shown(ProcessingOverlayPanel_L, false);
        set_shown(ProcessingOverlayPanel_P, false);
        set_shown(SavingOverlayPanel_L, false);
        set_shown(SavingOverlayPanel_P, false);
        assemble_catalogue();
        filter_size = "any";
        filter_pixelation = "any";
        filter_object = "any";
        filter_abstract = "any";
        change_imagechoice_to("all");
        display_images();
        queue_import_folder();
    }
}
