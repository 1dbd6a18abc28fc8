using Quorvel.Platform;

namespace Quorvel.Scene;

/// <summary>
/// Shows the chosen picture in the selection panel, beside its colour depth, so the player sees what
/// START or CONTINUE will open even after the page has turned away from it.
/// </summary>
public sealed class SelectionPicture : NodeComponent
{
    private readonly SceneManagement game;

    public SelectionPicture(SceneManagement game) => this.game = game;

    public override void Update()
    {
        var (x, y) = game.filtered_image_chosen_translated_to_DB;
        var lists = game.all_DB_images;
        var chosen = x >= 0 && x < lists.Count && y >= 0 && y < lists[x].Count ? lists[x][y] : null;
        if (!ReferenceEquals(Node.Picture, chosen))
        {
            Node.Picture = chosen;
        }
    }
}
