namespace Quorvel.Scene;

/// <summary>
/// Hands out the bands of rows stacked one above the other in a parent, from the bottom up, with one
/// gap between neighbours: each row is given by its height alone, so a row that grows or shrinks moves
/// the rows above it instead of overlapping them.
/// </summary>
public sealed class RowBands(float bottom, float gap = 0f)
{
    /// <summary>The edge the next row starts from, in the parent's units.</summary>
    public float Edge { get; private set; } = bottom;

    /// <summary>The band of the next row up, as (bottom, top).</summary>
    public (float bottom, float top) Next(float height)
    {
        var band = (Edge, Edge + height);
        Edge += height + gap;
        return band;
    }

    /// <summary>The band from the next row's start up to the given top edge, for a row that takes what is left.</summary>
    public (float bottom, float top) Rest(float top = 1f) => (Edge, top);
}
