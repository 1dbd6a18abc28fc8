using System.Diagnostics;
using Quorvel.Hosting;
using Quorvel.Platform;
using Quorvel.Scene;
using Raylib_cs;

namespace Quorvel.Desktop;

/// <summary>
/// The desktop window around the game: it paces frames itself at the game's frame rate, polls
/// input every millisecond between frames so that no tap is lost, hands the readings to the
/// player services, runs the frame driver and draws the board and the node tree.
/// </summary>
public sealed class DesktopHost : IDisposable
{
    /// <summary>The rate until the game asks for one; the game asks for the same.</summary>
    public const int FallbackFrameRate = 35;

    private readonly PlayerServices player;
    private readonly FrameDriver driver;
    private readonly TileBoard board;
    private readonly GameCamera camera;
    private readonly string assetsRoot;
    private readonly Stopwatch clock = new();
    private readonly InputRecorder input;
    private double nextFrame;
    private PointerShape cursor = PointerShape.Arrow;
    private DesktopWindow? window;
    private SoundPlayer? sounds;
    private bool soundsWanted;

    private FontSet? fonts;
    // Made after the first frame: the menu shows no board numbers, and the launch is sooner for it.
    private Lazy<NumberAtlas>? atlas;
    private PictureTextures? pictures;
    private BoardRenderer? boardRenderer;
    private SceneRenderer? sceneRenderer;
    private ShapeTexture? shapeTexture;

    public DesktopHost(PlayerServices player, FrameDriver driver, TileBoard board, GameCamera camera, string assetsRoot)
    {
        this.player = player;
        this.driver = driver;
        this.board = board;
        this.camera = camera;
        this.assetsRoot = assetsRoot;
        input = new InputRecorder(driver.Enqueue);
    }

    public bool IsOpen { get; private set; }

    private bool firstFrameDrawn;

    /// <summary>The fonts' processor work, when the program started it before the window: it runs while the scene is built and the window opens.</summary>
    internal FontBake? EarlyFonts { get; set; }

    /// <summary>The sizes of the game's icon that the window was given.</summary>
    internal IReadOnlyList<int> IconSizes { get; private set; } = [];

    /// <summary>True once the board's number atlas has been made.</summary>
    internal bool NumberAtlasMade => atlas is { IsValueCreated: true };

    internal BoardRenderer Board => boardRenderer ?? throw new InvalidOperationException("the window is not open");

    internal ShapeTexture Shapes => shapeTexture ?? throw new InvalidOperationException("the window is not open");

    public bool ShouldClose => player.QuitRequested || (IsOpen && Raylib.WindowShouldClose());

    /// <summary>
    /// Opens the window as a player's desktop has it: as it was left, or fitted to its monitor, and
    /// never laid out below the minimum size; false when no window could be made.
    /// </summary>
    public bool OpenPlaced(WindowMemory? memory)
    {
        if (!Open(PlacedWidth, PlacedHeight, hidden: true))
        {
            return false;
        }
        window = new DesktopWindow(player.Log, memory);
        window.Place();
        // The sound device opens in the frame after the first: the menu is silent, and opening a
        // sound server's connection can take longer than the whole first frame.
        soundsWanted = true;
        AwaitPlacedSize();
        return true;
    }

    /// <summary>The longest the first frame waits for the window system to report the placed size.</summary>
    private const int PlacedSizeWaitMilliseconds = 100;

    /// <summary>
    /// The window system tells of a new size with an event, and until that event is read raylib
    /// draws for the old size: a first frame drawn at once would be laid out for the size the
    /// window was opened at and shifted in it. Input is polled until the size is reported.
    /// </summary>
    private void AwaitPlacedSize()
    {
        var waited = Stopwatch.StartNew();
        Poll();
        while ((Raylib.GetRenderWidth() != Raylib.GetScreenWidth() || Raylib.GetRenderHeight() != Raylib.GetScreenHeight())
            && waited.ElapsedMilliseconds < PlacedSizeWaitMilliseconds)
        {
            Thread.Sleep(1);
            Poll();
        }
    }

    private const int PlacedWidth = WindowPlacement.DesignWidth, PlacedHeight = WindowPlacement.DesignHeight;

    // Set while the window opened by OpenAhead waits for its host, with the icon read meanwhile.
    private static bool openedAhead;
    private static Task<(Image[] Images, int[] Sizes)>? iconAhead;

    /// <summary>
    /// Opens the hidden window that <see cref="OpenPlaced"/> then places, before any host exists:
    /// the window library's start takes longest of a launch and needs only this thread, so the
    /// scene is built on another core meanwhile. False when no window could be made.
    /// </summary>
    public static bool OpenAhead(GameLog log, string assetsRoot)
    {
        var icon = WindowIcon.StartReading(assetsRoot, log);
        openedAhead = OpenWindow(log, PlacedWidth, PlacedHeight, "Quorvel", resizable: true, hidden: true);
        if (openedAhead)
        {
            iconAhead = icon;
        }
        else
        {
            WindowIcon.Discard(icon.GetAwaiter().GetResult());
        }
        return openedAhead;
    }

    private static bool OpenWindow(GameLog log, int width, int height, string title, bool resizable, bool hidden)
    {
        if (!WindowSystem.TryReach(out string? problem))
        {
            log.Error("could not open a window: " + LogText.Value(problem));
            return false;
        }
        RaylibLogLevel.Usual();
        Raylib.SetConfigFlags((resizable ? ConfigFlags.ResizableWindow : 0) | (hidden ? ConfigFlags.HiddenWindow : 0));
        Raylib.InitWindow(width, height, title);
        if (!Raylib.IsWindowReady())
        {
            log.Error("could not open a window");
            return false;
        }
        return true;
    }

    /// <summary>Opens the window (or takes the one opened ahead) and loads the fonts; false when no window could be made.</summary>
    public bool Open(int width = 1280, int height = 720, string title = "Quorvel", bool resizable = true, bool hidden = false)
    {
        if (IsOpen)
        {
            return true;
        }
        Task<(Image[] Images, int[] Sizes)> icon;
        if (openedAhead)
        {
            openedAhead = false;
            icon = iconAhead!;
            iconAhead = null;
        }
        else
        {
            icon = WindowIcon.StartReading(assetsRoot, player.Log);
            if (!OpenWindow(player.Log, width, height, title, resizable, hidden))
            {
                WindowIcon.Discard(icon.GetAwaiter().GetResult());
                return false;
            }
        }
        IsOpen = true;
        IconSizes = WindowIcon.Apply(icon.GetAwaiter().GetResult());
        // The game paces itself and reads Escape as "back", never as "close the window".
        Raylib.SetTargetFPS(0);
        Raylib.SetExitKey(0);
        fonts = EarlyFonts != null ? FontSet.Load(EarlyFonts, player.Log, DesktopWindow.Scale) : FontSet.Load(assetsRoot, player.Log, DesktopWindow.Scale);
        EarlyFonts = null;
        player.TextFontMissing = fonts.IsBuiltIn;
        var faces = fonts;
        atlas = new Lazy<NumberAtlas>(() =>
        {
            var numbers = NumberAtlas.Build(faces);
            // The atlas was the last text drawn into a picture.
            faces.DropGlyphImages();
            return numbers;
        }, LazyThreadSafetyMode.None);
        pictures = new PictureTextures(player.Log);
        boardRenderer = new BoardRenderer(board, camera, atlas);
        shapeTexture = new ShapeTexture(fonts);
        sceneRenderer = new SceneRenderer(pictures, new TextPainter(fonts), shapeTexture);
        clock.Start();
        nextFrame = 0;
        return true;
    }

    /// <summary>Runs frames until the game quits or the window is closed.</summary>
    public void Run()
    {
        if (!Open())
        {
            return;
        }
        while (!ShouldClose)
        {
            // The first frame is drawn at once: the player is waiting for the window, not for a frame's beat.
            if (firstFrameDrawn)
            {
                WaitForNextFrame();
            }
            Frame();
        }
    }

    private int FrameRate => player.TargetFrameRate > 0 ? player.TargetFrameRate : FallbackFrameRate;

    /// <summary>Sleeps until the next frame is due, polling input all the while.</summary>
    public void WaitForNextFrame()
    {
        double interval = 1.0 / FrameRate;
        double now = clock.Elapsed.TotalSeconds;
        nextFrame += interval;
        if (nextFrame < now - interval)
        {
            // Far behind (a stall, a dragged window): start afresh rather than race to catch up.
            nextFrame = now;
        }
        while (clock.Elapsed.TotalSeconds < nextFrame)
        {
            Thread.Sleep(1);
            Poll();
        }
    }

    /// <summary>One frame: readings to the player, input to the widgets, the game's tick, then drawing.</summary>
    public void Frame() => Frame(capture: false);

    /// <summary>Runs a frame and returns what it drew.</summary>
    internal Screenshot CaptureFrame() => Frame(capture: true)!;

    private Screenshot? Frame(bool capture)
    {
        if (!IsOpen)
        {
            throw new InvalidOperationException("the window is not open");
        }
        player.Time = (float)clock.Elapsed.TotalSeconds;
        (player.ScreenWidth, player.ScreenHeight) = LaidOutSize();
        player.PointerPosition = input.Position;
        input.FrameStarts();
        driver.RunFrame();
        if (player.TakeFullScreenToggle())
        {
            if (window != null)
            {
                window.ToggleFullScreen();
            }
            else
            {
                Raylib.ToggleBorderlessWindowed();
            }
        }
        if (firstFrameDrawn && soundsWanted && sounds == null)
        {
            sounds = SoundPlayer.Open(assetsRoot, player.Log);
        }
        // Until then the sounds asked for wait in the player services.
        sounds?.Play(player, clock.Elapsed.TotalSeconds);
        if (firstFrameDrawn && atlas is { IsValueCreated: false })
        {
            // The frame after the first: numbers are ready before any board can be shown.
            _ = atlas.Value;
        }
        var shot = Draw(capture);
        if (!firstFrameDrawn)
        {
            // How long a launch takes as the player sees it; the benchmarks read this line.
            firstFrameDrawn = true;
            using var self = System.Diagnostics.Process.GetCurrentProcess();
            double ms = (DateTime.Now - self.StartTime).TotalMilliseconds;
            player.Log.Info("first frame drawn " + ms.ToString("F1", System.Globalization.CultureInfo.InvariantCulture) + " ms after the process started");
        }
        Sample();
        return shot;
    }

    private Screenshot? Draw(bool capture)
    {
        var (sw, sh) = LaidOutSize();
        Raylib.BeginDrawing();
        boardRenderer!.Draw(sw, sh, RayConvert.ToRay(Theme.Ground));
        sceneRenderer!.Pressed = driver.Router.Captured;
        var over = PointerOver();
        sceneRenderer.Hovered = input.Hovering ? over : null;
        sceneRenderer.Draw(driver.Root, sw, sh);
        var shot = capture ? Screenshot.FromScreen() : null;
        // Ending the frame swaps buffers and polls input once more; Frame samples right after.
        Raylib.EndDrawing();
        pictures!.EndFrame();
        if (player.TakeMemoryRelease())
        {
            // After the frame that let the picture's board and its textures go.
            MemoryRelease.Now();
        }
        return shot;
    }

    /// <summary>
    /// The pressable thing under the mouse, which is drawn hovered and turns the pointer into a hand;
    /// none while another press is held or the pointer is outside the window.
    /// </summary>
    private UiNode? PointerOver()
    {
        var over = Raylib.IsCursorOnScreen() && (driver.Router.Captured == null || driver.Router.Captured is Button)
            ? PointerShapes.PressableAt(driver.Root, input.Position)
            : null;
        var shape = over != null ? PointerShape.Hand : PointerShape.Arrow;
        if (shape != cursor)
        {
            cursor = shape;
            Raylib.SetMouseCursor(shape == PointerShape.Hand ? MouseCursor.PointingHand : MouseCursor.Default);
        }
        return over;
    }

    /// <summary>
    /// The size the game lays itself out for: the window's, but never below the minimum. Where the
    /// window system ignores the minimum (a bare X server has no window manager to keep it), the
    /// screens are laid out at the minimum and the window shows their top-left part, unclipped within.
    /// </summary>
    private (int width, int height) LaidOutSize()
    {
        var minimum = window?.Minimum ?? (0, 0);
        return (Math.Max(Raylib.GetScreenWidth(), minimum.width), Math.Max(Raylib.GetScreenHeight(), minimum.height));
    }

    private void Poll()
    {
        Raylib.PollInputEvents();
        Sample();
    }

    /// <summary>Reads the input state after a poll; called exactly once per poll, or wheel turns would count twice.</summary>
    // The laid-out height at the previous sample, to tell a resize from a move of the pointer.
    private int sampledHeight;

    private void Sample()
    {
        var (presses, held) = KeyboardReader.Read();
        if (Raylib.IsFileDropped())
        {
            // A drop travels the one input queue like a key or a click, in the order it happened.
            driver.Enqueue(InputEvent.Dropped(Raylib.GetDroppedFiles()));
        }
        int height = LaidOutSize().height;
        var pos = RayConvert.FromRay(Raylib.GetMousePosition(), height);
        input.Observe(new InputSample(pos,
            Raylib.IsMouseButtonDown(MouseButton.Left),
            Raylib.IsMouseButtonDown(MouseButton.Right) || Raylib.IsMouseButtonDown(MouseButton.Middle),
            Raylib.GetMouseWheelMove(),
            presses,
            held,
            Resized: height != sampledHeight));
        sampledHeight = height;
    }

    public void Dispose()
    {
        if (!IsOpen)
        {
            return;
        }
        window?.Remember();
        sounds?.Dispose();
        boardRenderer?.Dispose();
        pictures?.Dispose();
        if (atlas is { IsValueCreated: true })
        {
            atlas.Value.Dispose();
        }
        fonts?.Dispose();
        Raylib.CloseWindow();
        IsOpen = false;
    }
}
