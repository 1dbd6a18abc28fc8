using Quorvel.Platform;

namespace Quorvel.Scene;

/// <summary>
/// What a screen builder gets: the controller whose fields it assigns, the layers it adds nodes to
/// (in drawing order, later layers on top), and the UI pictures from the assets folder.
/// </summary>
public sealed class SceneContext
{
    private readonly Dictionary<string, Picture> uiPictures = [];

    public SceneContext(SceneManagement controller, PlayerServices player, UiNode root, string assetsRoot)
    {
        Controller = controller;
        Player = player;
        AssetsRoot = assetsRoot;
        Screens = Theme.Node(root, "Screens", 0, 0, 1, 1);
        Overlays = Theme.Node(root, "Overlays", 0, 0, 1, 1);
        Dialogues = Theme.Node(root, "Dialogues", 0, 0, 1, 1);
        Popups = Theme.Node(root, "Popups", 0, 0, 1, 1);
        Notices = Theme.Node(root, "Notices", 0, 0, 1, 1);
        Effects = Theme.Node(root, "Effects", 0, 0, 1, 1);
    }

    public SceneManagement Controller { get; }
    public PlayerServices Player { get; }
    public string AssetsRoot { get; }

    /// <summary>Screen roots of both layouts: menu, chooser, painting screen, help and credits.</summary>
    public UiNode Screens { get; }
    /// <summary>Processing and saving overlays, over every screen.</summary>
    public UiNode Overlays { get; }
    /// <summary>Dialogues such as the reset confirmation.</summary>
    public UiNode Dialogues { get; }
    /// <summary>The language panel and other pop-ups.</summary>
    public UiNode Popups { get; }
    /// <summary>The notice strip: progress not being saved, a missing font; over every screen and overlay.</summary>
    public UiNode Notices { get; }
    /// <summary>Star effects, drawn over everything and never taking presses.</summary>
    public UiNode Effects { get; }

    /// <summary>
    /// A picture from assets/ui by its relative path, read once. A missing file is logged and
    /// replaced by a plain white picture so the screen still builds.
    /// </summary>
    public Picture UiPicture(string relativePath)
    {
        if (uiPictures.TryGetValue(relativePath, out var cached))
        {
            return cached;
        }
        string path = Path.Combine(AssetsRoot, "ui", relativePath);
        var picture = Picture.Open(path, out string? error);
        if (picture == null)
        {
            Player.Log.Warning("missing interface picture " + relativePath + ": " + error);
            picture = Picture.Create(8, 8, relativePath);
            for (int y = 0; y < 8; y++)
            {
                for (int x = 0; x < 8; x++)
                {
                    picture.SetPixel(x, y, Colour.White);
                }
            }
        }
        uiPictures[relativePath] = picture;
        return picture;
    }
}
