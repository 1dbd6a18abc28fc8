namespace Quorvel.Platform;

/// <summary>The pointer's look: the usual arrow, or the hand over something that can be pressed.</summary>
public enum PointerShape { Arrow, Hand }
