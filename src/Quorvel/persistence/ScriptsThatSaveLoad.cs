namespace Quorvel;

/// <summary>Progress records: one text per played picture in the key-value store.</summary>
public class ScriptsThatSaveLoad : FunctionalDataManager
{
}
