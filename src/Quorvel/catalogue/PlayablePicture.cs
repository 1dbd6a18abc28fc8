// Whether the chosen picture can become a board: a picture that failed to decode, or that no longer
// matches the size of its stored progress, is never built into one, so its record stays untouched.
using System.Globalization;
using Quorvel.Platform;

namespace Quorvel;

public partial class SceneManagement
{
    /// <summary>
    /// Why the picture can't be played; null when it can. The size is checked on the header before
    /// anything is decoded; then the file itself, and the stored progress against the picture's size.
    /// </summary>
    internal string? picture_refusal(IntPair specs, out bool tooLarge)
    {
        tooLarge = false;
        var picture = all_DB_images[specs.x][specs.y];
        if (!BoardLimit.Fits(picture.Width, picture.Height))
        {
            tooLarge = true;
            return "it is " + Size(picture) + ", larger than the largest board of " + Size(BoardLimit.LargestSide, BoardLimit.LargestSide);
        }
        if (!picture.TryLoadPixels(out string? error))
        {
            return error ?? "its file can't be read";
        }
        string key = refkey_for(specs);
        if (Prefs.HasKey(key) && record_damage(key) == null && !ProgressRecordCheck.GridIs(Prefs.GetString(key), picture.Width, picture.Height))
        {
            return "its stored progress is for a board of another size than " + Size(picture);
        }
        return null;
    }

    /// <summary>
    /// After a selection: a picture that can't be played shows why in place of the start and continue
    /// buttons, and the log names its file and its key.
    /// </summary>
    private void refuse_unplayable_picture(IntPair specs)
    {
        if (picture_refusal(specs, out bool tooLarge) is not { } why)
        {
            return;
        }
        var picture = all_DB_images[specs.x][specs.y];
        Log.Warning("cannot open the picture " + LogText.Value(picture.SourcePath ?? picture.Name) + " (" + refkey_for(specs) + "): " + LogText.Value(why));
        string text = tooLarge
            ? what_to_call_too_large_text() + "\n" + Size(picture) + " (" + what_to_call_at_most_text() + " " + Size(BoardLimit.LargestSide, BoardLimit.LargestSide) + ")"
            : what_to_call_cant_open_text();
        BtnStars_showing = false;
        foreach (var node in new UiNode[] { StartBtn, ContinueBtn, Selected_ColourDepthSlider, StartBtn_P, ContinueBtn_P, Selected_ColourDepthSlider_P })
        {
            node.Hide();
        }
        Selected_CantOpenText.Text = text;
        Selected_CantOpenText_P.Text = text;
        Selected_CantOpenTextBox.Show();
        Selected_CantOpenTextBox_P.Show();
    }

    private static string Size(Picture picture) => Size(picture.Width, picture.Height);

    private static string Size(int w, int h) =>
        w.ToString(CultureInfo.InvariantCulture) + " X " + h.ToString(CultureInfo.InvariantCulture);
}
