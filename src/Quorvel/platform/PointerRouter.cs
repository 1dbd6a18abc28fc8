namespace Quorvel.Platform;

/// <summary>
/// Hit-testing and event delivery for one pointer. The topmost shown interactive node under a
/// press takes it; moves past a small threshold turn it into a drag; a release over the node that
/// took the press is a click, also after a drag.
/// </summary>
public sealed class PointerRouter
{
    /// <summary>Pixels a press must travel before it counts as a drag.</summary>
    public const float DragThreshold = 6f;

    private Vec2 pressPosition;
    private Vec2 lastPosition;

    public UiNode? Captured { get; private set; }
    public bool Dragging { get; private set; }

    /// <summary>The topmost shown interactive node under the point, or null.</summary>
    public static UiNode? HitTest(UiNode root, Vec2 p)
    {
        if (!root.Shown)
        {
            return null;
        }
        // Later children draw over earlier ones, so they are asked first.
        for (int i = root.Children.Count - 1; i >= 0; i--)
        {
            var hit = HitTest(root.Children[i], p);
            if (hit != null)
            {
                return hit;
            }
        }
        return root.Interactive && root.ContainsScreenPoint(p) ? root : null;
    }

    public void Down(UiNode root, Vec2 p)
    {
        if (Captured != null)
        {
            Up(root, p);
        }
        Captured = HitTest(root, p);
        Dragging = false;
        pressPosition = lastPosition = p;
        Captured?.OnPointerDown(new PointerEvent(p, Vec2.Zero));
    }

    public void Move(Vec2 p)
    {
        var node = Captured;
        if (node == null)
        {
            lastPosition = p;
            return;
        }
        if (!Dragging)
        {
            if ((p - pressPosition).Length < DragThreshold)
            {
                return;
            }
            Dragging = true;
            node.OnDragStart(new PointerEvent(pressPosition, Vec2.Zero));
            lastPosition = pressPosition;
        }
        var delta = p - lastPosition;
        lastPosition = p;
        node.OnDrag(new PointerEvent(p, delta));
    }

    public void Up(UiNode root, Vec2 p)
    {
        var node = Captured;
        if (node == null)
        {
            return;
        }
        if (p != lastPosition)
        {
            Move(p);
        }
        Captured = null;
        if (Dragging)
        {
            node.OnDragEnd(new PointerEvent(p, Vec2.Zero));
        }
        Dragging = false;
        node.OnRelease(new PointerEvent(p, Vec2.Zero));
        if (node.IsShownInHierarchy && node.ContainsScreenPoint(p))
        {
            node.OnClick(new PointerEvent(p, Vec2.Zero));
        }
    }

    /// <summary>Drops the current press without a click, when the window loses the pointer.</summary>
    public void Cancel()
    {
        Captured = null;
        Dragging = false;
    }
}
