namespace Quorvel.Platform;

/// <summary>A colour of four channels in [0, 1].</summary>
public readonly record struct Colour(float r, float g, float b, float a)
{
    public static readonly Colour White = new(1f, 1f, 1f, 1f);
    public static readonly Colour Black = new(0f, 0f, 0f, 1f);
    public static readonly Colour Clear = new(0f, 0f, 0f, 0f);

    /// <summary>A colour from 8-bit channels, as a hex literal reads (0xRRGGBB).</summary>
    public static Colour FromRgb(uint rgb, float alpha = 1f) =>
        new(((rgb >> 16) & 0xFF) / 255f, ((rgb >> 8) & 0xFF) / 255f, (rgb & 0xFF) / 255f, alpha);

    public Colour WithAlpha(float alpha) => this with { a = alpha };

    /// <summary>This colour moved a share of the way towards another, alpha kept.</summary>
    public Colour Towards(Colour other, float share) =>
        new(r + (other.r - r) * share, g + (other.g - g) * share, b + (other.b - b) * share, a);

    /// <summary>Scales the colour channels towards black; used for pressed buttons and edges.</summary>
    public Colour Darker(float factor) => new(r * factor, g * factor, b * factor, a);

    /// <summary>Each channel rounded from value x 255 and clamped to a byte.</summary>
    public static byte ToByte(float value) => (byte)Math.Clamp((int)MathF.Round(value * 255f), 0, 255);
}
