using Quorvel.Platform;

namespace Quorvel.Scene;

/// <summary>
/// A chooser slot: a button that hands its drags to the page's swipe surface, so a swipe over the
/// pictures turns the page, and that does not select its picture when a swipe ends over it.
/// </summary>
public sealed class ChooserSlotButton : DragPassingButton
{
    private readonly DragSurface swipeSurface;

    public ChooserSlotButton(string name, DragSurface swipeSurface) : base(name) => this.swipeSurface = swipeSurface;

    protected override void PassDragStart(PointerEvent e) => swipeSurface.OnDragStart(e);

    protected override void PassDrag(PointerEvent e) => swipeSurface.OnDrag(e);

    protected override void PassDragEnd(PointerEvent e) => swipeSurface.OnDragEnd(e);
}
