using Quorvel.Platform;

namespace Quorvel.Hosting;

/// <summary>
/// One queued piece of player input, in the order it happened; positions y upward. A wheel event
/// carries its notches in <see cref="Amount"/> (positive away from the player); a pan move (right or
/// middle button drag) carries its move in <see cref="Delta"/>; a touch is one finger as it lies at
/// the frame, with its move since the previous frame in <see cref="Delta"/>; a drop carries the dropped
/// files' paths.
/// </summary>
public readonly record struct InputEvent(InputKind Kind, Vec2 Position, GameKey Key = GameKey.Back, float Amount = 0f, Vec2 Delta = default,
    IReadOnlyList<string>? Paths = null)
{
    public static InputEvent Dropped(IReadOnlyList<string> paths) => new(InputKind.FilesDropped, Vec2.Zero, Paths: paths);
    public static InputEvent Down(Vec2 p) => new(InputKind.PointerDown, p);
    public static InputEvent Move(Vec2 p) => new(InputKind.PointerMove, p);
    public static InputEvent Up(Vec2 p) => new(InputKind.PointerUp, p);
    public static InputEvent Pressed(GameKey key) => new(InputKind.Key, Vec2.Zero, key);
    public static InputEvent KeyWentDown(GameKey key) => new(InputKind.KeyDown, Vec2.Zero, key);
    public static InputEvent KeyWentUp(GameKey key) => new(InputKind.KeyUp, Vec2.Zero, key);
    public static InputEvent WheelTurn(Vec2 p, float notches) => new(InputKind.Wheel, p, Amount: notches);
    public static InputEvent Pan(Vec2 p, Vec2 delta) => new(InputKind.PanMove, p, Delta: delta);
    public static InputEvent PanStop(Vec2 p) => new(InputKind.PanEnd, p);
    public static InputEvent Finger(Touch t) => new(InputKind.Touch, t.Position, Delta: t.DeltaPosition);
}
