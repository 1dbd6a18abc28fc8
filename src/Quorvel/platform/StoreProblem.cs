namespace Quorvel.Platform;

/// <summary>Why the store is not saving the player's progress at the moment.</summary>
public enum StoreProblem
{
    /// <summary>Saving works.</summary>
    None,

    /// <summary>The data folder does not exist and cannot be made.</summary>
    FolderUnavailable,

    /// <summary>The store file exists but could not be read; nothing is written until it can be.</summary>
    LoadFailed,

    /// <summary>The last write failed (disk full, a file-size limit, no permission); the old file stays.</summary>
    WriteFailed,
}
