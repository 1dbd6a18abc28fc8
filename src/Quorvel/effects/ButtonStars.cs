using Quorvel.Platform;

namespace Quorvel;

public partial class SceneManagement
{
    /// <summary>Reads the button stars' half-extents and puts them back at the start of their path.</summary>
    internal void register_btn_star_dimensions()
    {
        // Each star is designed centred on its parent's lower-left corner, so its max corner is its half-extent.
        if (BtnStars_L.Count > 0)
        {
            btn_star_max_x_size_L = BtnStars_L[0].AnchorMax.x;
            btn_star_max_y_size_L = BtnStars_L[0].AnchorMax.y;
        }
        if (BtnStars_P.Count > 0)
        {
            btn_star_max_x_size_P = BtnStars_P[0].AnchorMax.x;
            btn_star_max_y_size_P = BtnStars_P[0].AnchorMax.y;
        }
        btn_star_progress_x = 0;
        btn_star_progress_y = 0;
        btn_star_direction = new IntPair(0, 1);
    }

    /// <summary>One frame of the stars circling the start or continue button: up, across, down and back.</summary>
    internal void move_btn_stars()
    {
        var d = btn_star_direction;
        if (d == new IntPair(0, 1) && btn_star_progress_y == 100)
        {
            d = new IntPair(1, 0);
        }
        if (d == new IntPair(0, -1) && btn_star_progress_y == 0)
        {
            d = new IntPair(-1, 0);
        }
        if (d == new IntPair(1, 0) && btn_star_progress_x == 100)
        {
            d = new IntPair(0, -1);
        }
        if (d == new IntPair(-1, 0) && btn_star_progress_x == 0)
        {
            d = new IntPair(0, 1);
        }
        btn_star_direction = d;

        btn_star_progress_x += 2 * d.x;
        btn_star_progress_y += 5 * d.y;

        float px = btn_star_progress_x / 100f, py = btn_star_progress_y / 100f;
        place_btn_stars(BtnStars_L, px, py, btn_star_max_x_size_L, btn_star_max_y_size_L);
        place_btn_stars(BtnStars_P, px, py, btn_star_max_x_size_P, btn_star_max_y_size_P);
    }

    private void place_btn_stars(List<UiNode> stars, float px, float py, float halfX, float halfY)
    {
        foreach (var star in stars)
        {
            starrect = star;
            turn_star(star, -11.3f);
            star.SetAnchors(px - halfX, py - halfY, halfX + px, halfY + py);
        }
    }
}
