namespace Quorvel.Platform;

/// <summary>What became of the data folder's lock at start-up.</summary>
public enum LockState
{
    /// <summary>This game holds the folder.</summary>
    Taken,

    /// <summary>Another running game holds the folder.</summary>
    HeldByAnother,

    /// <summary>No lock can be had (the folder or its lock file can't be made); the game plays without one.</summary>
    Unavailable,
}
