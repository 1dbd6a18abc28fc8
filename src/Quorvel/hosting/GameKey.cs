namespace Quorvel.Hosting;

/// <summary>Keys the game reacts to; the desktop maps Escape to Back.</summary>
public enum GameKey { Back, Cheat }
