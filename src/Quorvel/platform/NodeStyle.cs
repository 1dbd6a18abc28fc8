namespace Quorvel.Platform;

/// <summary>
/// How a node is dressed when drawn. Sizes are fractions: corner radius of the shorter side, type
/// size of the screen height, so both layouts scale with the window.
/// </summary>
public sealed record NodeStyle
{
    public static readonly NodeStyle Plain = new();

    public Colour? Fill { get; init; }
    public Colour? Edge { get; init; }
    public float CornerRadius { get; init; }
    public float FontSize { get; init; } = 0.028f;
    public bool Bold { get; init; }
    public TextAlign Align { get; init; } = TextAlign.Centre;
    /// <summary>Pictures keep their aspect ratio inside the rectangle unless this is false.</summary>
    public bool KeepAspect { get; init; } = true;
    /// <summary>Pictures are scaled without smoothing, so pixel art stays crisp.</summary>
    public bool PixelPerfect { get; init; }
    /// <summary>
    /// A two-tone ring around the drawn picture, dark just outside its edge and light just inside, so
    /// the picture's outline shows whatever its tint and whatever lies behind it.
    /// </summary>
    public Colour? PictureRingOuter { get; init; }
    public Colour? PictureRingInner { get; init; }
    /// <summary>Corner radius of the picture's own rounded ground, as a fraction of its shorter side, which the ring follows.</summary>
    public float PictureCornerRadius { get; init; }
    /// <summary>Inner margin of text, as a fraction of the shorter side.</summary>
    public float Padding { get; init; } = 0.08f;
    /// <summary>
    /// A one-line text too long for its rectangle may break at a space onto a second line, when that
    /// lets it stay larger than shrinking on one line would: for table cells with height to spare.
    /// </summary>
    public bool Wrap { get; init; }
    /// <summary>
    /// With <see cref="Wrap"/>, the only break is after the first word: a caption over its figures,
    /// so "COLORS 11-20 of 24" never splits its range between two lines.
    /// </summary>
    public bool WrapAfterFirstWord { get; init; }
}
