namespace Quorvel.Platform;

/// <summary>Two whole numbers: an image reference (list, position), a tile coordinate or a heading.</summary>
public readonly record struct IntPair(int x, int y);
