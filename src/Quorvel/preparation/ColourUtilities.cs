// Colour keys, distances and the small searches the palette reduction runs in its inner loops.
using System.Globalization;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Quorvel.Platform;

namespace Quorvel;

public partial class SceneManagement
{
    private const string HexDigits = "0123456789ABCDEF";

    /// <summary>A float channel as 0..255: truncated after the factor 256, so 0.5 gives 128 and 1.0 is clamped to 255.</summary>
    internal static int channel_value(float c)
    {
        // Clamping before the cast keeps huge or NaN channels from wrapping round.
        float scaled = MathF.Truncate(c * 256f);
        return scaled >= 255f ? 255 : scaled > 0f ? (int)scaled : 0;
    }

    /// <summary>The six-digit key RRGGBB of three channel values, upper-case hexadecimal.</summary>
    internal static string collate_rgb_as_string(int r, int g, int b)
    {
        if ((uint)r < 256 && (uint)g < 256 && (uint)b < 256)
        {
            return string.Create(6, (r << 16) | (g << 8) | b, static (span, rgb) =>
            {
                for (int i = 5; i >= 0; i--)
                {
                    span[i] = HexDigits[rgb & 0xF];
                    rgb >>= 4;
                }
            });
        }
        // Callers only pass 0..255; anything else is written digit for digit, padded below 16.
        return Hex(r) + Hex(g) + Hex(b);
    }

    private static string Hex(int v) => v < 16 ? "0" + v.ToString("X", CultureInfo.InvariantCulture) : v.ToString("X", CultureInfo.InvariantCulture);

    /// <summary>The key of a colour's channel values; alpha plays no part.</summary>
    internal static string text_for_color(Colour thecolor) =>
        collate_rgb_as_string(channel_value(thecolor.r), channel_value(thecolor.g), channel_value(thecolor.b));

    /// <summary>256 times the sum of the absolute channel differences, in single precision, truncated.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    internal static int distance_of_colors(Colour ca, Colour cb)
    {
        float s = MathF.Abs(ca.r - cb.r) + MathF.Abs(ca.g - cb.g);
        s += MathF.Abs(ca.b - cb.b);
        return (int)(s * 256f);
    }

    /// <summary>The position of the colour nearest to <paramref name="newcolor"/>; the earliest of equals, 0 for none.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    internal static int index_of_closest_color(List<Colour> listsofar, Colour newcolor)
    {
        int best = 999999, result = 0;
        var span = CollectionsMarshal.AsSpan(listsofar);
        for (int i = 0; i < span.Length; i++)
        {
            int d = distance_of_colors(span[i], newcolor);
            if (d < best)
            {
                best = d;
                result = i;
            }
        }
        return result;
    }

    /// <summary>The position of the smallest entry; the earliest of equals, 0 for an empty list.</summary>
    internal static int lowest_index(List<int> listsofar)
    {
        int best = 999999999, result = 0;
        for (int i = 0; i < listsofar.Count; i++)
        {
            if (listsofar[i] < best)
            {
                best = listsofar[i];
                result = i;
            }
        }
        return result;
    }

    /// <summary>The position of the largest entry; the earliest of equals, 0 for an empty or all-negative list.</summary>
    internal static int highest_index(List<int> listsofar)
    {
        int best = -1, result = 0;
        for (int i = 0; i < listsofar.Count; i++)
        {
            if (listsofar[i] > best)
            {
                best = listsofar[i];
                result = i;
            }
        }
        return result;
    }

    /// <summary>
    /// Where a count goes in a list kept largest first, or -1 to append. The probing order decides
    /// where an equal count lands within a run of equals, and so the tie-breaks of the palette.
    /// </summary>
    internal static int index_to_put_in_by_count(List<int> listsofar, int thiscount) =>
        insertion_position(listsofar.Count, i => listsofar[i], thiscount);

    /// <summary>The count search over any indexed view of a descending list.</summary>
    internal static int insertion_position(int n, Func<int, int> entry, int thiscount)
    {
        if (n == 0)
        {
            return 0;
        }
        int lo = 0, hi = n - 1;
        int result = -2;
        while (hi - lo > 1)
        {
            int mid = (lo + hi) / 2;
            int at = entry(mid);
            if (at < thiscount)
            {
                hi = mid;
            }
            else if (at == thiscount)
            {
                result = mid;
                break;
            }
            else
            {
                lo = mid;
            }
        }
        if (result == -2)
        {
            if (entry(lo) > thiscount)
            {
                result = entry(hi) > thiscount ? n : hi;
            }
            else
            {
                result = lo;
            }
        }
        return result < n ? result : -1;
    }
}
