// The hint that asks for a closer look while the board's tiles are too small to carry their numbers.

namespace Quorvel;

public partial class SceneManagement
{
    /// <summary>
    /// Shows the zoom hint on a ready board whose numbers would be drawn but are too small to read, so a
    /// large picture that opens as a blank rectangle still says what to do. The preview and a finished
    /// painting show no numbers, so they need no hint.
    /// </summary>
    internal void show_zoom_hint_where_numbers_are_too_small()
    {
        bool numbersOnShow = paintmode == "numbers" || (paintmode == "painting" && rightcount < totalspots);
        bool shown = BoardIsReady && !finish_view_open && numbersOnShow && !TheBoard.NumbersReadable;
        ZoomHint_L.Shown = shown;
        ZoomHint_P.Shown = shown;
    }
}
