using Quorvel.Platform;
using Quorvel.Scene;

namespace Quorvel.Hosting;

/// <summary>
/// Runs the whole game without a window: the scene and the controller, frames on a controllable
/// clock, a screen that can be resized, and a pointer and touches driven by the caller. Tests,
/// benchmarks and tools play the game through it as a player would.
/// </summary>
public sealed class HeadlessPlayer : IDisposable
{
    private readonly bool ownsFolder;
    private Touch[] fingers = [];

    public HeadlessPlayer(string? dataFolder = null, int width = 1280, int height = 720, string? assetsRoot = null)
    {
        ownsFolder = dataFolder == null;
        DataFolder = dataFolder ?? Path.Combine(Path.GetTempPath(), "quorvel-test-" + Guid.NewGuid().ToString("N"));
        // As the desktop program does: a folder that can't be made still gives a game, one that can't save.
        bool folderMade = Platform.DataFolder.TryCreate(DataFolder, out _);
        Log = new GameLog(folderMade ? Path.Combine(DataFolder, "quorvel.log") : null, echoToStandardError: false);
        Player = new PlayerServices(Log) { ScreenWidth = width, ScreenHeight = height };
        Scene = GameScene.Build(Player, DataFolder, assetsRoot);
        if (!folderMade)
        {
            Scene.Prefs.ReportFolderUnavailable();
        }
    }

    public string DataFolder { get; }
    public GameLog Log { get; }
    public PlayerServices Player { get; }
    public GameScene Scene { get; }
    public SceneManagement Game => Scene.Controller;
    public UiNode Root => Scene.Root;
    public FrameDriver Driver => Scene.Driver;

    /// <summary>Seconds of app time per frame; 1/35 s unless a test says otherwise.</summary>
    public float FrameSeconds { get; set; } = 1f / 35f;

    /// <summary>Runs one frame: the clock advances, queued input is delivered, the game ticks.</summary>
    public void Frame()
    {
        Player.Time += FrameSeconds;
        // Fingers stay where they were put until lifted, as a touch screen reports them every frame.
        foreach (var finger in fingers)
        {
            Driver.Enqueue(InputEvent.Finger(finger));
        }
        Driver.RunFrame();
    }

    public void Frames(int count)
    {
        for (int i = 0; i < count; i++)
        {
            Frame();
        }
    }

    public void Resize(int width, int height)
    {
        Player.ScreenWidth = width;
        Player.ScreenHeight = height;
    }

    /// <summary>Screen position from the top-left, as a person reads a window, to the game's y-upward position.</summary>
    public Vec2 FromTopLeft(float x, float y) => new(x, Player.ScreenHeight - y);

    public void PointerDown(Vec2 p) => Driver.Enqueue(InputEvent.Down(p));
    public void PointerMove(Vec2 p) => Driver.Enqueue(InputEvent.Move(p));
    public void PointerUp(Vec2 p) => Driver.Enqueue(InputEvent.Up(p));
    public void Key(GameKey key) => Driver.Enqueue(InputEvent.Pressed(key));
    public void KeyDown(GameKey key) => Driver.Enqueue(InputEvent.KeyWentDown(key));
    public void KeyUp(GameKey key) => Driver.Enqueue(InputEvent.KeyWentUp(key));

    /// <summary>A press and release at a screen position, delivered in the next frame, which this runs.</summary>
    public void Click(Vec2 p)
    {
        PointerDown(p);
        PointerUp(p);
        Frame();
    }

    /// <summary>
    /// Clicks the centre of a node as a player would. Fails when the node is hidden or something else
    /// lies on top of it there, since a player could not press it either.
    /// </summary>
    public void Click(UiNode node)
    {
        Root.LayoutAsRoot(Player.ScreenWidth, Player.ScreenHeight);
        var p = node.Layout.Centre;
        var top = PointerRouter.HitTest(Root, p);
        if (!node.IsShownInHierarchy || top != node)
        {
            throw new InvalidOperationException($"cannot click {node.Name}: {(node.IsShownInHierarchy ? "covered by " + top?.Name : "hidden")}");
        }
        Click(p);
    }

    /// <summary>Presses, moves in steps (one frame each) and releases: a drag as a finger makes it.</summary>
    public void Drag(Vec2 from, Vec2 to, int steps = 10)
    {
        PointerDown(from);
        Frame();
        for (int i = 1; i <= steps; i++)
        {
            PointerMove(from + (to - from) * (i / (float)steps));
            Frame();
        }
        PointerUp(to);
        Frame();
    }

    /// <summary>Runs one frame with the given touches on the screen (two for a pinch), then lifts none of them.</summary>
    public void TouchFrame(params Touch[] touches)
    {
        fingers = touches;
        Frame();
    }

    /// <summary>Lifts every finger: the next frames see no touch.</summary>
    public void ReleaseTouches() => fingers = [];

    public void Dispose()
    {
        if (ownsFolder)
        {
            try
            {
                Directory.Delete(DataFolder, recursive: true);
            }
            catch (IOException)
            {
            }
        }
    }
}
