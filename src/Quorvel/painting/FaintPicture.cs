// The faint picture: a look in which unpainted tiles show a pale grey of their colour's lightness.
using Quorvel.Platform;

namespace Quorvel;

public partial class SceneManagement
{
    // The greys run from this dark for black to this light for white: pale enough that the numbers and
    // the painted tiles stay what the eye goes to, dark enough that the picture's shape shows.
    internal const float FaintDarkest = 0.76f, FaintLightest = 0.98f;

    // The selected colour's tiles can't keep the plain grey highlight on a picture of greys, so the
    // faint look marks them blue, which no grey of the picture matches and the dark numbers read on.
    internal static readonly Colour FaintHighlight = new(0.45f, 0.62f, 0.92f, 1f);

    /// <summary>The faint picture option: unpainted tiles are drawn as a pale grey of their colour.</summary>
    public bool faint_picture;

    /// <summary>Follows the option; a board on show is redrawn in the look at once.</summary>
    internal void apply_faint_picture(bool on)
    {
        faint_picture = on;
        if (canvasmode != "game" || sequence_index != 0 || thepic == null || finish_view_open)
        {
            return;
        }
        if (paintmode == "painting")
        {
            highlight_active();
        }
        else if (paintmode == "numbers")
        {
            show_pic_as_numbers();
        }
    }

    /// <summary>
    /// How an unpainted tile is drawn: as its tint says, or in the faint look a grey of its true
    /// colour's lightness, the selected colour's tiles marked blue.
    /// </summary>
    private Colour drawn_unpainted(int x, int y, Colour tint, bool lit)
    {
        if (lit && high_contrast)
        {
            return ContrastHighlight;
        }
        if (!faint_picture)
        {
            return tint;
        }
        if (lit)
        {
            return FaintHighlight;
        }
        var c = thepic!.GetPixel(x, y);
        float lightness = 0.2126f * c.r + 0.7152f * c.g + 0.0722f * c.b;
        float grey = FaintDarkest + (FaintLightest - FaintDarkest) * Math.Clamp(lightness, 0f, 1f);
        return new Colour(grey, grey, grey, 1f);
    }
}
