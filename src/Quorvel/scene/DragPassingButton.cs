using Quorvel.Platform;

namespace Quorvel.Scene;

/// <summary>
/// A button whose drags belong to the strip or page it sits on: it passes them on, and the release
/// that ends a drag over it is not a press.
/// </summary>
public abstract class DragPassingButton : Button
{
    private bool dragged;

    protected DragPassingButton(string name) : base(name) { }

    protected abstract void PassDragStart(PointerEvent e);
    protected abstract void PassDrag(PointerEvent e);
    protected abstract void PassDragEnd(PointerEvent e);

    protected internal override void OnPointerDown(PointerEvent e) => dragged = false;

    protected internal override void OnDragStart(PointerEvent e)
    {
        dragged = true;
        PassDragStart(e);
    }

    protected internal override void OnDrag(PointerEvent e) => PassDrag(e);

    protected internal override void OnDragEnd(PointerEvent e) => PassDragEnd(e);

    protected internal override void OnClick(PointerEvent e)
    {
        if (dragged)
        {
            // The next press starts afresh.
            dragged = false;
            return;
        }
        base.OnClick(e);
    }
}
