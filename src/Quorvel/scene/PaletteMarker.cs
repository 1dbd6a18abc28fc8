using Quorvel.Platform;

namespace Quorvel.Scene;

/// <summary>
/// Marks the colour button of the colour in use with a pale accent ground and an accent edge around
/// its number picture, so the player sees on the strip itself which colour the next tap paints.
/// </summary>
public sealed class PaletteMarker : NodeComponent
{
    public static readonly NodeStyle Marked = Theme.PaletteColourStyle with
    {
        Fill = ViewMarker.Marked.Fill,
        Edge = Theme.Accent,
        CornerRadius = 0.22f,
    };

    private readonly SceneManagement game;
    private readonly IReadOnlyList<UiNode> buttons;

    public PaletteMarker(SceneManagement game, IReadOnlyList<UiNode> buttons)
    {
        this.game = game;
        this.buttons = buttons;
    }

    public override void Update()
    {
        for (int i = 0; i < buttons.Count; i++)
        {
            var style = i == game.paint_color_index ? Marked : Theme.PaletteColourStyle;
            if (buttons[i].Style != style)
            {
                buttons[i].Style = style;
            }
        }
    }
}
