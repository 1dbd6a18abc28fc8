namespace Quorvel.Platform;

/// <summary>What a pointer did: where it is now and how far it moved since the last event, in screen pixels, y upward.</summary>
public readonly record struct PointerEvent(Vec2 Position, Vec2 Delta);
