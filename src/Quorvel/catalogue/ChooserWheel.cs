// The mouse wheel over the chooser turns its pages, as a desktop player expects a list to scroll.

namespace Quorvel;

public partial class SceneManagement
{
    // Notches turned and not yet spent on a page: a touchpad reports small parts of a notch.
    private float chooser_wheel_turned;

    /// <summary>
    /// A wheel turn over the chooser: towards the player (down) turns to the next page, away from the
    /// player to the previous one, one page for each whole notch. Nothing turns under a panel, a
    /// question or the key help, as a tap would reach nothing there either.
    /// </summary>
    public void chooser_wheel(float notches)
    {
        if (canvasmode != "choice" || screen_is_covered || chooser_is_locked || filtered_images.Count == 0)
        {
            chooser_wheel_turned = 0f;
            return;
        }
        // Turned back the other way: what was left over belongs to the old direction.
        if (MathF.Sign(notches) != MathF.Sign(chooser_wheel_turned))
        {
            chooser_wheel_turned = 0f;
        }
        chooser_wheel_turned += notches;
        while (chooser_wheel_turned <= -1f)
        {
            chooser_wheel_turned += 1f;
            pic_chooser_nextpage();
        }
        while (chooser_wheel_turned >= 1f)
        {
            chooser_wheel_turned -= 1f;
            pic_chooser_prevpage();
        }
    }
}
