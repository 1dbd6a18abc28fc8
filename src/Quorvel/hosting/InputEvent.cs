using Quorvel.Platform;

namespace Quorvel.Hosting;

public enum InputKind { PointerDown, PointerMove, PointerUp, PointerCancel, Key }

/// <summary>Keys the game reacts to; the desktop maps Escape to Back.</summary>
public enum GameKey { Back, Cheat }

/// <summary>One queued piece of player input, in the order it happened; positions y upward.</summary>
public readonly record struct InputEvent(InputKind Kind, Vec2 Position, GameKey Key = GameKey.Back)
{
    public static InputEvent Down(Vec2 p) => new(InputKind.PointerDown, p);
    public static InputEvent Move(Vec2 p) => new(InputKind.PointerMove, p);
    public static InputEvent Up(Vec2 p) => new(InputKind.PointerUp, p);
    public static InputEvent Pressed(GameKey key) => new(InputKind.Key, Vec2.Zero, key);
}
