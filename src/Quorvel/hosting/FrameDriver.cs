using Quorvel.Platform;

namespace Quorvel.Hosting;

/// <summary>
/// The frame loop every host shares: lay out the scene, deliver the input queued since the last
/// frame, run the controller's frame tick, update the per-frame components, and lay out again for
/// drawing.
/// </summary>
public sealed class FrameDriver
{
    private readonly Queue<InputEvent> queue = new();
    private readonly PointerRouter router = new();
    private readonly UiNode root;
    private readonly PlayerServices player;
    private readonly Action tick;

    public FrameDriver(UiNode root, PlayerServices player, Action tick)
    {
        this.root = root;
        this.player = player;
        this.tick = tick;
    }

    /// <summary>Raised for a key press during input delivery; the scene wires it to the game.</summary>
    public event Action<GameKey>? KeyPressed;

    /// <summary>Raised for wheel notches at a pointer position; the scene wires it to the game's zoom.</summary>
    public event Action<Vec2, float>? WheelTurned;

    /// <summary>Raised for each move of a right or middle button drag, and at its end.</summary>
    public event Action<Vec2, Vec2>? PanDragged;
    public event Action<Vec2>? PanEnded;

    public UiNode Root => root;
    public PointerRouter Router => router;
    public long FrameCount { get; private set; }

    public void Enqueue(InputEvent e) => queue.Enqueue(e);

    public void RunFrame()
    {
        root.LayoutAsRoot(player.ScreenWidth, player.ScreenHeight);
        while (queue.TryDequeue(out var e))
        {
            Deliver(e);
        }
        tick();
        foreach (var component in root.SelfAndDescendants().SelectMany(n => n.Components).ToList())
        {
            component.Update();
        }
        root.LayoutAsRoot(player.ScreenWidth, player.ScreenHeight);
        FrameCount++;
    }

    private void Deliver(InputEvent e)
    {
        switch (e.Kind)
        {
            case InputKind.PointerDown:
                player.PointerPosition = e.Position;
                router.Down(root, e.Position);
                break;
            case InputKind.PointerMove:
                player.PointerPosition = e.Position;
                router.Move(e.Position);
                break;
            case InputKind.PointerUp:
                player.PointerPosition = e.Position;
                router.Up(root, e.Position);
                break;
            case InputKind.PointerCancel:
                router.Cancel();
                break;
            case InputKind.Key:
                KeyPressed?.Invoke(e.Key);
                break;
            case InputKind.Wheel:
                player.PointerPosition = e.Position;
                WheelTurned?.Invoke(e.Position, e.Amount);
                break;
            case InputKind.PanMove:
                player.PointerPosition = e.Position;
                PanDragged?.Invoke(e.Position, e.Delta);
                break;
            case InputKind.PanEnd:
                PanEnded?.Invoke(e.Position);
                break;
        }
        // A handler may have shown, hidden or moved nodes; later events of this frame must see that.
        root.LayoutAsRoot(player.ScreenWidth, player.ScreenHeight);
    }
}
