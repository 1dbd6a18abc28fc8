using Quorvel.Platform;

namespace Quorvel;

/// <summary>Progress records: one text per played picture in the key-value store.</summary>
public class ScriptsThatSaveLoad : FunctionalDataManager
{
    /// <summary>The store of progress records and the language; the scene hands it over.</summary>
    public PrefsStore Prefs = null!;
}
