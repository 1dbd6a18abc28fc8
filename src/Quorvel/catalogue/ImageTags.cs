using System.Runtime.InteropServices;

namespace Quorvel;

public partial class SceneManagement
{
    /// <summary>Pixel counts above which a picture is medium, and above which it is large.</summary>
    internal const int SmallPictureMostPixels = 1296, MediumPictureMostPixels = 7200;

    private static readonly string[] SizeTags = ["small", "medium", "large"];

    /// <summary>
    /// Gives every picture its size tag, from its pixel count, and then the type, topic and style tags
    /// of the catalogue table.
    /// </summary>
    internal void record_image_tags()
    {
        // A catalogue picture's tags never change once given, so the pictures of one size and the same
        // words share one list: a large catalogue would otherwise make a list for every picture. The
        // own pictures' lists are their own, as their words are added and replaced later.
        var shared = new Dictionary<(string Size, string[] Words), List<string>>();
        // Most pictures have the words of the one before (every picture past a list's tagged ones has
        // none), so the three lists of those words are kept at hand and the sizes pick among them.
        string[]? handWords = null;
        var atHand = new List<string>?[SizeTags.Length];
        string[] none = [];
        int tabled = Math.Min(all_DB_images.Count, CatalogueTable.Lists.Count);
        for (int x = 0; x < all_DB_images.Count; x++)
        {
            var pictures = all_DB_images[x];
            var listTags = new List<List<string>>();
            all_DB_name_and_tags.Add(listTags);
            var entry = x < tabled ? CatalogueTable.Lists[x] : null;
            if (entry != null && pictures.Count < entry.Count)
            {
                // The scene promises every tagged position; a short list is tagged as far as it goes.
                Log.Warning("catalogue list " + x + " holds fewer pictures than it tags: " + pictures.Count);
            }
            // Filled in place: a large catalogue has hundreds of pictures a list.
            CollectionsMarshal.SetCount(listTags, pictures.Count);
            var given = CollectionsMarshal.AsSpan(listTags);
            var listed = CollectionsMarshal.AsSpan(pictures);
            var wordsByPicture = entry?.WordsByPicture;
            int worded = entry?.Count ?? 0;
            for (int y = 0; y < listed.Length; y++)
            {
                int pixels = unchecked(listed[y].Width * listed[y].Height);
                int size = pixels > MediumPictureMostPixels ? 2 : pixels > SmallPictureMostPixels ? 1 : 0;
                if (entry == null)
                {
                    given[y] = [SizeTags[size]];
                    continue;
                }
                string[] words = y < worded ? wordsByPicture![y] : none;
                if (!ReferenceEquals(words, handWords))
                {
                    handWords = words;
                    Array.Clear(atHand);
                }
                given[y] = atHand[size] ??= SharedTags(shared, SizeTags[size], words);
            }
        }
    }

    private static List<string> SharedTags(Dictionary<(string Size, string[] Words), List<string>> shared, string size, string[] words)
    {
        if (!shared.TryGetValue((size, words), out var tags))
        {
            shared[(size, words)] = tags = [size, .. words];
        }
        return tags;
    }
}
