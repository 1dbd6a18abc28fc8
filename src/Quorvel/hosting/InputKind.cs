namespace Quorvel.Hosting;

/// <summary>What a queued piece of input is: a pointer step, a key, a wheel turn or a pan move.</summary>
public enum InputKind { PointerDown, PointerMove, PointerUp, PointerCancel, Key, Wheel, PanMove, PanEnd }
