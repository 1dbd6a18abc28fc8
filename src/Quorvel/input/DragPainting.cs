// Painting with a drag: the tile where the press began, every tile the pointer passes over, and none
// that lies out of sight under the controls.
using Quorvel.Platform;

namespace Quorvel;

public partial class SceneManagement
{
    // A move that crosses more than this many tiles paints only as far as the walk reaches, so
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
    /// place only so often, and a quick stroke over small tiles would otherwise leave gaps. The walk
    /// goes from tile border to tile border along the move, so a tile whose corner the stroke cuts is
    /// painted however fast the hand went; one the stroke only touches at a point is not.
    /// </summary>
    private void paint_drag_move(Vec2 from, Vec2 to)
    {
        if (TheBoard.TilePixels <= 0f)
        {
            return;
        }
        var move = to - from;
        var start = TheBoard.ScreenToTilePlace(from);
        var along = TheBoard.ScreenToTilePlace(to) - start;
        var tile = TheBoard.ScreenToTile(from);
        var last = TheBoard.ScreenToTile(to);
        int stepX = Math.Sign(along.x), stepY = Math.Sign(along.y);
        // How far along the move (0 to 1) the next column and row border lie, and how far apart borders are.
        float nextX = stepX == 0 ? float.PositiveInfinity : ((stepX > 0 ? tile.x + 1 : tile.x) - start.x) / along.x;
        float nextY = stepY == 0 ? float.PositiveInfinity : ((stepY > 0 ? tile.y + 1 : tile.y) - start.y) / along.y;
        float gapX = stepX == 0 ? float.PositiveInfinity : 1f / MathF.Abs(along.x);
        float gapY = stepY == 0 ? float.PositiveInfinity : 1f / MathF.Abs(along.y);
        for (int i = 0; i < MaxDragSteps && tile != last; i++)
        {
            float enter = MathF.Min(nextX, nextY);
            if (enter >= 1f)
            {
                break;
            }
            // Through a corner exactly, both borders are crossed at once and the side tiles only touched.
            int x = tile.x, y = tile.y;
            if (nextX <= enter)
            {
                x += stepX;
                nextX += gapX;
            }
            if (nextY <= enter)
            {
                y += stepY;
                nextY += gapY;
            }
            tile = new IntPair(x, y);
            if (tile == last)
            {
                break;
            }
            // The middle of the stretch that lies on this tile stands for it.
            var p = from + move * ((enter + MathF.Min(1f, MathF.Min(nextX, nextY))) / 2f);
            if (board_seen_at(p))
            {
                paint_tile_at(p);
            }
        }
        if (board_seen_at(to))
        {
            paint_tile_at(to);
        }
    }
}
