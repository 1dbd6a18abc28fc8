namespace Quorvel.Platform;

/// <summary>The sounds the game asks its player to make.</summary>
public enum GameSound { RightTile, WrongTile, ColourDone, PictureDone }
