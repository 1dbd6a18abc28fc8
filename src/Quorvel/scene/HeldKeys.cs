using Quorvel.Hosting;
using Quorvel.Platform;

namespace Quorvel.Scene;

/// <summary>Once a frame, after the tick, hands the game the keys held down, for the ones that act while held.</summary>
public sealed class HeldKeys : NodeComponent
{
    private readonly SceneManagement game;
    private readonly FrameDriver driver;

    public HeldKeys(SceneManagement game, FrameDriver driver)
    {
        this.game = game;
        this.driver = driver;
    }

    public override void Update() => game.keys_held(driver.IsHeld);
}
