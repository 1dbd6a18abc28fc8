namespace Quorvel.Desktop;

/// <summary>How the board reached the screen in the last frame.</summary>
internal enum BoardDraw { Nothing, TilesOnly, Direct, CacheBuilt, Cached, Scaled }
