namespace Quorvel;

public partial class SceneManagement
{
    /// <summary>
    /// While a game is prepared or played the chooser stays behind it, holding the selection and the
    /// colour depth that the game saves under; its widgets must not change them until the game ends.
    /// </summary>
    private bool chooser_is_locked => canvasmode == "game";
}
