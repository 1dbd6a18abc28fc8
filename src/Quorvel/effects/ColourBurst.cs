using Quorvel.Platform;

namespace Quorvel;

public partial class SceneManagement
{
    /// <summary>Starts the star over the current-colour swatch and puts the done mark on the swatch.</summary>
    internal void send_paint_color_stars_and_DONE_sign()
    {
        foreach (var star in new[] { PaintColor_StarCentre_P, PaintColor_StarCentre_L })
        {
            star.SetAnchors(0.4f, 0.4f, 0.6f, 0.6f);
            star.Scale = new Vec3(1f, 1f, 1f);
        }
        pc_star_active = true;
        pc_star_step = 32;
        PaintColor_StarCentre_P.Show();
        PaintColor_StarCentre_L.Show();

        foreach (var overlay in new[] { paint_color_InvertPicture_L, paint_color_InvertPicture_P })
        {
            overlay.Picture = DONE_overlay_pic;
            overlay.Show();
        }
    }

    /// <summary>One frame of the colour burst: the star spins and swells for 32 frames, then hides.</summary>
    internal void move_paint_color_stars()
    {
        if (pc_star_step < 1)
        {
            pc_star_active = false;
            PaintColor_StarCentre_P.Hide();
            PaintColor_StarCentre_L.Hide();
            select_next_colour_after_burst();
            return;
        }
        foreach (var star in new[] { PaintColor_StarCentre_P, PaintColor_StarCentre_L })
        {
            pc_starrect = star;
            turn_star(star, 12.5f);
            grow_star(star, 1.07f);
        }
        pc_star_step--;
    }
}
