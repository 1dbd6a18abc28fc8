using System.Text;
using Quorvel.Platform;

namespace Quorvel;

/// <summary>Progress records: one text per played picture in the key-value store.</summary>
public class ScriptsThatSaveLoad : FunctionalDataManager
{
    /// <summary>The store of progress records and the language; the scene hands it over.</summary>
    public PrefsStore Prefs = null!;

    // Scratch state of the record operations; each call overwrites it.
    public StringBuilder XMLData = new();
    public string[] static_1st_stringparts = new string[1];
    public string[] static_pre_stringparts = new string[1];
    public List<List<bool>> listresult = new();
}
