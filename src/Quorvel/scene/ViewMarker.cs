using Quorvel.Platform;

namespace Quorvel.Scene;

/// <summary>
/// Marks the button of the view on show (painted, numbers or the finished picture) with a pale
/// accent ground and an accent edge, so the player sees which of the three is up.
/// </summary>
public sealed class ViewMarker : NodeComponent
{
    public static readonly NodeStyle Marked = Theme.ButtonStyle with { Fill = Colour.FromRgb(0xD6E4F7), Edge = Theme.Accent };

    private readonly SceneManagement game;
    private readonly (string mode, Button button)[] buttons;

    public ViewMarker(SceneManagement game, params (string mode, Button button)[] buttons)
    {
        this.game = game;
        this.buttons = buttons;
    }

    public override void Update()
    {
        foreach (var (mode, button) in buttons)
        {
            var style = game.paintmode == mode ? Marked : Theme.ButtonStyle;
            if (button.Style != style)
            {
                button.Style = style;
            }
        }
    }
}
