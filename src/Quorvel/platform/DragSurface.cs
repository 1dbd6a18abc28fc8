namespace Quorvel.Platform;

/// <summary>
/// A node that reports drags: the start, each move with its own vector, and the end. It also
/// reports the click that follows every release over it, after a drag too, as engines do.
/// </summary>
public class DragSurface : UiNode
{
    public DragSurface(string name) : base(name) { }

    public event Action<PointerEvent>? Pressed;
    public event Action<PointerEvent>? DragStarted;
    public event Action<PointerEvent>? Dragged;
    public event Action<PointerEvent>? DragEnded;
    public event Action<PointerEvent>? Clicked;

    public override bool Interactive => true;

    protected internal override void OnPointerDown(PointerEvent e) => Pressed?.Invoke(e);
    protected internal override void OnDragStart(PointerEvent e) => DragStarted?.Invoke(e);
    protected internal override void OnDrag(PointerEvent e) => Dragged?.Invoke(e);
    protected internal override void OnDragEnd(PointerEvent e) => DragEnded?.Invoke(e);
    protected internal override void OnClick(PointerEvent e) => Clicked?.Invoke(e);
}
