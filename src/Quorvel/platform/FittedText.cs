namespace Quorvel.Platform;

/// <summary>A text fitted to its node: the pixel size it is drawn at, its lines and each line's width at that size.</summary>
public sealed record FittedText(float Size, string[] Lines, float[] Widths);
