using Quorvel.Hosting;
using Quorvel.Platform;

namespace Quorvel.Scene;

/// <summary>Once a frame, after the tick, hands the game the keys held down, for the ones that act while held.</summary>
public sealed class HeldKeys : NodeComponent
{
    private readonly SceneManagement game;
    // Made once: a method group handed on each frame would be a new delegate each frame.
    private readonly Func<GameKey, bool> isHeld;

    public HeldKeys(SceneManagement game, FrameDriver driver)
    {
        this.game = game;
        isHeld = driver.IsHeld;
    }

    public override void Update() => game.keys_held(isHeld);
}
