// The player's own pictures: list 66 after the catalogue's lists, one position per id. An id is given
// once and never again, so the key "image at 66*ID" always belongs to the same pixels.
using System.Globalization;
using Quorvel.Platform;

namespace Quorvel;

public partial class SceneManagement
{
    /// <summary>The list of own pictures in every image reference: the one after the catalogue's 66.</summary>
    public const int OwnList = 66;

    /// <summary>The store's integer entry holding the id the next own picture gets.</summary>
    public const string OwnNextIdKey = "own pictures next id";

    /// <summary>Position ID is the picture of id ID; a removed id keeps a stand-in so no later position moves.</summary>
    public List<Picture> own_DB_images = new();

    /// <summary>Per id: whether the picture is the player's to choose (false once it was removed).</summary>
    internal List<bool> own_listed = new();

    // A controller built without a store (as tests build one) has no data folder and no own pictures.
    private string data_folder => Prefs?.FilePath is { } store ? Path.GetDirectoryName(store)! : "";

    internal string own_folder => data_folder.Length == 0 ? "" : Path.Combine(data_folder, OwnPictureFiles.Folder);

    /// <summary>
    /// Reads the own pictures' headers from own/. A picture whose file is missing or is no picture keeps
    /// its position and record as a grey stand-in that can't be played, as a catalogue picture does.
    /// </summary>
    internal void load_own_pictures()
    {
        own_DB_images = new List<Picture>();
        own_listed = new List<bool>();
        var ids = own_folder.Length == 0 ? [] : OwnPictureFiles.Ids(own_folder);
        int count = ids.Count == 0 ? 0 : ids.Max + 1;
        for (int id = 0; id < count; id++)
        {
            bool kept = ids.Contains(id);
            string path = OwnPictureFiles.PicturePath(own_folder, id);
            string? error = null;
            var picture = kept ? Picture.Open(path, out error, BoardLimit.LargestSide) : null;
            if (kept && picture == null)
            {
                Log.Warning("cannot read own picture " + path + ": " + LogText.Value(error));
            }
            own_DB_images.Add(picture ?? own_stand_in(id, kept ? "the file " + path + " is missing or is no picture" : "removed"));
            own_listed.Add(kept);
        }
    }

    /// <summary>The type, topic and style words of every own picture, after the size tag start-up gave it.</summary>
    internal void tag_own_pictures()
    {
        if (all_DB_name_and_tags.Count <= OwnList)
        {
            return;
        }
        var tags = all_DB_name_and_tags[OwnList];
        for (int id = 0; id < tags.Count && id < own_listed.Count; id++)
        {
            if (own_listed[id])
            {
                tags[id].AddRange(OwnPictureFiles.ReadTags(OwnPictureFiles.TagsPath(own_folder, id)));
            }
        }
    }

    internal bool own_picture_listed(int x, int y) => x != OwnList || (y >= 0 && y < own_listed.Count && own_listed[y]);

    /// <summary>
    /// The id the next own picture gets: past every id the store, own/ and the pictures kept aside
    /// have seen, so an id is never given twice, not even after the store was lost.
    /// </summary>
    internal int next_own_id()
    {
        int next = own_DB_images.Count;
        if (Prefs.HasKey(OwnNextIdKey))
        {
            next = Math.Max(next, Prefs.GetInt(OwnNextIdKey));
        }
        string aside = Path.Combine(data_folder, MovedAsideFolder);
        if (Directory.Exists(aside))
        {
            foreach (string path in Directory.EnumerateFileSystemEntries(aside))
            {
                if (OwnPictureFiles.IdOf(Path.GetFileName(path), OwnAsidePrefix) is int id)
                {
                    next = Math.Max(next, id + 1);
                }
            }
        }
        return next;
    }

    /// <summary>
    /// Keeps an accepted picture: its PNG and its words under a new id, the id counter in the store,
    /// and the picture at its position of list 66. Null with the reason when it could not be written;
    /// then nothing is kept.
    /// </summary>
    internal IntPair? keep_own_picture(Picture scaled, IReadOnlyList<string> words, out string? problem)
    {
        problem = null;
        int id = next_own_id();
        string png = OwnPictureFiles.PicturePath(own_folder, id), tags = OwnPictureFiles.TagsPath(own_folder, id);
        Picture? stored;
        try
        {
            Directory.CreateDirectory(own_folder);
            OwnPictureFiles.WritePicture(png, scaled);
            OwnPictureFiles.WriteTags(tags, words);
            // The board is built from the file, so what is played is what a later start reads.
            stored = Picture.Open(png, out problem, BoardLimit.LargestSide);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            problem = e.Message;
            stored = null;
        }
        if (stored == null)
        {
            Log.Error("cannot keep own picture " + png + ": " + LogText.Value(problem));
            TryDelete(png);
            TryDelete(tags);
            return null;
        }
        Prefs.SetInt(OwnNextIdKey, id + 1);
        Prefs.Flush();
        while (own_DB_images.Count < id)
        {
            own_DB_images.Add(own_stand_in(own_DB_images.Count, "removed"));
            own_listed.Add(false);
        }
        own_DB_images.Add(stored);
        own_listed.Add(true);
        if (all_DB_name_and_tags.Count > OwnList)
        {
            var lists = all_DB_name_and_tags[OwnList];
            while (lists.Count <= id)
            {
                lists.Add([]);
            }
            int pixels = stored.Width * stored.Height;
            lists[id] = [pixels > MediumPictureMostPixels ? "large" : pixels > SmallPictureMostPixels ? "medium" : "small", .. words];
        }
        Log.Info("kept own picture " + id.ToString(CultureInfo.InvariantCulture) + " (" + stored.Width + " x " + stored.Height + ") in " + png);
        return new IntPair(OwnList, id);
    }

    /// <summary>Names of what a removed own picture leaves in moved-aside/: "own-ID.txt" and the like.</summary>
    internal const string OwnAsidePrefix = "own-";

    /// <summary>
    /// Removes an own picture: its file is deleted, its record, words and replay files are kept in
    /// moved-aside/, and its position stays taken. False, with nothing changed, when the copy can't be made.
    /// </summary>
    internal bool remove_own_picture(int id)
    {
        if (id < 0 || id >= own_listed.Count || !own_listed[id])
        {
            return false;
        }
        var specs = new IntPair(OwnList, id);
        string key = refkey_for(specs);
        string aside = Path.Combine(data_folder, MovedAsideFolder);
        string stem = OwnAsidePrefix + OwnPictureFiles.Stem(id);
        try
        {
            Directory.CreateDirectory(aside);
            var kept = Prefs.HasKey(key) ? new List<string> { key } : [];
            WriteKept(FreeName(Path.Combine(aside, stem), ".txt"), kept, "progress of an own picture the player removed");
            string tags = OwnPictureFiles.TagsPath(own_folder, id);
            if (File.Exists(tags))
            {
                File.Move(tags, FreeName(Path.Combine(aside, stem + "-tags"), ".txt"));
            }
            var replays = ReplayFilesOf(Path.Combine(data_folder, ReplayFolder), [specs]);
            if (replays.Count > 0)
            {
                string folder = FreeName(Path.Combine(aside, stem + "-replays"), "");
                Directory.CreateDirectory(folder);
                foreach (string replay in replays)
                {
                    File.Move(replay, Path.Combine(folder, Path.GetFileName(replay)));
                }
            }
            // The painted pictures the chooser kept of it go with its progress, so nothing of it stays behind.
            var thumbnails = thumbnails_of(specs);
            if (thumbnails.Count > 0)
            {
                string folder = FreeName(Path.Combine(aside, stem + "-thumbnails"), "");
                Directory.CreateDirectory(folder);
                foreach (string thumbnail in thumbnails)
                {
                    File.Move(thumbnail, Path.Combine(folder, Path.GetFileName(thumbnail)));
                }
            }
            File.Delete(OwnPictureFiles.PicturePath(own_folder, id));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error("cannot remove own picture " + id + ": " + e.Message);
            return false;
        }
        Prefs.Remove(key);
        Prefs.SetInt(OwnNextIdKey, Math.Max(next_own_id(), id + 1));
        Prefs.Flush();
        own_listed[id] = false;
        forget_painted_picture(specs);
        own_DB_images[id] = own_stand_in(id, "removed");
        if (all_DB_images.Count > OwnList)
        {
            all_DB_images[OwnList] = own_DB_images;
        }
        Log.Info("removed own picture " + id + "; its progress is kept in " + aside);
        return true;
    }

    private static Picture own_stand_in(int id, string why)
    {
        const int side = 16;
        var picture = Picture.Create(side, side, "own " + id.ToString(CultureInfo.InvariantCulture));
        for (int y = 0; y < side; y++)
        {
            for (int x = 0; x < side; x++)
            {
                picture.SetPixel(x, y, Colour.FromRgb(0xD3D6DA));
            }
        }
        picture.MarkUnreadable(why);
        return picture;
    }

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Nothing names the id yet, so a leftover file is only a gap that the next id skips.
        }
    }
}
