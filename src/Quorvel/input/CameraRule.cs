// The one way the board's camera moves. Everything that zooms or moves the view (the opening fit,
// a turn of the device, the pinch, the sliders, the wheel, the pan, the centre and zoom-out buttons)
// goes through here, so the board area is honoured and the zoom sliders always show the camera.
using Quorvel.Platform;

namespace Quorvel;

public partial class SceneManagement
{
    // World units from one tile's edge to the next, as every board level is started.
    private const float TileStep = 0.98f;

    // The part of each layout's painting screen that no control covers; the scene sets them.
    public UiNode BoardArea_L = null!, BoardArea_P = null!;

    // The screen the camera was last laid out for, so a turn of the device can tell what the player saw.
    private int seen_screen_width, seen_screen_height;

    /// <summary>The board area of the current layout on the current screen, in screen pixels.</summary>
    internal ScreenRect board_area() => board_area(is_landscape, Player.ScreenWidth, Player.ScreenHeight);

    private ScreenRect board_area(bool landscape, float width, float height)
    {
        var node = finish_view_open ? (landscape ? FinishArea_L : FinishArea_P) : (landscape ? BoardArea_L : BoardArea_P);
        var area = node.AnchoredRect(width, height);
        // A window too small to leave any part free still shows the board across the whole of it.
        return area.Width >= 1f && area.Height >= 1f ? area : new ScreenRect(0f, 0f, width, height);
    }

    /// <summary>The camera size at which the whole board, with a margin, fits the board area of a layout.</summary>
    internal float fitted_zoom(bool landscape, float width, float height)
    {
        var area = board_area(landscape, width, height);
        // A small share of the board and half a tile on each side keep its edge off the controls.
        float w = Math.Max(1, max_x) * TileStep * 1.04f + TileStep;
        float h = Math.Max(1, max_y) * TileStep * 1.04f + TileStep;
        float unitsPerPixel = MathF.Max(w / area.Width, h / area.Height);
        return unitsPerPixel * height / 2f;
    }

    /// <summary>
    /// A new board: the zoom range follows its fitted zoom, and the camera shows the whole board in
    /// the middle of the board area.
    /// </summary>
    internal void fit_view()
    {
        float fit = fitted_zoom(is_landscape, Player.ScreenWidth, Player.ScreenHeight);
        set_zoom_range(fit);
        set_zoom(fit);
        look_at(board_centre());
        remember_screen();
    }

    /// <summary>True once a game's board has had its camera set up by the preparation.</summary>
    internal bool camera_is_set_up => canvasmode == "game" && sequence_index < 11 && max_x > 0;

    /// <summary>True when the screen has another size than the camera was last laid out for.</summary>
    internal bool screen_changed => seen_screen_width != Player.ScreenWidth || seen_screen_height != Player.ScreenHeight;

    /// <summary>
    /// The layout switched, or the window changed size, under a board: the zoom is fitted to the new
    /// board area, zoomed in as far beyond the fit as before, and the tile that was in the middle of
    /// the old board area is in the middle of the new one.
    /// </summary>
    internal void refit_view(bool was_landscape)
    {
        if (max_x <= 0 || max_y <= 0)
        {
            return;
        }
        // A glide to a found tile was aimed for the old screen; the refit decides the view now.
        find_moving = false;
        float fit = fitted_zoom(is_landscape, Player.ScreenWidth, Player.ScreenHeight);
        var centre = board_centre();
        float share = 1f;
        if (seen_screen_width > 0 && seen_screen_height > 0)
        {
            // What the player saw was laid out for the screen before the turn.
            var old = board_area(was_landscape, seen_screen_width, seen_screen_height);
            centre = world_at(old.Centre, seen_screen_width, seen_screen_height);
            share = TheCamera.OrthographicSize / fitted_zoom(was_landscape, seen_screen_width, seen_screen_height);
        }
        set_zoom_range(fit);
        // A view zoomed out past the fit comes back to it, so the new layout shows the whole board.
        set_zoom(fit * MathF.Min(share, 1f));
        look_at(centre);
        remember_screen();
    }

    /// <summary>
    /// Sets the camera size within the zoom sliders' range, keeping the board point at the middle of
    /// the board area where it is; the sliders follow.
    /// </summary>
    internal void set_zoom(float size)
    {
        var centre = view_centre();
        TheCamera.OrthographicSize = Math.Clamp(size, ZoomSlider_L.MinValue, Math.Max(ZoomSlider_L.MinValue, ZoomSlider_L.MaxValue));
        zoom_sliders_follow_camera();
        if (max_x > 0)
        {
            look_at(centre);
        }
    }

    /// <summary>A small change of the camera size that makes the renderer draw afresh; the sliders follow.</summary>
    internal void nudge_zoom(float by)
    {
        TheCamera.OrthographicSize += by;
        zoom_sliders_follow_camera();
    }

    /// <summary>Puts a board point in the middle of the board area, kept over the board.</summary>
    internal void look_at(Vec2 world)
    {
        float x = Math.Clamp(world.x, 0f, Math.Max(0, max_x));
        float y = Math.Clamp(world.y, 0f, Math.Max(0, max_y));
        var area = board_area();
        float k = TheCamera.UnitsPerPixel;
        float dx = (area.Centre.x - Player.ScreenWidth / 2f) * k, dy = (area.Centre.y - Player.ScreenHeight / 2f) * k;
        TheCamera.Position = new Vec3(x - dx, y - dy, TheCamera.Position.z);
    }

    /// <summary>Moves the view by a distance in world units, kept over the board.</summary>
    internal void shift_view(Vec2 by) => look_at(view_centre() + by);

    /// <summary>The board point in the middle of the board area.</summary>
    internal Vec2 view_centre() => world_at(board_area().Centre, Player.ScreenWidth, Player.ScreenHeight);

    /// <summary>Puts the middle of a tile in the middle of the board area.</summary>
    internal void move_to_tilecoords(int x, int y) => look_at(new Vec2((x + 0.5f) * TileStep, (y + 0.5f) * TileStep));

    private Vec2 board_centre() => new(max_x * TileStep / 2f, max_y * TileStep / 2f);

    // The board point under a screen point, for the camera on a screen of the given size.
    private Vec2 world_at(Vec2 screen, float width, float height)
    {
        float k = height > 0 ? 2f * TheCamera.OrthographicSize / height : 0f;
        var p = TheCamera.Position;
        return new Vec2(p.x + (screen.x - width / 2f) * k, p.y + (screen.y - height / 2f) * k);
    }

    // The sliders reach from the scene's minimum to a little beyond the fit, so zooming out never
    // loses the board for long and the far end still shows all of it.
    private void set_zoom_range(float fit)
    {
        float max = fit + Math.Max(max_x, max_y) / 5 + 10f;
        ZoomSlider_L.MaxValue = max;
        ZoomSlider_P.MaxValue = max;
    }

    // Set quietly: the sliders report the camera, they don't move it again.
    private void zoom_sliders_follow_camera()
    {
        ZoomSlider_L.SetValueWithoutNotify(TheCamera.OrthographicSize);
        ZoomSlider_P.SetValueWithoutNotify(TheCamera.OrthographicSize);
    }

    private void remember_screen()
    {
        seen_screen_width = Player.ScreenWidth;
        seen_screen_height = Player.ScreenHeight;
    }
}
