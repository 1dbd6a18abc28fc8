using Quorvel.Platform;

namespace Quorvel.Scene;

/// <summary>
/// Shows the chosen picture in the selection panel, beside its colour depth, so the player sees what
/// START or CONTINUE will open even after the page has turned away from it; a finished picture shows
/// as it was painted, as its slot does.
/// </summary>
public sealed class SelectionPicture : NodeComponent
{
    private readonly SceneManagement game;

    public SelectionPicture(SceneManagement game) => this.game = game;

    public override void Update()
    {
        var chosen = game.selection_picture();
        if (!ReferenceEquals(Node.Picture, chosen))
        {
            Node.Picture = chosen;
        }
    }
}
