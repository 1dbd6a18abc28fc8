using System.Diagnostics;
using System.Globalization;
using Quorvel;
using Quorvel.Desktop;
using Quorvel.Platform;
using Raylib_cs;

// The window is kept at the bare window's size, as a player who left it so finds it again; the
// rest of the data folder is a first start's.
var store = new PrefsStore(DataFolder.Default(), new GameLog(echoToStandardError: false));
new WindowMemory(store, new GameLog(echoToStandardError: false)).Store(new WindowRect(0, 0, 1280, 720), withPosition: false, fullScreen: false);

return PlayerStart.Run([], Walk);

// 200 chooser pages and three pictures started and left, then the chooser left idle at the game's
// own pace for five seconds, as a player reading it would: resident memory is read once the young
// generation has refilled and been collected as it is while anyone plays, not just after a
// collection has emptied it.
static void Walk(DesktopHost host, SceneManagement game)
{
    var preparation = new List<double>();
    host.Frame();
    game.menu_START_clicked();
    for (int page = 0; page < 200; page++)
    {
        game.pic_chooser_nextpage();
        for (int i = 0; i < 3; i++)
        {
            host.Frame();
        }
    }
    for (int pictureNumber = 0; pictureNumber < 3; pictureNumber++)
    {
        game.pic_chooser_clicked(pictureNumber);
        game.start_game(true);
        for (int i = 0; i < 400 && !game.BoardIsReady; i++)
        {
            long start = Stopwatch.GetTimestamp();
            host.Frame();
            preparation.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
        }
        for (int i = 0; i < 30; i++)
        {
            host.Frame();
        }
        game.return_from_game();
        for (int i = 0; i < 400 && game.canvasmode != "choice"; i++)
        {
            host.Frame();
        }
    }
    for (int i = 0; i < 30; i++)
    {
        host.Frame();
    }
    long afterWalk = Resident();
    int collections = GC.CollectionCount(0);
    var paused = GC.GetTotalPauseDuration();
    var idleFrames = new List<double>();
    var idle = Stopwatch.StartNew();
    for (int i = 0; i < 300; i++)
    {
        host.WaitForNextFrame();
        long start = Stopwatch.GetTimestamp();
        host.Frame();
        idleFrames.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
    }
    double seconds = idle.Elapsed.TotalSeconds;
    paused = GC.GetTotalPauseDuration() - paused;
    var heap = GC.GetGCMemoryInfo();
    Console.Error.WriteLine("resident memory " + Mib(Resident()) + " MiB after 300 idle chooser frames in "
        + seconds.ToString("F1", CultureInfo.InvariantCulture) + " s (" + Mib(afterWalk) + " MiB 30 frames after the walk; "
        + (GC.CollectionCount(0) - collections).ToString(CultureInfo.InvariantCulture) + " collections while idle, pausing "
        + paused.TotalMilliseconds.ToString("F1", CultureInfo.InvariantCulture) + " ms; idle frame median " + Ms(Median(idleFrames)) + ", slowest " + Ms(idleFrames.Max())
        + "; slowest frame of the pictures' preparations " + Ms(preparation.Max()) + "), managed heap "
        + Mib(heap.HeapSizeBytes) + " MiB, committed " + Mib(heap.TotalCommittedBytes) + " MiB, window "
        + Raylib.GetScreenWidth().ToString(CultureInfo.InvariantCulture) + " x " + Raylib.GetScreenHeight().ToString(CultureInfo.InvariantCulture));
}

static long Resident()
{
    using var self = Process.GetCurrentProcess();
    return self.WorkingSet64;
}

static string Mib(long bytes) => (bytes / (1024 * 1024)).ToString(CultureInfo.InvariantCulture);

static double Median(List<double> values)
{
    var sorted = values.Order().ToList();
    return sorted[sorted.Count / 2];
}

static string Ms(double ms) => ms.ToString("F2", CultureInfo.InvariantCulture) + " ms";
