using Quorvel.Hosting;
using Quorvel.Platform;
using Quorvel.Scene;

namespace Quorvel.Desktop;

/// <summary>
/// The game's start as the player's program makes it: the command line answered, the data folder
/// made and locked, the scene built on another core while the window opens, then the frames until
/// the player quits. The memory walk in bench/ starts the game through here too, handing in its own
/// frames in place of the player's, so what it measures is the start a player meets.
/// </summary>
public static class PlayerStart
{
    /// <summary>Starts the game and runs <paramref name="play"/> (the player's frames when null) in its open window; returns the exit code.</summary>
    public static int Run(string[] args, Action<DesktopHost, SceneManagement>? play = null)
    {
        MemoryRelease.LimitNativeHeaps();
        // The command line is answered first: `quorvel --version` must work without a data folder or a display.
        var command = CommandLine.Parse(args);
        int language = CommandLineTexts.LanguageFrom(Environment.GetEnvironmentVariable);
        if (command.AnswerAlone(Console.Out, Console.Error, language) is int exitCode)
        {
            return exitCode;
        }

        // A save that meets a file-size limit must fail like any other write, not kill the game.
        FileSizeSignal.IgnoreIt();
        string dataFolder = DataFolder.Default();
        bool folderMade = DataFolder.TryCreate(dataFolder, out string? folderProblem);
        var log = new GameLog(folderMade ? Path.Combine(dataFolder, "quorvel.log") : null);
        var player = new PlayerServices(log);
        using var signals = new QuitOnSignal(player);
        using var folderLock = DataFolderLock.Take(dataFolder);
        if (folderLock.State == LockState.HeldByAnother)
        {
            log.Warning("another game is running on the data folder " + dataFolder + "; this one leaves it alone and exits");
            SecondCopyWindow.Show(NoticeTexts.SecondCopy(language, handedPictures: command.Paths.Count > 0), NoticeTexts.Pick(NoticeTexts.Close, language), player);
            // Not a failure: the player asked for the game, and it is running.
            return 0;
        }
        // The fonts' glyphs are drawn on another core while the scene is built and the window opens.
        string assets = AssetLocator.Find();
        var fontBake = FontSet.StartBake(assets);
        // The scene is game state alone: it is built on another core while this thread, which the window
        // library needs for every call, opens the window.
        var sceneBuild = Task.Run(() =>
        {
            // Said from this core: the log's first line also sets up its writing (the clock's format, the
            // terminal, the file), which the window's thread would otherwise do while the player waits.
            log.Info("Quorvel " + GameVersion.Text + ", data folder " + dataFolder);
            return GameScene.Build(player, dataFolder, assets);
        });
        bool windowOpened = DesktopHost.OpenAhead(player.Log, assets);
        var scene = sceneBuild.GetAwaiter().GetResult();
        // Pictures from the command line (a desktop's "Open with") open the import screen one after another.
        foreach (string path in command.Paths)
        {
            log.Info("picture on the command line: " + LogText.Value(path));
            scene.Controller.queue_import(path, fromImportFolder: false);
        }
        if (!folderMade)
        {
            log.Error("cannot make the data folder " + dataFolder + ": " + LogText.Value(folderProblem) + "; the game plays without saving");
            scene.Prefs.ReportFolderUnavailable();
        }
        else if (folderLock.State == LockState.Unavailable)
        {
            log.Warning("cannot lock the data folder " + dataFolder + ": " + LogText.Value(folderLock.Problem));
        }
        using var host = new DesktopHost(player, scene.Driver, scene.Board, scene.Camera, scene.AssetsRoot) { EarlyFonts = fontBake };
        if (!windowOpened || !host.OpenPlaced(new WindowMemory(scene.Prefs, log)))
        {
            return 1;
        }
        if (play != null)
        {
            play(host, scene.Controller);
        }
        else
        {
            host.Run();
        }
        // The window is still open here; the game stores a board in play before it goes.
        scene.WindowClosing();
        return 0;
    }
}
