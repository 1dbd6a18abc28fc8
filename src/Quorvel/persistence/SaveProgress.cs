namespace Quorvel;

public partial class SceneManagement
{
    /// <summary>
    /// Stores the current game's right tiles under the chosen picture's key with the depth on the
    /// colour-depth slider, and writes the store to disk.
    /// </summary>
    internal void save_progress()
    {
        int depth = (int)Selected_ColourDepthSlider.Value;
        save_2dim_bool_and_donecounts_and_colourdepth(filtered_image_chosen_translated_to_DB, therightones, whitecount, depth);
        Prefs.Flush();
        // The side file goes out with the record, so the two rarely drift far apart.
        flush_replay();
    }
}
