namespace CatalogueBuilder;

/// <summary>A small seeded xorshift generator, so a recipe draws the same picture on every runtime.</summary>
public sealed class Dice
{
    private uint state;

    public Dice(int seed)
    {
        state = ((uint)seed * 2654435761u) | 1u;
    }

    /// <summary>A whole number from 0 up to, not including, the bound.</summary>
    public int Next(int bound)
    {
        state ^= state << 13;
        state ^= state >> 17;
        state ^= state << 5;
        return bound <= 1 ? 0 : (int)(state % (uint)bound);
    }
}
