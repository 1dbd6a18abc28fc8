namespace Quorvel.Hosting;

/// <summary>
/// What a queued piece of input is: a pointer step, a finger on the screen at the frame, a key
/// going down, pressed or coming up, a wheel turn or a pan move.
/// </summary>
public enum InputKind { PointerDown, PointerMove, PointerUp, PointerCancel, Key, KeyDown, KeyUp, Wheel, PanMove, PanEnd, Touch, FilesDropped }
