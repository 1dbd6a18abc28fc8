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
        for (int x = 0; x < all_DB_images.Count; x++)
        {
            var listTags = new List<List<string>>(all_DB_images[x].Count);
            all_DB_name_and_tags.Add(listTags);
            foreach (var picture in all_DB_images[x])
            {
                int pixels = unchecked(picture.Width * picture.Height);
                string size = pixels > MediumPictureMostPixels ? "large" : pixels > SmallPictureMostPixels ? "medium" : "small";
                listTags.Add([size]);
            }
        }

        int tabled = Math.Min(all_DB_images.Count, CatalogueTable.Lists.Count);
        for (int x = 0; x < tabled; x++)
        {
            var entry = CatalogueTable.Lists[x];
            var listTags = all_DB_name_and_tags[x];
            if (listTags.Count < entry.Count)
            {
                // The scene promises every tagged position; a short list is tagged as far as it goes.
                Log.Warning("catalogue list " + x + " holds fewer pictures than it tags: " + listTags.Count);
            }
            for (int y = 0; y < entry.Count && y < listTags.Count; y++)
            {
                listTags[y].AddRange(entry.WordsByPicture[y]);
            }
        }
    }
}
