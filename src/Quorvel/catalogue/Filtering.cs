using System.Runtime.InteropServices;
using Quorvel.Platform;

namespace Quorvel;

public partial class SceneManagement
{
    public void change_filter_size(string newvalue) => change_tag_filter(ref filter_size, newvalue);

    public void change_filter_pixelation(string newvalue) => change_tag_filter(ref filter_pixelation, newvalue);

    public void change_filter_object(string newvalue) => change_tag_filter(ref filter_object, newvalue);

    public void change_filter_abstract(string newvalue) => change_tag_filter(ref filter_abstract, newvalue);

    /// <summary>The own-pictures group: "own" shows only the player's own pictures, "any" every picture.</summary>
    public void change_filter_own(string newvalue)
    {
        if (chooser_is_locked)
        {
            return;
        }
        filter_own = newvalue;
        update_due_to_filterchange();
    }

    private void change_tag_filter(ref string? filter, string newvalue)
    {
        if (chooser_is_locked)
        {
            return;
        }
        filter = newvalue;
        update_due_to_filterchange();
    }

    /// <summary>Chooses the progress mode: "done", "partial", "new" or "all"; another word keeps the current one.</summary>
    public void change_imagechoice_to(string type)
    {
        if (chooser_is_locked)
        {
            return;
        }
        switch (type)
        {
            case "done":
                (hide_completed, hide_partial, hide_new) = (false, true, true);
                break;
            case "partial":
                (hide_completed, hide_partial, hide_new) = (true, false, true);
                break;
            case "new":
                (hide_completed, hide_partial, hide_new) = (true, true, false);
                break;
            case "all":
                (hide_completed, hide_partial, hide_new) = (false, false, false);
                break;
        }
        update_due_to_filterchange();
    }

    /// <summary>After any filter change, even to the value it had: no selection, the list anew, its first page.</summary>
    internal void update_due_to_filterchange()
    {
        un_select_image();
        determine_images();
        slotstart_index = 0;
        display_images();
        display_imagestatus_filterbuttons();
        display_filterbutton_selection();
    }

    /// <summary>
    /// The pictures that pass every filter: the player's own pictures first, the newest first, then the
    /// catalogue interleaved across the lists: the first picture of every list in catalogue order, then
    /// the second of every list, and so on.
    /// </summary>
    internal void determine_images()
    {
        filtered_images = new List<IntPair>();
        if (all_DB_images.Count > OwnList)
        {
            for (int y = all_DB_images[OwnList].Count - 1; y >= 0; y--)
            {
                if (picture_passes(OwnList, y))
                {
                    filtered_images.Add(new IntPair(OwnList, y));
                }
            }
        }
        if (filter_own == "own")
        {
            return;
        }
        int n = Math.Min(all_DB_images.Count, OwnList);
        if (n == 0)
        {
            return;
        }
        int m = all_DB_images.Max(list => list.Count);
        if (m == 0)
        {
            return;
        }
        bool progressMatters = hide_completed || hide_partial || hide_new;
        // The catalogue's lists are none of the own pictures, so only the tags and the progress can
        // turn one away; what every picture would look up again is looked up once here.
        bool anyTag = filter_size == "any" && filter_pixelation == "any" && filter_object == "any" && filter_abstract == "any";
        Span<int> counts = stackalloc int[n];
        Span<int> tagged = stackalloc int[n];
        for (int x = 0; x < n; x++)
        {
            counts[x] = all_DB_images[x].Count;
            tagged[x] = x < all_DB_name_and_tags.Count ? all_DB_name_and_tags[x].Count : 0;
        }
        if (anyTag && !progressMatters)
        {
            // Every picture passes: they are written in place, as a large catalogue has tens of
            // thousands, into room made for all of them at once.
            int found = filtered_images.Count;
            CollectionsMarshal.SetCount(filtered_images, found + all_DB_images.Take(n).Sum(list => list.Count));
            var passed = CollectionsMarshal.AsSpan(filtered_images);
            for (int y = 0; y < m; y++)
            {
                for (int x = 0; x < n; x++)
                {
                    if (y < counts[x] && !TagListMissing(y, tagged[x]))
                    {
                        passed[found++] = new IntPair(x, y);
                    }
                }
            }
            CollectionsMarshal.SetCount(filtered_images, found);
            return;
        }
        for (int y = 0; y < m; y++)
        {
            for (int x = 0; x < n; x++)
            {
                if (y < counts[x] && !TagListMissing(y, tagged[x]) && TagsPass(all_DB_name_and_tags[x][y])
                    && (!progressMatters || ProgressPasses(check_for_percentage_complete(new IntPair(x, y)))))
                {
                    filtered_images.Add(new IntPair(x, y));
                }
            }
        }
    }

    private bool TagListMissing(int y, int tagged)
    {
        if (y < tagged)
        {
            return false;
        }
        Log.Warning("image exists but tag list NOT");
        return true;
    }

    private bool picture_passes(int x, int y) => picture_passes(x, y, hide_completed || hide_partial || hide_new);

    private bool picture_passes(int x, int y, bool progressMatters)
    {
        if (x >= all_DB_name_and_tags.Count || y >= all_DB_name_and_tags[x].Count)
        {
            Log.Warning("image exists but tag list NOT");
            return false;
        }
        if (!own_picture_listed(x, y))
        {
            return false;
        }
        if (!TagsPass(all_DB_name_and_tags[x][y]))
        {
            return false;
        }
        // The record is read only when a hide flag can turn the picture away.
        return !progressMatters || ProgressPasses(check_for_percentage_complete(new IntPair(x, y)));
    }

    private bool TagsPass(List<string> tags) =>
        TagPasses(tags, filter_size) && TagPasses(tags, filter_pixelation) && TagPasses(tags, filter_object) && TagPasses(tags, filter_abstract);

    private static bool TagPasses(List<string> tags, string? filter) => filter == "any" || tags.Contains(filter!);

    private bool ProgressPasses(int p) =>
        (!hide_completed || p < 100) && (!hide_partial || p == 0 || p == 100) && (!hide_new || p > 0);
}
