namespace CatalogueBuilder;

/// <summary>SplitMix64: small, fast, and the same numbers on every runtime, so a drawn design never changes.</summary>
public sealed class SeededRandom(int seed)
{
    private ulong state = (ulong)seed * 0x9E3779B97F4A7C15UL;

    public ulong NextBits()
    {
        ulong z = state += 0x9E3779B97F4A7C15UL;
        z = (z ^ (z >> 30)) * 0xBF58476D1CE4E5B9UL;
        z = (z ^ (z >> 27)) * 0x94D049BB133111EBUL;
        return z ^ (z >> 31);
    }

    /// <summary>A whole number from 0 up to, not including, the bound.</summary>
    public int Next(int bound) => (int)(NextBits() % (ulong)bound);

    /// <summary>A fraction from 0 up to, not including, 1.</summary>
    public double Unit() => (NextBits() >> 11) * (1.0 / (1UL << 53));
}
