// Saving the finished picture as files of the player's: the PNG and the replay's animation, written
// into the pictures folder under names that never replace a file already there.
using Quorvel.Platform;
using SixLabors.ImageSharp.PixelFormats;

namespace Quorvel;

public partial class SceneManagement
{
    // The labels of the finish view's three actions, landscape and portrait.
    public UiNode FinishReplayBtn_Text = null!, FinishSaveBtn_Text = null!, FinishBackBtn_Text = null!;
    public UiNode FinishReplayBtn_Text_P = null!, FinishSaveBtn_Text_P = null!, FinishBackBtn_Text_P = null!;

    /// <summary>Frames until the files are written; the saving line shows in between.</summary>
    internal int export_countdown;

    /// <summary>Where saved pictures go; the host may point it elsewhere, as tests do.</summary>
    public Func<string>? PicturesFolder;

    /// <summary>The save-as-picture button: the saving line shows first, and the files are written a frame later.</summary>
    public void save_as_picture()
    {
        if (!finish_view_open || !BoardTakesInput || export_countdown > 0)
        {
            return;
        }
        skip_replay();
        show_finish_note(Player.ToUpper(pick_text(FinishTexts.Saving)));
        export_countdown = 2;
    }

    /// <summary>Counts down to the export, then writes the files and says where they went or why they could not be written.</summary>
    internal void count_down_to_export()
    {
        if (--export_countdown > 0)
        {
            return;
        }
        if (!finish_view_open)
        {
            return;
        }
        string folder = PicturesFolder?.Invoke()
            ?? PictureExport.PicturesFolder(data_folder, Environment.GetEnvironmentVariable, Environment.GetFolderPath(Environment.SpecialFolder.UserProfile));
        var chosen = filtered_image_chosen_translated_to_DB;
        string stem = PictureExport.Stem(chosen.x, chosen.y);
        var tiles = finished_tiles();
        string? png = null, gif = null;
        try
        {
            using (var stream = PictureExport.CreateNew(folder, stem, ".png", out png))
            {
                PictureExport.WritePng(stream, tiles, max_x, max_y);
            }
            using (var stream = PictureExport.CreateNew(folder, stem, ".gif", out gif))
            {
                PictureExport.WriteGif(stream, tiles, max_x, max_y, settled_replay_order(), new Rgba32(255, 255, 255, 255));
            }
            Log.Info("saved the finished picture as " + png + " and " + gif);
            show_finish_note(Player.ToUpper(pick_text(FinishTexts.SavedIn)) + " " + folder + ": "
                + Path.GetFileName(png) + ", " + Path.GetFileName(gif));
        }
        catch (Exception e) when (FileFault.OfWrite(e) || e is NotSupportedException)
        {
            Log.Error("cannot save the finished picture in " + folder + ": " + LogText.Value(e.Message));
            show_finish_note(Player.ToUpper(pick_text(FinishTexts.SaveFailed)) + " " + e.Message);
            remove_half_written(png);
            remove_half_written(gif);
        }
    }

    // A file left cut short by a failed write would look like a picture that isn't one.
    private static void remove_half_written(string? path)
    {
        try
        {
            if (path != null && File.Exists(path) && new FileInfo(path).Length == 0)
            {
                File.Delete(path);
            }
        }
        catch (Exception e) when (FileFault.OfWrite(e))
        {
            // Left as it is: an empty file harms nothing.
        }
    }

    /// <summary>The board as finished, one colour per tile, top row first; clear where no paint is needed.</summary>
    internal Rgba32[] finished_tiles()
    {
        var tiles = new Rgba32[max_x * max_y];
        for (int x = 0; x < max_x && x < solution_colorID_as_paletteindexes.Count; x++)
        {
            var solution = solution_colorID_as_paletteindexes[x];
            for (int y = 0; y < max_y && y < solution.Count; y++)
            {
                var c = solution[y] < 0 || thepic == null ? ClearTile : thepic.GetPixel(x, y);
                tiles[(max_y - 1 - y) * max_x + x] = new Rgba32(Colour.ToByte(c.r), Colour.ToByte(c.g), Colour.ToByte(c.b), Colour.ToByte(c.a));
            }
        }
        return tiles;
    }

    private string pick_text(string[] texts) => texts[used_language is >= 0 and < LanguageCount ? used_language : 0];
}
