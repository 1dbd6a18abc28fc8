using Quorvel.Desktop;
using Quorvel.Platform;
using Quorvel.Scene;

string dataFolder = DataFolder.Default();
Directory.CreateDirectory(dataFolder);
var log = new GameLog(Path.Combine(dataFolder, "quorvel.log"));
var player = new PlayerServices(log);
var scene = GameScene.Build(player, dataFolder);
using var signals = new QuitOnSignal(player);
using var host = new DesktopHost(player, scene.Driver, scene.Board, scene.Camera, scene.AssetsRoot);
if (!host.Open())
{
    return 1;
}
host.Run();
// The window is still open here; the game stores a board in play before it goes.
scene.WindowClosing();
return 0;
