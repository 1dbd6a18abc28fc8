namespace Quorvel.Platform;

/// <summary>Where a text sits across its box.</summary>
public enum TextAlign { Centre, Left, Right }
