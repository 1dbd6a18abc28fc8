namespace Quorvel.Platform;

/// <summary>The object the player calls every frame; the game's controller derives from it.</summary>
public class SceneComponent
{
    /// <summary>The player's services: time, screen, touches, pointer, frame rate, quit, upper-casing, log.</summary>
    public PlayerServices Player { get; set; } = new(new GameLog());

    public GameLog Log => Player.Log;
}
