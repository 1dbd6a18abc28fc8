using Quorvel.Platform;

namespace Quorvel;

/// <summary>
/// Turns a drag surface's notifications into per-move vectors: the start position, each move
/// since the previous notification, and the end position.
/// </summary>
public class SwipeClass : NodeComponent
{
    public Vec2 _lastPosition;
    public SwipeEvent OnSwipeStart = new();
    public SwipeEvent OnSwipeEnd = new();
    public SwipeEvent OnSwipe = new();

    /// <summary>Puts a relay on the surface and feeds it the surface's drag notifications.</summary>
    public static SwipeClass AttachTo(DragSurface surface)
    {
        var swipe = surface.AddComponent(new SwipeClass());
        surface.DragStarted += e => swipe.OnBeginDrag(e.Position);
        surface.Dragged += e => swipe.OnDrag(e.Position);
        surface.DragEnded += e => swipe.OnEndDrag(e.Position);
        return swipe;
    }

    public void OnBeginDrag(Vec2 position)
    {
        _lastPosition = position;
        OnSwipeStart.Invoke(position);
    }

    public void OnDrag(Vec2 position)
    {
        var move = position - _lastPosition;
        _lastPosition = position;
        OnSwipe.Invoke(move);
    }

    public void OnEndDrag(Vec2 position) => OnSwipeEnd.Invoke(position);

    public override void Update()
    {
    }
}
