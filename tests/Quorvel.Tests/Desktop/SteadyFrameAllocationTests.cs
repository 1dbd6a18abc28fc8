using Quorvel.Hosting;
using Quorvel.Platform;
using Xunit.Abstractions;

namespace Quorvel.Tests.Desktop;

/// <summary>
/// The frames a player sits through, in the real window, make next to no garbage: at sixty frames a
/// second every kilobyte a frame leaves behind keeps the young generation full and the resident
/// memory up, and costs collections.
/// </summary>
[Collection(WindowTestGroup.Name)]
public sealed class SteadyFrameAllocationTests
{
    /// <summary>
    /// What a steady frame may allocate on average. The frames themselves make about 100 bytes (a
    /// wheel notch or a finger adds its own small array; a painting stroke, about 450, its tiles'
    /// texts and the saves every so many right tiles); the bound leaves room for the runtime's
    /// odd allocation (a timer, a method compiled anew) falling into a measured stretch, and still
    /// catches a string, a list or a closure made for each node or each frame.
    /// </summary>
    private const double BytesPerFrameBound = 1024;

    /// <summary>
    /// A sliding page fits the captions of the pictures it brings into view as they first show, a
    /// kilobyte or so each on a few of a slide's frames; the frames between make nothing.
    /// </summary>
    private const double SlidingBytesPerFrameBound = 4096;

    private const int Frames = 120;

    private readonly TestDisplay display;
    private readonly ITestOutputHelper output;

    public SteadyFrameAllocationTests(TestDisplay display, ITestOutputHelper output)
    {
        this.display = display;
        this.output = output;
    }

    [SkippableFact]
    public void Menu_chooser_painting_and_help_frames_allocate_next_to_nothing()
    {
        Skip.If(display.Reason != null, display.Reason);
        using var window = new RealGameWindow();
        var (scene, game, host) = (window.Scene, window.Game, window.Host);
        Assert.True(host.Open(1280, 720, resizable: false), "the window did not open");
        var measured = new List<(string Screen, double Bytes, double Bound)>();

        Measure("menu", () => { });
        game.menu_START_clicked();
        Measure("chooser idle", () => { });
        // As the window runs it: paced, with input polled every millisecond between frames.
        Measure("chooser idle, paced", () => { }, frames: 40, paced: true);
        game.pic_chooser_clicked(0);
        Measure("chooser with a selection", () => { });
        // A leftward swipe each frame starts the next slide as soon as the last one lets it. Only the
        // frames in the middle of a slide count: the one that ends it shows a new page's pictures.
        Measure("chooser page sliding", () => game.PicChooser_done_drag(new Vec2(-1f, 0f)), counts: () => game.any_picchoosepanel_to_move,
            bound: SlidingBytesPerFrameBound);
        game.menu_OPTIONS_clicked();
        Measure("settings panel", () => { });
        game.hide_settings_panel();

        game.pic_chooser_clicked(0);
        game.start_game(true);
        for (int i = 0; i < 400 && !game.BoardIsReady; i++)
        {
            host.Frame();
        }
        Assert.True(game.BoardIsReady, "the picture did not open");
        Measure("painting still", () => { });
        var middle = new Vec2(640, 360);
        var p = middle;
        int step = 0;
        scene.Driver.Enqueue(InputEvent.Down(p));
        Measure("painting, a drag on the board", () =>
        {
            // Back and forth, so the board stays in view however long the drag lasts.
            var from = p;
            p += new Vec2(step++ / 20 % 2 == 0 ? 3f : -3f, 1f);
            scene.Driver.Enqueue(InputEvent.Move(p));
            scene.Driver.Enqueue(InputEvent.Finger(new Touch(p, p - from)));
        });
        scene.Driver.Enqueue(InputEvent.Up(p));
        host.Frame();
        // The same drag with continuous drawing on paints the tiles it passes over, saving now and then
        // as a player's stroke would.
        game.switch_drag_mode();
        host.Frame();
        p = middle;
        scene.Driver.Enqueue(InputEvent.Down(p));
        Measure("painting, a continuous-painting drag", () =>
        {
            var from = p;
            p += new Vec2(step++ / 20 % 2 == 0 ? 5f : -5f, 2f);
            scene.Driver.Enqueue(InputEvent.Move(p));
            scene.Driver.Enqueue(InputEvent.Finger(new Touch(p, p - from)));
        });
        scene.Driver.Enqueue(InputEvent.Up(p));
        host.Frame();
        game.switch_drag_mode();
        Measure("painting, wheel zoom", () => scene.Driver.Enqueue(InputEvent.WheelTurn(middle, step++ / 10 % 2 == 0 ? 1f : -1f)));
        Measure("painting, side-button pan", () => scene.Driver.Enqueue(InputEvent.Pan(middle, new Vec2(step++ / 20 % 2 == 0 ? 4f : -4f, 2f))));

        game.return_from_game();
        for (int i = 0; i < 400 && game.canvasmode != "choice"; i++)
        {
            host.Frame();
        }
        game.return_to_mainmenu();
        game.menu_HELP_clicked();
        Measure("help", () => { });
        game.menu_CREDITS_clicked();
        Measure("credits", () => { });

        foreach (var (screen, bytes, _) in measured)
        {
            output.WriteLine($"{screen}: {bytes:0} bytes a frame");
        }
        var over = measured.Where(m => m.Bytes > m.Bound).Select(m => $"{m.Screen} {m.Bytes:0} bytes").ToList();
        Assert.True(over.Count == 0, "frames that allocate: " + string.Join(", ", over));

        void Measure(string screen, Action beforeEachFrame, int frames = Frames, Func<bool>? counts = null, double bound = BytesPerFrameBound, bool paced = false)
        {
            for (int i = 0; i < 30; i++)
            {
                beforeEachFrame();
                host.Frame();
            }
            long bytes = 0;
            int counted = 0;
            for (int i = 0; i < frames; i++)
            {
                beforeEachFrame();
                bool counting = counts?.Invoke() ?? true;
                long before = GC.GetAllocatedBytesForCurrentThread();
                if (paced)
                {
                    host.WaitForNextFrame();
                }
                host.Frame();
                long made = GC.GetAllocatedBytesForCurrentThread() - before;
                if (counting && (counts?.Invoke() ?? true))
                {
                    bytes += made;
                    counted++;
                }
            }
            Assert.True(counted > frames / 4, screen + ": too few frames counted");
            measured.Add((screen, bytes / (double)counted, bound));
        }
    }
}
