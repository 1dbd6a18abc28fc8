using BenchmarkDotNet.Attributes;
using Quorvel.Hosting;
using Quorvel.Platform;

namespace Quorvel.Bench;

/// <summary>
/// The game work of a tap on the board that does not save, and of a colour selection, on a
/// 128 x 128 board prepared from a photograph at 64 colours.
/// </summary>
public class PaintingBench : IDisposable
{
    private HeadlessPlayer player = null!;
    private SceneManagement game = null!;
    private int solution, wrongA, wrongB, flip;

    [GlobalSetup]
    public void Setup()
    {
        player = new HeadlessPlayer();
        player.Log.EchoToStandardError = false;
        player.Frame();
        game = player.Game;
        game.thesourcepic = SyntheticPhoto.Make(128, 128, seed: 3);
        game.force_colormax = 64;
        game.TheBoard.AttachToCamera(game.TheCamera);
        game.TheBoard.StartLevel(128, 128, 0, 0.98f, 0, false);
        game.max_x = game.max_y = 128;
        for (int step = 1; step <= 8; step++)
        {
            game.raster_image_and_set_colors(step);
        }
        game.canvasmode = "game";
        game.set_orientation(true);
        game.TheCamera.Position = new Vec3(64f, 64f, -10f);
        game.TheCamera.OrthographicSize = 20f;
        game.do_select_color(0);
        game.show_pic_as_painted();
        game.set_all_palette_numberpics();
        game.move_colorpalette(true);
        game.update_completion_text();

        // The tile at the centre of the screen, and two colours that are wrong for it.
        player.Player.PointerPosition = new Vec2(player.Player.ScreenWidth / 2f, player.Player.ScreenHeight / 2f);
        var tile = game.TheBoard.ScreenToTile(player.Player.PointerPosition);
        solution = game.solution_colorID_as_paletteindexes[tile.x][tile.y];
        wrongA = solution == 0 ? 1 : 0;
        wrongB = solution == 2 || wrongA == 2 ? 3 : 2;
    }

    [GlobalCleanup]
    public void Dispose()
    {
        player?.Dispose();
        GC.SuppressFinalize(this);
    }

    [Benchmark]
    public void WrongTap()
    {
        game.paint_color_index = (flip ^= 1) == 0 ? wrongA : wrongB;
        game.consider_process_centreclick();
    }

    /// <summary>With late errors allowed, each tap takes the right tile back and counts it again: the longest path that does not save.</summary>
    [Benchmark]
    public void RightTapRepainted()
    {
        game.forbid_late_error = false;
        game.paint_color_index = solution;
        game.consider_process_centreclick();
    }

    [Benchmark]
    public void ColourSelection() => game.select_color((flip ^= 1) == 0 ? wrongA : wrongB);
}
