using Quorvel.Platform;

namespace Quorvel;

public partial class SceneManagement
{
    /// <summary>The flight directions of the completion stars: the eight compass points, then eight in between.</summary>
    internal void init_vectors()
    {
        thedirections = new List<Vec2>
        {
            new(0f, 1f), new(1f, 1f), new(1f, 0f), new(1f, -1f),
            new(0f, -1f), new(-1f, -1f), new(-1f, 0f), new(-1f, 1f),
            new(0.25f, 0.75f), new(0.5f, 0.5f), new(0.75f, 0.5f), new(0.5f, -0.5f),
            new(0.25f, -0.75f), new(-0.5f, -0.5f), new(-0.75f, 0.25f), new(-0.5f, 0.5f),
        };
    }

    // Stars spin for as long as the app runs; folding the angle back keeps it exact after hours of turning.
    private static void turn_star(UiNode star, float degrees) => star.Rotation = (star.Rotation + degrees) % 360f;

    private static void grow_star(UiNode star, float factor)
    {
        float s = star.Scale.x * factor;
        star.Scale = new Vec3(s, s, s);
    }
}
