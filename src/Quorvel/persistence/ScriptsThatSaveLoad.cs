using System.Globalization;
using System.Text;
using Quorvel.Platform;

namespace Quorvel;

/// <summary>Progress records: one text per played picture in the key-value store.</summary>
/// <remarks>
/// A record is five fields joined by "@": the right-tile grid (one group of T and F per column, groups
/// joined by "|"), the number of right tiles, the number of tiles, the tiles that need no paint, and
/// the colour depth. Every query reads the record from the store afresh, so it always follows the store.
/// </remarks>
public class ScriptsThatSaveLoad : FunctionalDataManager
{
    private const int RecordFields = 5;

    /// <summary>The store of progress records and the language; the scene hands it over.</summary>
    public PrefsStore Prefs = null!;

    /// <summary>Where a damaged record goes before a save replaces it; the scene hands it over.</summary>
    public DamagedRecordFile? DamagedRecords;

    // The damaged records already named in the log this run, with the text that was named, so the
    // filter's many queries name each one once.
    private readonly Dictionary<string, string> reportedDamage = new(StringComparer.Ordinal);

    // Scratch state of the record operations; each call overwrites it.
    public StringBuilder XMLData = new();
    public string[] static_1st_stringparts = new string[1];
    public string[] static_pre_stringparts = new string[1];
    public List<List<bool>> listresult = new();

    /// <summary>The record key of a picture: its list and its position, as in "image at 37*12".</summary>
    public string refkey_for(IntPair image_specs) =>
        "image at " + Decimal(image_specs.x) + "*" + Decimal(image_specs.y);

    /// <summary>The picture's completion in percent; 0 when it has no record.</summary>
    public int check_for_percentage_complete(IntPair specs)
    {
        string key = refkey_for(specs);
        if (!Prefs.HasKey(key))
        {
            return 0;
        }
        if (record_damage(key) != null)
        {
            // A damaged record tells nothing sure about the board: it reads as not started, is offered
            // as new, and is kept aside before the first save replaces it.
            return 0;
        }
        // The counts are read where they lie in the stored text: the filter asks this of every record
        // in a pass, and cutting a record into fields would copy its whole grid each time. A sound
        // record has its five fields.
        var fields = Prefs.GetString(key).AsSpan();
        fields = fields[(fields.IndexOf('@') + 1)..];
        var doneField = NextField(ref fields);
        var totalField = NextField(ref fields);
        var whiteField = NextField(ref fields);
        bool doneRead = TryParseCount(doneField, out int done);
        bool totalRead = TryParseCount(totalField, out int total);
        bool whiteRead = TryParseCount(whiteField, out int white);
        if (!doneRead && !totalRead && !whiteRead)
        {
            Log.Error("can't parse string to int: " + LogText.Value(doneField.ToString()) + " or " + LogText.Value(totalField.ToString()) + " or " + LogText.Value(whiteField.ToString()) + " in " + key);
        }
        int percent = CompletionPercent.Of(done, total, white, out bool heldAt99);
        if (heldAt99)
        {
            Log.Warning("would go with '100' but done is actually " + done + " and total is " + total + " and white is " + white);
        }
        return percent;
    }

    /// <summary>The colour depth the picture was started with; 6 when it has no record.</summary>
    public int check_for_colourdepths(IntPair specs)
    {
        string key = refkey_for(specs);
        if (record_fields(key) is not { } parts)
        {
            return 6;
        }
        if (parts.Length != RecordFields)
        {
            Log.Warning("no color saved. saved string wasn't 5 elements, it was : " + parts.Length + " in " + key);
            return 6;
        }
        if (TryParseCount(parts[4], out int depth))
        {
            return depth;
        }
        Log.Error("can't parse string to int: " + LogText.Value(parts[4]) + " in " + key);
        return 0;
    }

    /// <summary>Why the stored record under the key is damaged, named in the log once; null for a sound or missing record.</summary>
    internal string? record_damage(string refkey)
    {
        if (!Prefs.HasKey(refkey))
        {
            return null;
        }
        string text = Prefs.GetString(refkey);
        string? why = ProgressRecordCheck.Damage(text);
        if (why != null && !(reportedDamage.TryGetValue(refkey, out string? seen) && ReferenceEquals(seen, text)))
        {
            reportedDamage[refkey] = text;
            Log.Warning("damaged progress record " + refkey + ": " + why + "; it reads as not started: " + LogText.Value(text));
        }
        return why;
    }

    /// <summary>Writes the picture's record from its right-tile grid; the store is not flushed here.</summary>
    public void save_2dim_bool_and_donecounts_and_colourdepth(IntPair specs, List<List<bool>> thelist, int whitecount, int colourdepth) =>
        save_a_2dim_bool_and_int(refkey_for(specs), thelist, whitecount, colourdepth);

    private void save_a_2dim_bool_and_int(string refkey, List<List<bool>> thelist, int whitecount, int colourdepth)
    {
        int capacity = 24;
        foreach (var column in thelist)
        {
            capacity += column.Count + 1;
        }
        XMLData = new StringBuilder(capacity);
        int done = 0, cells = 0;
        for (int x = 0; x < thelist.Count; x++)
        {
            foreach (bool right in thelist[x])
            {
                if (right)
                {
                    XMLData.Append('T');
                    done++;
                }
                else
                {
                    XMLData.Append('F');
                }
                cells++;
            }
            if (x < thelist.Count - 1)
            {
                XMLData.Append('|');
            }
        }
        XMLData.Append('@').Append(Decimal(done)).Append('@').Append(Decimal(cells))
            .Append('@').Append(Decimal(whitecount)).Append('@').Append(Decimal(colourdepth));
        string record = XMLData.ToString();
        keep_damaged_record_before_replacing(refkey, record);
        Prefs.SetString(refkey, record);
    }

    /// <summary>A damaged record may still hold a good grid: it goes to the damaged-records file before a save replaces it.</summary>
    private void keep_damaged_record_before_replacing(string refkey, string replacement)
    {
        if (!Prefs.HasKey(refkey))
        {
            return;
        }
        string old = Prefs.GetString(refkey);
        if (old != replacement && ProgressRecordCheck.Damage(old) is { } why)
        {
            Log.Warning("a save replaces the damaged progress record " + refkey + ": " + why);
            DamagedRecords?.Keep(refkey, old, why);
        }
    }

    /// <summary>The right-tile grid of the picture's record, column by column; empty when there is none.</summary>
    public List<List<bool>> load_the_completed_list(IntPair specs) => load_2dim_bool(refkey_for(specs));

    private List<List<bool>> load_2dim_bool(string refkey)
    {
        listresult = new List<List<bool>>();
        if (record_fields(refkey) is not { } parts)
        {
            return listresult;
        }
        if (parts.Length != RecordFields)
        {
            Log.Warning("cannot load 2dim_bool_with_count.  has @ length of " + parts.Length + " in " + refkey);
            return listresult;
        }
        // The counts are checked for readability only; the grid comes from the first field alone.
        for (int i = 1; i < RecordFields; i++)
        {
            if (!TryParseCount(parts[i], out _))
            {
                Log.Error("can't parse string to int: " + LogText.Value(parts[i]) + " in " + refkey);
            }
        }
        static_1st_stringparts = parts[0].Split('|');
        foreach (string group in static_1st_stringparts)
        {
            var column = new List<bool>(group.Length);
            foreach (char letter in group)
            {
                column.Add(letter == 'T');
            }
            listresult.Add(column);
        }
        return listresult;
    }

    /// <summary>The "@"-separated fields of a stored record, kept in the scratch parts; null when there is none.</summary>
    private string[]? record_fields(string refkey)
    {
        if (!Prefs.HasKey(refkey))
        {
            return null;
        }
        static_pre_stringparts = Prefs.GetString(refkey).Split('@');
        return static_pre_stringparts;
    }

    /// <summary>The text up to the next "@", and the rest after it.</summary>
    private static ReadOnlySpan<char> NextField(ref ReadOnlySpan<char> rest)
    {
        int end = rest.IndexOf('@');
        if (end < 0)
        {
            var last = rest;
            rest = [];
            return last;
        }
        var field = rest[..end];
        rest = rest[(end + 1)..];
        return field;
    }

    /// <summary>Reads a decimal 32-bit count; a field that does not read counts as 0.</summary>
    private static bool TryParseCount(string field, out int value) => TryParseCount(field.AsSpan(), out value);

    private static bool TryParseCount(ReadOnlySpan<char> field, out int value)
    {
        if (int.TryParse(field, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out value))
        {
            return true;
        }
        value = 0;
        return false;
    }

    private static string Decimal(int value) => value.ToString(CultureInfo.InvariantCulture);
}
