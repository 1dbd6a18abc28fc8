using Quorvel.Platform;

namespace Quorvel.Scene;

/// <summary>
/// A chooser slot: a button that hands its drags to the page's swipe surface, so a swipe over the
/// pictures turns the page, and that does not select its picture when a swipe ends over it.
/// </summary>
public sealed class ChooserSlotButton : Button
{
    private readonly DragSurface swipeSurface;
    private bool dragged;

    public ChooserSlotButton(string name, DragSurface swipeSurface) : base(name) => this.swipeSurface = swipeSurface;

    internal protected override void OnPointerDown(PointerEvent e) => dragged = false;

    internal protected override void OnDragStart(PointerEvent e)
    {
        dragged = true;
        swipeSurface.OnDragStart(e);
    }

    internal protected override void OnDrag(PointerEvent e) => swipeSurface.OnDrag(e);

    internal protected override void OnDragEnd(PointerEvent e) => swipeSurface.OnDragEnd(e);

    internal protected override void OnClick(PointerEvent e)
    {
        if (dragged)
        {
            // The release that ends a swipe is not a choice; the next press starts afresh.
            dragged = false;
            return;
        }
        base.OnClick(e);
    }
}
