namespace Quorvel;

public partial class SceneManagement
{
    /// <summary>The per-frame operation; the player calls it once per rendered frame.</summary>
    public void frame_tick()
    {
    }
}
