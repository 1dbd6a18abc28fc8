namespace Quorvel.Platform;

/// <summary>Why a file the player handed over can't become a picture; each has its own message.</summary>
public enum ImageFault
{
    None,
    /// <summary>A folder was given, not a file.</summary>
    Folder,
    /// <summary>The path can't be read: missing, not allowed, or a device.</summary>
    Unreadable,
    /// <summary>The file is no PNG, JPEG, BMP or GIF picture.</summary>
    NotAnImage,
    /// <summary>The header promises more pixels than the game will ever decode.</summary>
    TooLarge,
    /// <summary>A picture cut short or damaged inside.</summary>
    Damaged,
    /// <summary>Every pixel is transparent: nothing to paint.</summary>
    FullyTransparent,
}
