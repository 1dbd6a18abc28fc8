using Quorvel.Platform;

namespace Quorvel.Scene;

/// <summary>
/// Draws the pulse on a tile that find has shown: a ring that closes in on the tile three times in
/// about a second. It lies over the board and under the controls, follows the tile while the camera
/// glides, pans or zooms, and takes no presses, so a tap through it paints as usual.
/// </summary>
public sealed class FindPulseRing : NodeComponent
{
    private const int Beats = 3;
    // The ring starts this many tiles wide and closes to a little more than the tile; on small tiles
    // it starts no narrower than a sixth of the screen's height, so the eye catches it at once.
    private const float Widest = 3.6f, Closest = 1.35f, WidestShareOfScreen = 1f / 6f, ClosestPixels = 14f;

    private readonly SceneManagement game;
    private readonly PlayerServices player;

    public FindPulseRing(SceneManagement game, PlayerServices player)
    {
        this.game = game;
        this.player = player;
    }

    /// <summary>Adds the ring's node to a layout's painting screen, just over its board surface.</summary>
    public static UiNode AddTo(SceneContext ctx, UiNode screen, string name)
    {
        var ring = Theme.Image(screen, name, 0f, 0f, 0f, 0f, ctx.UiPicture("find_ring.png"));
        ring.AddComponent(new FindPulseRing(ctx.Controller, ctx.Player));
        ring.Hide();
        return ring;
    }

    public override void Update()
    {
        int left = game.find_pulse_frames_left;
        var tile = game.find_pulse_tile;
        float w = player.ScreenWidth, h = player.ScreenHeight;
        if (left <= 0 || !game.BoardIsReady || w <= 0f || h <= 0f)
        {
            Node.Shown = false;
            return;
        }
        int done = SceneManagement.FindPulseFrames - left;
        int beat = Math.Max(1, SceneManagement.FindPulseFrames / Beats);
        float u = done % beat / (float)beat;
        float step = game.TheBoard.TileSize;
        float tilePixels = step / game.TheCamera.UnitsPerPixel;
        float closest = MathF.Max(Closest * tilePixels, ClosestPixels);
        float widest = MathF.Max(Widest * tilePixels, h * WidestShareOfScreen);
        float across = closest + (widest - closest) * (1f - u) * (1f - u);
        var centre = game.TheCamera.WorldToScreen(new Vec2((tile.x + 0.5f) * step, (tile.y + 0.5f) * step));
        float half = across / 2f;
        Node.SetAnchors((centre.x - half) / w, (centre.y - half) / h, (centre.x + half) / w, (centre.y + half) / h);
        // Faint while wide, full as it lands on the tile.
        Node.Tint = new Colour(1f, 1f, 1f, 0.35f + 0.65f * u);
        Node.Shown = true;
    }
}
