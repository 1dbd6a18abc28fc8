// Painting with a drag: the tile where the press began, every tile the pointer passes over, and none
// that lies out of sight under the controls.
using Quorvel.Platform;

namespace Quorvel;

public partial class SceneManagement
{
    // A move that jumps further than this many half tiles paints only as far as the steps reach, so
    // one wild move can't hold up a frame.
    private const int MaxDragSteps = 4096;

    /// <summary>
    /// Whether a press at this screen point would land on the board itself rather than on a control
    /// over it. The scene sets it; a drag that slides onto a panel paints nothing hidden under it.
    /// </summary>
    public Func<Vec2, bool> board_seen_at = _ => true;

    /// <summary>
    /// The start of a board drag. A painting drag paints the tile where the press began: the drag
    /// only starts once the pointer has travelled a few pixels, and on small tiles its first move
    /// already lies on a neighbouring tile, so that first tile would be left out.
    /// </summary>
    public void begin_drag(Vec2 pressPosition)
    {
        if (!ignore_any_click_due_to_pinch && !drag_pans)
        {
            paint_tile_at(pressPosition);
        }
    }

    /// <summary>
    /// One move of a painting drag, from where the pointer was to where it is now. The tile under the
    /// pointer is painted, and so is every tile the move passed over on the way: a mouse reports its
    /// place only so often, and a quick stroke over small tiles would otherwise leave gaps.
    /// </summary>
    private void paint_drag_move(Vec2 from, Vec2 to)
    {
        var move = to - from;
        float pixels = TheBoard.TilePixels;
        // Steps of half a tile meet every tile the stroke crosses, apart from a corner it only grazes.
        int steps = pixels > 0f ? (int)MathF.Min(MaxDragSteps, MathF.Ceiling(move.Length / (pixels / 2f))) : 0;
        var last = TheBoard.ScreenToTile(from);
        for (int i = 1; i < steps; i++)
        {
            var p = from + move * (i / (float)steps);
            var tile = TheBoard.ScreenToTile(p);
            if (tile != last)
            {
                last = tile;
                if (board_seen_at(p))
                {
                    paint_tile_at(p);
                }
            }
        }
        if (board_seen_at(to))
        {
            paint_tile_at(to);
        }
    }
}
