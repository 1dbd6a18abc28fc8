// The zoom sliders and the working values of the last pan.
using Quorvel.Platform;

namespace Quorvel;

public partial class SceneManagement
{
    // Zoom sliders, one per layout; their value mirrors the camera size.
    public Slider ZoomSlider_L = null!, ZoomSlider_P = null!;

    // Last pan: its scale, its world displacement and the camera position it set.
    public float camera_zoom;
    public float use_x, use_y;
    public float new_x, new_y;
}
