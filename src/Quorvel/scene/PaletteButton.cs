using Quorvel.Platform;

namespace Quorvel.Scene;

/// <summary>
/// A colour button of the palette strip. A drag that starts on it is a swipe of the strip, so the
/// button hands its drag to the strip's relay and does not select its colour at the release.
/// </summary>
public sealed class PaletteButton : DragPassingButton
{
    public PaletteButton(string name, SwipeClass relay) : base(name) => Relay = relay;

    public SwipeClass Relay { get; }

    protected override void PassDragStart(PointerEvent e) => Relay.OnBeginDrag(e.Position);

    protected override void PassDrag(PointerEvent e) => Relay.OnDrag(e.Position);

    protected override void PassDragEnd(PointerEvent e) => Relay.OnEndDrag(e.Position);
}
