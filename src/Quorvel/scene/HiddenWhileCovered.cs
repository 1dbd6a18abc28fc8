using Quorvel.Platform;

namespace Quorvel.Scene;

/// <summary>
/// Hides a screen's corner button while a dialogue, panel or card lies over the screen: the cover
/// takes its presses anyway, and a button showing half under a card's corner reads as the card's own.
/// </summary>
public sealed class HiddenWhileCovered(SceneManagement game) : NodeComponent
{
    public override void Update() => Node.Shown = !game.screen_is_covered;
}
