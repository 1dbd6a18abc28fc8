/*
 * Checks the controller's camera arithmetic on a hand-built scene, with no player or frames
 * running. Board makes a controller holding just a camera, a board, two sliders and the
 * orientation flag; the tests then call set_up_zoom or centre_view directly and read the camera
 * and sliders back.
 */
using Quorvel.Platform;

namespace Quorvel.Tests.Input;

/// <summary>Centring and fitting the camera over the board.</summary>
public sealed class CameraCentringTests
{
    private static SceneManagement Board(int w, int h, bool landscape)
    {
        var player = new PlayerServices(new GameLog(echoToStandardError: false));
        var game = new SceneManagement
        {
            Player = player,
            TheCamera = new GameCamera(player),
            TheBoard = new TileBoard(),
            ZoomSlider_L = new Slider("ZoomSlider_L") { MinValue = 2f, MaxValue = 50f },
            ZoomSlider_P = new Slider("ZoomSlider_P") { MinValue = 2f, MaxValue = 50f },
            is_landscape = landscape,
            max_x = w,
            max_y = h,
        };
        game.TheBoard.StartLevel(w, h);
        return game;
    }

    /// <summary>
    /// The expected middle is half the board times 0.99, so 64 x 48 gives 32 * 0.99 = 31.68 and 24
    /// * 0.99 = 23.76. In portrait both coordinates come out a further 0.99 lower: 30.69 and 22.77.
    /// </summary>
    [Theory]
    [InlineData(64, 48, true, 34, 56, 31.68f, 23.76f)]
    [InlineData(64, 48, false, 62, 84, 31.68f - 0.99f, 23.76f - 0.99f)]
    [InlineData(20, 30, true, 17, 33, 9.9f, 14.85f)]
    [InlineData(20, 30, false, 17, 33, 8.91f, 13.86f)]
    [InlineData(40, 40, false, 40, 58, 18.81f, 18.81f)]
    [InlineData(30, 32, false, 18, 34, 13.86f, 14.85f)]
    public void A_new_board_is_centred_and_zoomed_out_to_fit(int w, int h, bool landscape, int zoom, int max, float x, float y)
    {
        var game = Board(w, h, landscape);

        game.set_up_zoom();

        Assert.Equal(zoom, game.TheCamera.OrthographicSize);
        // Both sliders must agree, whichever layout is in use.
        Assert.All(new[] { game.ZoomSlider_L, game.ZoomSlider_P }, s =>
        {
            Assert.Equal(max, s.MaxValue);
            Assert.Equal(zoom, s.Value);
        });
        Assert.Equal(x, game.TheCamera.Position.x, 3);
        Assert.Equal(y, game.TheCamera.Position.y, 3);
        Assert.Equal(-10f, game.TheCamera.Position.z);
    }

    [Fact]
    public void The_centre_button_brings_a_panned_camera_back_over_the_middle()
    {
        var game = Board(64, 48, landscape: true);
        game.TheCamera.Position = new Vec3(3f, 40f, -10f);

        game.centre_view();

        Assert.Equal(new Vec3(32 * 0.99f, 24 * 0.99f, -10f), game.TheCamera.Position);
    }
}
