// Turning the palette's pages: the page turns, the strip's placement and slide, and swipes on the strip.
using Quorvel.Platform;

namespace Quorvel;

public partial class SceneManagement
{
    /// <summary>Colour buttons on one page of the palette strip.</summary>
    internal const int PaletteButtonsPerPage = 10;

    // Where the strips rest, in thousandths of their clipping bar; the scene lays the strips and their
    // buttons out from these same numbers, so a page turn always lands a whole page in view.
    // Portrait: the strip runs rightward from just past the swatch, and a page is 750 wide.
    internal const int PortraitStripStart = 250, PortraitStripEnd = 5050, PortraitPageStep = 750;
    // Landscape: the strip hangs down from just under the swatch, and a page is 687 high.
    internal const int LandscapeStripTop = 687, LandscapeStripBottom = -3712, LandscapePageStep = 687;

    public void prev_colorset()
    {
        palette_first_showing -= PaletteButtonsPerPage;
        if (palette_first_showing < 0)
        {
            palette_first_showing = (palette.Count - 1) / PaletteButtonsPerPage * PaletteButtonsPerPage;
        }
        move_colorpalette(false);
    }

    public void next_colorset()
    {
        palette_first_showing += PaletteButtonsPerPage;
        if (palette_first_showing > palette.Count - 1)
        {
            palette_first_showing = 0;
        }
        move_colorpalette(false);
    }

    /// <summary>Places the strips on the page on screen at once, or starts their slide there.</summary>
    internal void move_colorpalette(bool rightaway)
    {
        int p = palette_first_showing / PaletteButtonsPerPage;
        var portraitGoal = new IntPair(PortraitStripStart - PortraitPageStep * p, PortraitStripEnd - PortraitPageStep * p);
        var landscapeGoal = new IntPair(LandscapeStripBottom + LandscapePageStep * p, LandscapeStripTop + LandscapePageStep * p);
        if (rightaway)
        {
            any_palette_to_move = false;
            var portrait = PalettePanel_P;
            portrait.AnchorMax = portrait.AnchorMax with { x = portraitGoal.y / 1000f };
            portrait.AnchorMin = portrait.AnchorMin with { x = portraitGoal.x / 1000f };
            var landscape = PalettePanel_L;
            landscape.AnchorMax = landscape.AnchorMax with { y = landscapeGoal.y / 1000f };
            landscape.AnchorMin = landscape.AnchorMin with { y = landscapeGoal.x / 1000f };
        }
        else
        {
            PalettePanels_P_goalposX = portraitGoal;
            PalettePanels_L_goalposY = landscapeGoal;
            move_progress = 0;
            any_palette_to_move = true;
        }
        show_colorcounter_text();
    }

    /// <summary>One frame of the palette slide; the frame tick runs it while a slide is in progress.</summary>
    internal void advance_palette_slide()
    {
        int s = drag_palette_speed;
        if (move_progress == 0)
        {
            float steps = 100 / s;
            moveit_P = (int)((PalettePanels_P_goalposX.x - 1000f * PalettePanel_P.AnchorMin.x) / steps);
            moveit_L = (int)((PalettePanels_L_goalposY.x - 1000f * PalettePanel_L.AnchorMin.y) / steps);
        }
        if (move_progress < 100 - s)
        {
            move_progress += s;
            float dx = moveit_P / 1000f, dy = moveit_L / 1000f;
            PalettePanel_P.AnchorMin += new Vec2(dx, 0f);
            PalettePanel_P.AnchorMax += new Vec2(dx, 0f);
            PalettePanel_L.AnchorMin += new Vec2(0f, dy);
            PalettePanel_L.AnchorMax += new Vec2(0f, dy);
            return;
        }
        move_progress = 100;
        any_palette_to_move = false;
        wait_till_next_drag = waitdelay_till_next_drag;
        move_colorpalette(true);
    }

    /// <summary>A swipe on the strip turns its page, once the last slide and its cooldown are over.</summary>
    public void palette_P0_done_drag(Vec2 thedirection)
    {
        if (wait_till_next_drag > 0 || any_palette_to_move)
        {
            return;
        }
        if (Player.ScreenHeight >= Player.ScreenWidth)
        {
            if (thedirection.x > 0f)
            {
                prev_colorset();
            }
            else if (thedirection.x < 0f)
            {
                next_colorset();
            }
        }
        else if (thedirection.y < 0f)
        {
            prev_colorset();
        }
        else if (thedirection.y > 0f)
        {
            next_colorset();
        }
    }
}
