using Quorvel.Platform;

namespace Quorvel;

public partial class SceneManagement
{
    /// <summary>Gathers the completion stars on their centres and starts throwing them outward.</summary>
    internal void start_success_stars()
    {
        foreach (var star in Stars_P.Concat(Stars_L))
        {
            starrect_start = star;
            star.SetAnchors(0f, 0f, 1f, 1f);
            star.Scale = new Vec3(1f, 1f, 1f);
        }
        stars_active = true;
        stars_step = 50;
        StarCentre_P.Show();
        StarCentre_L.Show();
    }

    /// <summary>One frame of the completion burst: the centres turn, each star flies along its direction and grows.</summary>
    internal void move_success_stars()
    {
        if (stars_step < 1)
        {
            stars_active = false;
            StarCentre_P.Hide();
            StarCentre_L.Hide();
            finish_view_after_burst();
            return;
        }
        turn_star(StarCentre_P, 4.5f);
        fly_success_stars(Stars_P);
        turn_star(StarCentre_L, 4f);
        fly_success_stars(Stars_L);
        stars_step--;
    }

    private void fly_success_stars(List<UiNode> stars)
    {
        // The scene holds at most as many stars as there are directions; any extra one stays put.
        int n = Math.Min(stars.Count, thedirections.Count);
        for (int i = 0; i < n; i++)
        {
            var star = stars[i];
            var d = thedirections[i];
            starrect_new = star;
            star.AnchorMax += new Vec2(d.x * 0.245f, d.y * 0.245f);
            star.AnchorMin += new Vec2(d.x * 0.24f, d.y * 0.24f);
            turn_star(star, i + 5);
            grow_star(star, 1.03f);
        }
    }
}
