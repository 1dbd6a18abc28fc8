namespace Quorvel.Platform;

/// <summary>One finger on the screen: where it is and how far it moved since the last frame.</summary>
public readonly record struct Touch(Vec2 Position, Vec2 DeltaPosition);
