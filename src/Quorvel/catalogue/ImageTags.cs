using System.Runtime.InteropServices;

namespace Quorvel;

public partial class SceneManagement
{
    /// <summary>Pixel counts above which a picture is medium, and above which it is large.</summary>
    internal const int SmallPictureMostPixels = 1296, MediumPictureMostPixels = 7200;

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
        string? lastSize = null;
        string[]? lastWords = null;
        List<string>? lastTags = null;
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
                string size = pixels > MediumPictureMostPixels ? "large" : pixels > SmallPictureMostPixels ? "medium" : "small";
                if (wordsByPicture == null)
                {
                    given[y] = [size];
                    continue;
                }
                string[] words = y < worded ? wordsByPicture[y] : [];
                // Most pictures share the words and size of the one before: the list at hand is
                // taken again without a look-up.
                if (!ReferenceEquals(size, lastSize) || !ReferenceEquals(words, lastWords))
                {
                    if (!shared.TryGetValue((size, words), out lastTags))
                    {
                        shared[(size, words)] = lastTags = [size, .. words];
                    }
                    (lastSize, lastWords) = (size, words);
                }
                given[y] = lastTags!;
            }
        }
    }
}
