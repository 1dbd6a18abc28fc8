using Quorvel.Platform;

namespace Quorvel;

/// <summary>
/// Flashes a text in its flash colour and fades it back to its resting colour over 100 frames, so a
/// text that just changed catches the eye. The scene picks both colours so that each of them, and so
/// every colour between, reads on the text's plate.
/// </summary>
public class FlareUp : NodeComponent
{
    public UiNode TheText = null!;
    public int flareupcounter;

    /// <summary>The colour of the flare's first frame.</summary>
    public Colour FlashColour = Colour.Black;

    /// <summary>The colour the flare fades towards and the text keeps between flares.</summary>
    public Colour RestColour = Colour.White;

    /// <summary>Puts a flare on a text node that flares that node itself.</summary>
    public static FlareUp AttachTo(UiNode text) => text.AddComponent(new FlareUp { TheText = text });

    /// <summary>Starts the flare at its flash colour, also over a flare still running.</summary>
    public void do_flareup() => flareupcounter = 100;

    public override void Update()
    {
        if (flareupcounter < 1)
        {
            return;
        }
        float t = Math.Clamp(flareupcounter / 100f, 0f, 1f);
        TheText.TextColour = Blend(RestColour, FlashColour, t);
        flareupcounter--;
    }

    /// <summary>The colour a share t of the way from one colour to another, channel by channel; exactly either end at 0 and 1.</summary>
    public static Colour Blend(Colour from, Colour to, float t)
    {
        float s = 1f - t;
        return new(from.r * s + to.r * t, from.g * s + to.g * t, from.b * s + to.b * t, from.a * s + to.a * t);
    }
}
