namespace Quorvel.Platform;

/// <summary>
/// The orthographic camera that shows the board. Its position is the world point at the centre of the
/// screen; its size is half the visible height in world units. World y grows upward.
/// </summary>
public sealed class GameCamera
{
    private readonly PlayerServices player;

    public GameCamera(PlayerServices player) => this.player = player;

    public float OrthographicSize { get; set; } = 5f;
    public Vec3 Position { get; set; } = new(0f, 0f, -10f);

    /// <summary>World units per screen pixel at the current size.</summary>
    public float UnitsPerPixel => player.ScreenHeight > 0 ? 2f * OrthographicSize / player.ScreenHeight : 0f;

    public Vec2 ScreenToWorld(Vec2 screen)
    {
        float k = UnitsPerPixel;
        return new Vec2(Position.x + (screen.x - player.ScreenWidth / 2f) * k,
                        Position.y + (screen.y - player.ScreenHeight / 2f) * k);
    }

    public Vec2 WorldToScreen(Vec2 world)
    {
        float k = UnitsPerPixel;
        return k == 0f
            ? Vec2.Zero
            : new Vec2((world.x - Position.x) / k + player.ScreenWidth / 2f, (world.y - Position.y) / k + player.ScreenHeight / 2f);
    }
}
