// The camera's zoom and position as the player moves them: pinch, sliders, zoom-out and the
// one-finger pan, each through the camera rule.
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
        player_moved_camera();
        set_zoom(s + (prev - cur) * gain);
    }

    public void zoom_slider_change_L()
    {
        player_moved_camera();
        set_zoom(ZoomSlider_L.Value);
    }

    public void zoom_slider_change_P()
    {
        player_moved_camera();
        set_zoom(ZoomSlider_P.Value);
    }

    /// <summary>Shows nearly the whole zoom range's far end: the whole board with room around it.</summary>
    public void zoom_out()
    {
        player_moved_camera();
        set_zoom(ZoomSlider_L.MaxValue - 4f);
    }

    /// <summary>Moves the view against a drag move so the picture follows the finger, kept over the board.</summary>
    public void drag_pan(Vec2 d)
    {
        player_moved_camera();
        camera_zoom = TheCamera.OrthographicSize / 10f;
        use_x = camera_zoom * (d.x * drag_sensitivity);
        use_y = camera_zoom * (d.y * drag_sensitivity);
        shift_view(new Vec2(-use_x, -use_y));
        new_x = TheCamera.Position.x;
        new_y = TheCamera.Position.y;
    }
}
