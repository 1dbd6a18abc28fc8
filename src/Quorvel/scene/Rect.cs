namespace Quorvel.Scene;

/// <summary>An anchor rectangle in parent-relative units, as the screen builders lay nodes out.</summary>
public readonly record struct Rect(float MinX, float MinY, float MaxX, float MaxY);
