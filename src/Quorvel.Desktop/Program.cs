using Quorvel.Desktop;
using Quorvel.Hosting;
using Quorvel.Platform;
using Quorvel.Scene;

// The command line is answered first: `quorvel --version` must work without a data folder or a display.
var command = CommandLine.Parse(args);
if (command.AnswerAlone(Console.Out, Console.Error, CommandLineTexts.LanguageFrom(Environment.GetEnvironmentVariable)) is int exitCode)
{
    return exitCode;
}

string dataFolder = DataFolder.Default();
Directory.CreateDirectory(dataFolder);
var log = new GameLog(Path.Combine(dataFolder, "quorvel.log"));
var player = new PlayerServices(log);
if (command.Paths.Count > 0)
{
    // Desktops hand pictures over through "Open with"; opening them in the game is still to come.
    log.Info("pictures on the command line are not opened yet: " + string.Join(", ", command.Paths));
}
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
