using Quorvel.Hosting;
using Quorvel.Platform;

namespace Quorvel.Scene;

/// <summary>
/// Plays the mouse wheel as a two-finger pinch: the frame driver plants for one tick two touches
/// whose change of distance makes one zoom step per notch, so the wheel obeys the zoom range and
/// suppresses clicks exactly as a pinch does. Once they are lifted it shifts the camera so the
/// board point under the pointer stays there.
/// </summary>
public sealed class WheelZoom : IWheelPinch
{
    /// <summary>Each notch changes the camera size by this share at full pinch gain.</summary>
    public const float StepPerNotch = 0.12f;

    private readonly SceneManagement game;
    private readonly PlayerServices player;
    private bool turning;
    private float turned;
    private Vec2 pointer;
    private Vec2 worldUnderPointer;

    public WheelZoom(SceneManagement game, PlayerServices player)
    {
        this.game = game;
        this.player = player;
    }

    /// <summary>
    /// True when the painting screen is up, no panel, question or key help lies over it, and no
    /// preparation or save is under way: a wheel turned or a side button dragged over the settings
    /// moves nothing behind them, as a tap there paints nothing.
    /// </summary>
    public static bool BoardIsReady(SceneManagement c) => c.BoardTakesInput && !c.screen_is_covered;

    public IReadOnlyList<Touch>? Turn(Vec2 position, float notches)
    {
        if (!BoardIsReady(game))
        {
            return null;
        }
        if (!turning)
        {
            turning = true;
            turned = 0f;
            pointer = position;
            worldUnderPointer = game.TheCamera.ScreenToWorld(position);
        }
        turned += notches;
        float speed = game.orthoZoomSpeed > 0f ? game.orthoZoomSpeed : 0.05f;
        // Away from the player (positive) spreads the fingers, which zooms in.
        float spread = turned * StepPerNotch * game.TheCamera.OrthographicSize / speed;
        float before = 10f + MathF.Abs(spread);
        float after = before + spread;
        var centre = new Vec2(player.ScreenWidth / 2f, player.ScreenHeight / 2f);
        var half = new Vec2(after / 2f, 0f);
        var move = new Vec2((after - before) / 2f, 0f);
        // A click later in this frame's input comes before the tick sees the touches; it is part of the pinch too.
        game.ignore_any_click_due_to_pinch = true;
        return [new Touch(centre + half, move), new Touch(centre - half, Vec2.Zero - move)];
    }

    public void Lifted()
    {
        if (!turning)
        {
            return;
        }
        turning = false;
        // Moved by the camera rule, so the view stays over the board as after any other move.
        game.shift_view(worldUnderPointer - game.TheCamera.ScreenToWorld(pointer));
    }
}
