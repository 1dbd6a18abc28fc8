namespace Quorvel;

/// <summary>What a search for the nearest tile is after.</summary>
public enum FindKind
{
    /// <summary>The tiles of one colour that are not yet right, wrongly painted ones included.</summary>
    Colour,

    /// <summary>The tiles painted with a colour that is not theirs.</summary>
    Wrong,

    /// <summary>Every tile that needs paint and is not yet right.</summary>
    Open,
}
