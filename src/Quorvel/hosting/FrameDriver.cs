using Quorvel.Platform;

namespace Quorvel.Hosting;

/// <summary>
/// The frame loop every host shares: lay out the scene, deliver the input queued since the last
/// frame, run the controller's frame tick, update the per-frame components, and lay out again for
/// drawing. Input reaches the game only through this queue, and the driver alone puts touches on
/// the player's screen: the fingers the host queued for the frame, or the pinch the wheel plays.
/// </summary>
public sealed class FrameDriver
{
    private readonly Queue<InputEvent> queue = new();
    private readonly PointerRouter router = new();
    private readonly HashSet<GameKey> held = [];
    private readonly UiNode root;
    private readonly PlayerServices player;
    private readonly Action tick;
    private IReadOnlyList<Touch>? planted;
    private readonly List<NodeComponent> updating = [];

    public FrameDriver(UiNode root, PlayerServices player, Action tick)
    {
        this.root = root;
        this.player = player;
        this.tick = tick;
    }

    /// <summary>Raised for a key press during input delivery; the scene wires it to the game.</summary>
    public event Action<GameKey>? KeyPressed;

    /// <summary>Raised when a key goes down and when it comes up, for controls that act while a key is held.</summary>
    public event Action<GameKey>? KeyWentDown;
    public event Action<GameKey>? KeyWentUp;

    /// <summary>Raised for each move of a right or middle button drag, and at its end.</summary>
    public event Action<Vec2, Vec2>? PanDragged;
    public event Action<Vec2>? PanEnded;

    /// <summary>Raised for files dropped on the window, with their paths.</summary>
    public event Action<IReadOnlyList<string>>? FilesDropped;

    /// <summary>Raised for each wheel turn, with the pointer and the notches (away from the player is positive).</summary>
    public event Action<Vec2, float>? WheelTurned;

    /// <summary>What the wheel plays on the board; without one, wheel turns zoom nothing.</summary>
    public IWheelPinch? WheelPinch { get; set; }

    public UiNode Root => root;
    public PointerRouter Router => router;
    public long FrameCount { get; private set; }

    /// <summary>True while a key is down, from its key-down event to its key-up event.</summary>
    public bool IsHeld(GameKey key) => held.Contains(key);

    public void Enqueue(InputEvent e) => queue.Enqueue(e);

    public void RunFrame()
    {
        root.LayoutAsRoot(player.ScreenWidth, player.ScreenHeight);
        // The fingers lie on the screen for the whole frame, so every event of the frame sees them.
        player.Touches = QueuedFingers();
        while (queue.TryDequeue(out var e))
        {
            if (e.Kind != InputKind.Touch)
            {
                Deliver(e);
            }
        }
        tick();
        if (planted != null)
        {
            // The wheel's pinch lasts one tick: lifted before anything else of the frame runs.
            planted = null;
            player.Touches = [];
            WheelPinch?.Lifted();
        }
        // Every component of the tree as it stands before the first update runs: one may show, hide or
        // add nodes, and those wait for the next frame. The list is kept, so a frame builds nothing.
        updating.Clear();
        CollectComponents(root);
        foreach (var component in updating)
        {
            component.Update();
        }
        updating.Clear();
        root.LayoutAsRoot(player.ScreenWidth, player.ScreenHeight);
        FrameCount++;
    }

    /// <summary>The fingers queued for this frame; a new array only when a finger is down, as the game may keep the one it read.</summary>
    private Touch[] QueuedFingers()
    {
        int count = 0;
        foreach (var e in queue)
        {
            count += e.Kind == InputKind.Touch ? 1 : 0;
        }
        if (count == 0)
        {
            return [];
        }
        var fingers = new Touch[count];
        int i = 0;
        foreach (var e in queue)
        {
            if (e.Kind == InputKind.Touch)
            {
                fingers[i++] = new Touch(e.Position, e.Delta);
            }
        }
        return fingers;
    }

    private void CollectComponents(UiNode node)
    {
        var own = node.Components;
        for (int i = 0; i < own.Count; i++)
        {
            updating.Add(own[i]);
        }
        var children = node.Children;
        for (int i = 0; i < children.Count; i++)
        {
            CollectComponents(children[i]);
        }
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
            case InputKind.KeyDown:
                if (held.Add(e.Key))
                {
                    KeyWentDown?.Invoke(e.Key);
                }
                break;
            case InputKind.KeyUp:
                if (held.Remove(e.Key))
                {
                    KeyWentUp?.Invoke(e.Key);
                }
                break;
            case InputKind.Wheel:
                player.PointerPosition = e.Position;
                WheelTurned?.Invoke(e.Position, e.Amount);
                TurnWheel(e.Position, e.Amount);
                break;
            case InputKind.PanMove:
                player.PointerPosition = e.Position;
                PanDragged?.Invoke(e.Position, e.Delta);
                break;
            case InputKind.PanEnd:
                PanEnded?.Invoke(e.Position);
                break;
            case InputKind.FilesDropped:
                FilesDropped?.Invoke(e.Paths ?? []);
                break;
        }
        // A handler may have shown, hidden or moved nodes; later events of this frame must see that.
        root.LayoutAsRoot(player.ScreenWidth, player.ScreenHeight);
    }

    private void TurnWheel(Vec2 pointer, float notches)
    {
        // A real finger on the screen wins over the wheel; notches of one frame add up to one pinch.
        if (WheelPinch == null || notches == 0f || (player.TouchCount > 0 && planted == null))
        {
            return;
        }
        var fingers = WheelPinch.Turn(pointer, notches);
        if (fingers != null)
        {
            planted = fingers;
            player.Touches = fingers;
        }
    }
}
