// The chooser shows finished pictures as they were painted, in the colours of the depth they were
// painted at. A small picture of the board is kept in the data folder when a picture is finished;
// pictures finished before that get theirs made here, one preparation step a frame, so a page is
// never held up by it.
using System.Globalization;
using Quorvel.Platform;
using SixLabors.ImageSharp.PixelFormats;

namespace Quorvel;

public partial class SceneManagement
{
    /// <summary>Folder of the data folder with one small picture per finished board, named "LIST_POSITION_DEPTH.png".</summary>
    public const string ThumbnailFolder = "thumbnails";

    /// <summary>Kept pictures read from the thumbnails folder in one frame, at most.</summary>
    internal const int ThumbnailsReadPerFrame = 3;

    // Painted pictures ready to show, with the depth each was painted at.
    private readonly Dictionary<IntPair, (int depth, Picture picture)> painted_pictures = [];
    private readonly Queue<IntPair> painted_wanted = new();
    private readonly HashSet<IntPair> painted_asked = [];
    // The board being made for a picture finished before it had a kept picture: a controller of its
    // own runs the preparation's steps, so the game's own board is never touched.
    private SceneManagement? painted_maker;
    private IntPair painted_making;
    private int painted_making_depth, painted_making_step;
    private bool painted_arrived;
    // What the selection panel shows, for which choice and which drawing of the chooser's page.
    private Picture? selection_shown;
    private IntPair selection_shown_for;
    private int selection_shown_at;

    private string thumbnail_path(IntPair image, int depth) => Path.Combine(data_folder, ThumbnailFolder,
        string.Create(CultureInfo.InvariantCulture, $"{image.x}_{image.y}_{depth}.png"));

    /// <summary>
    /// What a chooser slot shows: a finished picture as painted once that is ready, else the original;
    /// a finished picture not ready yet is asked for, and comes a frame or a few later.
    /// </summary>
    internal Picture slot_picture(IntPair reference, int percent)
    {
        var original = all_DB_images[reference.x][reference.y];
        if (percent != 100 || data_folder.Length == 0)
        {
            return original;
        }
        int depth = check_for_colourdepths(reference);
        if (painted_pictures.TryGetValue(reference, out var painted) && painted.depth == depth)
        {
            return painted.picture;
        }
        if (painted_asked.Add(reference))
        {
            painted_wanted.Enqueue(reference);
        }
        return original;
    }

    /// <summary>The kept painted pictures of one picture, at every depth it was finished at.</summary>
    private List<string> thumbnails_of(IntPair image)
    {
        string folder = Path.Combine(data_folder, ThumbnailFolder);
        if (data_folder.Length == 0 || !Directory.Exists(folder))
        {
            return [];
        }
        string stem = string.Create(CultureInfo.InvariantCulture, $"{image.x}_{image.y}_");
        return [.. Directory.GetFiles(folder, stem + "*.png").Order(StringComparer.Ordinal)];
    }

    /// <summary>A picture that left the chooser: its painted picture is no longer shown or made.</summary>
    private void forget_painted_picture(IntPair image)
    {
        painted_pictures.Remove(image);
        painted_asked.Remove(image);
    }

    /// <summary>
    /// What the selection panel shows for the chosen picture: what its slot shows, so a finished one
    /// is seen as painted there too. It is worked out again only when the choice changes or the
    /// chooser's page is drawn again (as it is when a painted picture arrives or a game ends), since
    /// a progress record is read for it.
    /// </summary>
    internal Picture? selection_picture()
    {
        var chosen = filtered_image_chosen_translated_to_DB;
        if (chosen.x < 0 || chosen.x >= all_DB_images.Count || chosen.y < 0 || chosen.y >= all_DB_images[chosen.x].Count)
        {
            return null;
        }
        if (selection_shown == null || chosen != selection_shown_for || chooser_pages_drawn != selection_shown_at)
        {
            selection_shown = slot_picture(chosen, check_for_percentage_complete(chosen));
            (selection_shown_for, selection_shown_at) = (chosen, chooser_pages_drawn);
        }
        return selection_shown;
    }

    /// <summary>A picture has just been finished: its board is kept as a small picture, and shows in the chooser from now on.</summary>
    internal void keep_finished_picture()
    {
        var chosen = filtered_image_chosen_translated_to_DB;
        if (thepic == null || data_folder.Length == 0 || chosen.x < 0 || chosen.x >= all_DB_images.Count
            || chosen.y < 0 || chosen.y >= all_DB_images[chosen.x].Count)
        {
            return;
        }
        int depth = (int)Selected_ColourDepthSlider.Value;
        painted_pictures[chosen] = (depth, thepic);
        if (write_thumbnail(chosen, depth, finished_tiles(), max_x, max_y) is { } problem)
        {
            Log.Error("cannot keep the finished picture " + LogText.Value(problem));
            finish_problem = problem;
        }
    }

    // Written beside its place and renamed into it, so a kept picture is whole or absent; the reason when it can't be written.
    private string? write_thumbnail(IntPair image, int depth, Rgba32[] tiles, int width, int height)
    {
        string path = thumbnail_path(image, depth);
        string temporary = path + ".tmp";
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            using (var stream = new FileStream(temporary, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                PictureExport.WritePng(stream, tiles, width, height, 1);
            }
            File.Move(temporary, path, overwrite: true);
            return null;
        }
        catch (Exception e) when (FileFault.OfWrite(e))
        {
            return path + ": " + e.Message;
        }
    }

    /// <summary>
    /// Once a frame: a few kept pictures are read, or one step of a board is made for a picture that
    /// has none. The chooser page is drawn again when any arrived, unless it is sliding.
    /// </summary>
    internal void make_painted_pictures()
    {
        if (painted_maker != null)
        {
            advance_painted_maker();
        }
        for (int read = 0; painted_maker == null && read < ThumbnailsReadPerFrame && painted_wanted.Count > 0; read++)
        {
            var image = painted_wanted.Dequeue();
            painted_asked.Remove(image);
            if (check_for_percentage_complete(image) != 100 || picture_refusal(image, out _) != null)
            {
                continue;
            }
            int depth = check_for_colourdepths(image);
            if (read_thumbnail(image, depth) is { } kept)
            {
                painted_pictures[image] = (depth, kept);
                painted_arrived = true;
                continue;
            }
            start_painted_maker(image, depth);
        }
        if (painted_arrived && canvasmode == "choice" && !any_picchoosepanel_to_move)
        {
            painted_arrived = false;
            display_images();
        }
    }

    // A kept picture of the board's size, or null when there is none or it doesn't read.
    private Picture? read_thumbnail(IntPair image, int depth)
    {
        string path = thumbnail_path(image, depth);
        if (!File.Exists(path))
        {
            return null;
        }
        var source = all_DB_images[image.x][image.y];
        var kept = Picture.Open(path, out string? error);
        if (kept != null && (kept.Width != source.Width || kept.Height != source.Height))
        {
            error = "its size is not the picture's";
            kept = null;
        }
        // Decoded now, so drawing the page later has nothing left to read.
        if (kept != null && kept.TryLoadPixels(out error))
        {
            return kept;
        }
        Log.Warning("the kept finished picture " + path + " is made again: " + LogText.Value(error));
        return null;
    }

    private void start_painted_maker(IntPair image, int depth)
    {
        painted_making = image;
        painted_making_depth = depth;
        painted_making_step = 1;
        int cap = (int)Math.Round(Math.Pow(2.0, depth), MidpointRounding.ToEven);
        painted_maker = new SceneManagement
        {
            Player = Player,
            Prefs = Prefs,
            thesourcepic = all_DB_images[image.x][image.y],
            // As the preparation does for a depth too small to give a palette.
            force_colormax = cap <= 1 ? 32 : cap,
            take_over_data_from_previous_attempt = false,
        };
    }

    private void advance_painted_maker()
    {
        var maker = painted_maker!;
        maker.raster_image_and_set_colors(painted_making_step);
        painted_making_step++;
        if (painted_making_step <= 8)
        {
            return;
        }
        painted_maker = null;
        if (maker.thepic is not { } board)
        {
            return;
        }
        painted_pictures[painted_making] = (painted_making_depth, board);
        painted_arrived = true;
        maker.max_x = board.Width;
        maker.max_y = board.Height;
        if (write_thumbnail(painted_making, painted_making_depth, maker.finished_tiles(), board.Width, board.Height) is { } problem)
        {
            // Made again at the next start; until then the chooser shows it from memory.
            Log.Warning("cannot keep the finished picture " + LogText.Value(problem));
        }
    }
}
