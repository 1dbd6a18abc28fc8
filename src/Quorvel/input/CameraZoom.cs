// The camera's zoom and position: pinch, sliders, zoom-out and the one-finger pan.
using Quorvel.Platform;

namespace Quorvel;

public partial class SceneManagement
{
    /// <summary>Zooms by the change of distance between the frame's two touches, within the slider's range.</summary>
    internal void pinch_zoom()
    {
        var t0 = Player.Touches[0];
        var t1 = Player.Touches[1];
        float prev = ((t0.Position - t0.DeltaPosition) - (t1.Position - t1.DeltaPosition)).Length;
        float cur = (t0.Position - t1.Position).Length;
        float s = TheCamera.OrthographicSize;
        float gain = s > 10f ? orthoZoomSpeed : orthoZoomSpeed * 0.5f;
        float size = s + (prev - cur) * gain;
        if (size < ZoomSlider_L.MinValue)
        {
            size = ZoomSlider_L.MinValue;
        }
        if (size > ZoomSlider_L.MaxValue)
        {
            size = ZoomSlider_L.MaxValue;
        }
        TheCamera.OrthographicSize = size;
        ZoomSlider_P.Value = size;
        ZoomSlider_L.Value = size;
    }

    public void zoom_slider_change_L()
    {
        TheCamera.OrthographicSize = ZoomSlider_L.Value;
        ZoomSlider_P.Value = ZoomSlider_L.Value;
    }

    public void zoom_slider_change_P()
    {
        TheCamera.OrthographicSize = ZoomSlider_P.Value;
        ZoomSlider_L.Value = ZoomSlider_P.Value;
    }

    /// <summary>Shows nearly the whole board; the sliders keep their values until the next zoom.</summary>
    public void zoom_out()
    {
        TheCamera.OrthographicSize = ZoomSlider_L.MaxValue - 4f;
    }

    /// <summary>Moves the camera against a drag move so the picture follows the finger, kept over the board.</summary>
    public void drag_pan(Vec2 d)
    {
        camera_zoom = TheCamera.OrthographicSize / 10f;
        use_x = camera_zoom * (d.x * drag_sensitivity);
        use_y = camera_zoom * (d.y * drag_sensitivity);
        var position = TheCamera.Position;
        new_x = clamp_to_board(position.x - use_x, max_x);
        new_y = clamp_to_board(position.y - use_y, max_y);
        TheCamera.Position = new Vec3(new_x, new_y, position.z);
    }

    private static float clamp_to_board(float value, int max)
    {
        if (value < 0f)
        {
            value = 0f;
        }
        if (value > max)
        {
            value = max;
        }
        return value;
    }
}
