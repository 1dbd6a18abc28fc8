// Where the camera looks when a board is new or the player asks to see it centred, and how far it
// zooms out at first.
using Quorvel.Platform;

namespace Quorvel;

public partial class SceneManagement
{
    /// <summary>Places the camera over a tile coordinate, keeping its z.</summary>
    internal void move_to_tilecoords(int x, int y)
    {
        var z = TheCamera.Position.z;
        TheCamera.Position = new Vec3((x - 1) * 0.99f, (y - 1) * 0.99f, z);
    }

    /// <summary>The centre button: the board's middle, one tile step further right and up in landscape.</summary>
    public void centre_view()
    {
        int l = is_landscape ? 1 : 0;
        move_to_tilecoords(max_x / 2 + l, max_y / 2 + l);
    }

    /// <summary>
    /// Centres a new board and zooms out far enough to see it whole: the longer side decides, and in
    /// portrait a large picture gets more room because the screen is narrow.
    /// </summary>
    internal void set_up_zoom()
    {
        centre_view();
        int longer = max_x * 1.00001f / max_y > 1f ? max_x : max_y;
        int zoom = (int)(longer / 2 * 1.02f) + 2;
        int m = Math.Max(max_x, max_y);
        if (!is_landscape && m > 32)
        {
            zoom += m / 5;
            if (3 * max_y < 4 * max_x)
            {
                zoom += m / 4;
            }
        }
        foreach (var slider in new[] { ZoomSlider_L, ZoomSlider_P })
        {
            slider.MaxValue = m / 5 + zoom + 10;
            slider.Value = zoom;
        }
        TheCamera.OrthographicSize = zoom;
    }
}
