using Quorvel.Platform;

namespace Quorvel;

/// <summary>Flashes a text dark and fades it back to light over 100 frames, so a text that just changed catches the eye.</summary>
public class FlareUp : NodeComponent
{
    public UiNode TheText = null!;
    public int flareupcounter;

    /// <summary>Puts a flare on a text node that flares that node itself.</summary>
    public static FlareUp AttachTo(UiNode text) => text.AddComponent(new FlareUp { TheText = text });

    /// <summary>Starts the flare at black, also over a flare still running.</summary>
    public void do_flareup() => flareupcounter = 100;

    public override void Update()
    {
        if (flareupcounter < 1)
        {
            return;
        }
        float t = Math.Clamp(flareupcounter / 100f, 0f, 1f);
        float grey = 1f - t;
        TheText.TextColour = new Colour(grey, grey, grey, 1f);
        flareupcounter--;
    }
}
