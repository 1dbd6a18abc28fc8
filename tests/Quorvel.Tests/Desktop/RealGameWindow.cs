using Quorvel.Desktop;
using Quorvel.Platform;
using Quorvel.Scene;

namespace Quorvel.Tests.Desktop;

/// <summary>
/// The real game's scene and the desktop host that will show it, on a data folder of its own that goes
/// with it. The test opens the window itself, so the size it asks for stands in the test.
/// </summary>
internal sealed class RealGameWindow : IDisposable
{
    private readonly string folder = Path.Combine(Path.GetTempPath(), "quorvel-window-" + Guid.NewGuid().ToString("N"));

    public RealGameWindow()
    {
        Directory.CreateDirectory(folder);
        var player = new PlayerServices(new GameLog(Path.Combine(folder, "quorvel.log"), echoToStandardError: false));
        Scene = GameScene.Build(player, folder);
        Host = new DesktopHost(player, Scene.Driver, Scene.Board, Scene.Camera, Scene.AssetsRoot);
    }

    public GameScene Scene { get; }

    public DesktopHost Host { get; }

    public SceneManagement Game => Scene.Controller;

    public void Dispose()
    {
        Host.Dispose();
        try
        {
            Directory.Delete(folder, recursive: true);
        }
        catch (IOException)
        {
        }
    }
}
