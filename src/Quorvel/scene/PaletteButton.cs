using Quorvel.Platform;

namespace Quorvel.Scene;

/// <summary>
/// A colour button of the palette strip. A drag that starts on it is a swipe of the strip, so the
/// button hands its drag to the strip's relay and does not select its colour at the release.
/// </summary>
public sealed class PaletteButton : Button
{
    private bool dragged;

    public PaletteButton(string name, SwipeClass relay) : base(name) => Relay = relay;

    public SwipeClass Relay { get; }

    protected internal override void OnPointerDown(PointerEvent e) => dragged = false;

    protected internal override void OnDragStart(PointerEvent e)
    {
        dragged = true;
        Relay.OnBeginDrag(e.Position);
    }

    protected internal override void OnDrag(PointerEvent e) => Relay.OnDrag(e.Position);

    protected internal override void OnDragEnd(PointerEvent e) => Relay.OnEndDrag(e.Position);

    protected internal override void OnClick(PointerEvent e)
    {
        if (!dragged)
        {
            base.OnClick(e);
        }
        dragged = false;
    }
}
