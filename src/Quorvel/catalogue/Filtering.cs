using Quorvel.Platform;

namespace Quorvel;

public partial class SceneManagement
{
    public void change_filter_size(string newvalue) => change_tag_filter(ref filter_size, newvalue);

    public void change_filter_pixelation(string newvalue) => change_tag_filter(ref filter_pixelation, newvalue);

    public void change_filter_object(string newvalue) => change_tag_filter(ref filter_object, newvalue);

    public void change_filter_abstract(string newvalue) => change_tag_filter(ref filter_abstract, newvalue);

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
    /// The pictures that pass every filter, interleaved across the lists: the first picture of every list
    /// in catalogue order, then the second of every list, and so on.
    /// </summary>
    internal void determine_images()
    {
        filtered_images = new List<IntPair>();
        int n = all_DB_images.Count;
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
        for (int y = 0; y < m; y++)
        {
            for (int x = 0; x < n; x++)
            {
                if (y >= all_DB_images[x].Count)
                {
                    continue;
                }
                if (x >= all_DB_name_and_tags.Count || y >= all_DB_name_and_tags[x].Count)
                {
                    Log.Warning("image exists but tag list NOT");
                    continue;
                }
                var tags = all_DB_name_and_tags[x][y];
                if (!TagPasses(tags, filter_size) || !TagPasses(tags, filter_pixelation)
                    || !TagPasses(tags, filter_object) || !TagPasses(tags, filter_abstract))
                {
                    continue;
                }
                // The record is read only when a hide flag can turn the picture away.
                if (progressMatters && !ProgressPasses(check_for_percentage_complete(new IntPair(x, y))))
                {
                    continue;
                }
                filtered_images.Add(new IntPair(x, y));
            }
        }
    }

    private static bool TagPasses(List<string> tags, string? filter) => filter == "any" || tags.Contains(filter!);

    private bool ProgressPasses(int p) =>
        (!hide_completed || p < 100) && (!hide_partial || p == 0 || p == 100) && (!hide_new || p > 0);
}
