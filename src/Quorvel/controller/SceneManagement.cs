using Quorvel.Platform;

namespace Quorvel;

/// <summary>
/// The game's one controller. Every subsystem adds its fields and operations in its own partial file;
/// this file holds the construction, the scene's tuning values and the state several subsystems share.
/// </summary>
public partial class SceneManagement : ScriptsThatSaveLoad
{
    public SceneManagement()
    {
        drag_means_dragimage = true;
        lookup_color_to_use = new Dictionary<string, int>();
    }

    // Tuning values: the scene sets them, the code never assigns them.
    public int drag_palette_speed;
    public int waitdelay_till_next_drag;
    public float drag_sensitivity;
    public float orthoZoomSpeed;
    public bool use_switcher;
    public bool forbid_late_error;
    public string? version_string;

    // The label colours of a chosen and of an unchosen option (filters, languages); the scene sets
    // them from its theme, so they stay readable on the plates it draws behind them.
    public Colour ChosenOptionInk = Colour.White, OptionInk = Colour.Black;

    // State that several subsystems read or write.
    public bool initiated;
    public string? canvasmode;
    public string? paintmode;
    public bool is_landscape;
    public int sequence_index;
    public float sequence_next_step;
    public bool soon_save_and_return_from_game;
    public int soon_save_wait_counter;
    public int force_colormax;
    public bool take_over_data_from_previous_attempt;
    public Picture? thesourcepic;
    public int max_x, max_y;
    public bool drag_means_dragimage;
    public int wait_till_next_drag;
    public bool ignore_next_click_due_to_drag, ignore_any_click_due_to_pinch;
    public int move_progress;
    public int moveit_P, moveit_L;

    /// <summary>Colour key to palette index; rebuilt by every preparation.</summary>
    public Dictionary<string, int> lookup_color_to_use;

    // The scene's shared references: the board, its camera, and the version labels and exit buttons.
    public TileBoard TheBoard = null!;
    public GameCamera TheCamera = null!;
    public UiNode VersionText = null!, VersionText_P = null!;
    public UiNode ExitAppBtn_L = null!, ExitAppBtn_P = null!;
}
