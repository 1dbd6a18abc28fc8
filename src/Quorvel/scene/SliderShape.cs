using Quorvel.Platform;

namespace Quorvel.Scene;

/// <summary>
/// How a slider is drawn, in screen pixels with y upward: a fully rounded track between the handle's
/// two end places, the part of it up to the handle filled, and a round handle with a white dot in its
/// middle. The window and the help pictures both draw sliders from this one shape.
/// </summary>
/// <param name="Track">The whole track.</param>
/// <param name="Filled">The track from its start to the handle; empty at the minimum.</param>
/// <param name="Thickness">The track's thickness across the slider.</param>
/// <param name="Handle">The handle's middle.</param>
/// <param name="Knob">The handle's radius.</param>
public readonly record struct SliderShape(ScreenRect Track, ScreenRect Filled, float Thickness, Vec2 Handle, float Knob)
{
    /// <summary>The white dot's radius, a share of the handle's.</summary>
    public float Dot => Knob * 0.45f;

    /// <summary>The track's colour, and the colour of the filled part and the handle.</summary>
    public static (Colour track, Colour accent) ColoursOf(Slider slider) =>
        (slider.Style.Fill ?? Theme.PanelEdge, slider.Style.Edge ?? Theme.Accent);

    /// <summary>The slider's shape as laid out; false when it has no room to be drawn.</summary>
    public static bool TryOf(Slider slider, out SliderShape shape)
    {
        shape = default;
        var b = slider.Layout.Bounds;
        bool vertical = slider.Vertical;
        float length = vertical ? b.Height : b.Width, across = vertical ? b.Width : b.Height;
        if (length <= 0f || across <= 0f)
        {
            return false;
        }
        float knob = MathF.Min(across * 0.42f, length / 2f);
        float track = MathF.Max(2f, across * 0.28f);
        float t = Math.Clamp(slider.TrackPosition, 0f, 1f);
        // The handle travels between the track's ends, not past them.
        float usable = length - 2f * knob;
        if (vertical)
        {
            // A vertical slider's minimum is at the bottom.
            float cx = b.X + b.Width / 2f, hy = b.Y + knob + t * usable;
            shape = new SliderShape(new ScreenRect(cx - track / 2f, b.Y + knob, track, usable),
                new ScreenRect(cx - track / 2f, b.Y + knob, track, hy - b.Y - knob), track, new Vec2(cx, hy), knob);
        }
        else
        {
            float cy = b.Y + b.Height / 2f, hx = b.X + knob + t * usable;
            shape = new SliderShape(new ScreenRect(b.X + knob, cy - track / 2f, usable, track),
                new ScreenRect(b.X + knob, cy - track / 2f, hx - b.X - knob, track), track, new Vec2(hx, cy), knob);
        }
        return true;
    }
}
