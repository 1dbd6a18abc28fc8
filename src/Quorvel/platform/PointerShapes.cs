namespace Quorvel.Platform;

/// <summary>
/// What lies under the pointer as a player sees it: the pressable thing there (a button, slot, colour
/// button or slider that would take a press), and so the pointer's shape. Nothing here changes what
/// a press does; it only reads the same hit-test the press would use.
/// </summary>
public static class PointerShapes
{
    /// <summary>The node a press at the point would reach, when it looks pressable; otherwise null.</summary>
    public static UiNode? PressableAt(UiNode root, Vec2 p) => PointerRouter.HitTest(root, p) switch
    {
        Button { Enabled: true, LooksPressable: true } button => button,
        Slider slider => slider,
        _ => null,
    };

    /// <summary>The hand over pressable things, the arrow everywhere else (the board, panels, nothing).</summary>
    public static PointerShape At(UiNode root, Vec2 p) => PressableAt(root, p) != null ? PointerShape.Hand : PointerShape.Arrow;
}
