using System.Diagnostics;
using System.Globalization;
using System.Text.RegularExpressions;
using Quorvel.Desktop;
using Quorvel.Platform;
using Quorvel.Scene;

namespace Quorvel.Bench.Goals;

/// <summary>
/// Measures every goal of the performance table side by side in one run, with the series behind
/// them, and prints a report to paste into RESULTS.md. Options: --quick (fewer repeats, the plain
/// builds), --plain (the plain builds instead of the player's precompiled ones), --out FILE.
/// </summary>
internal static partial class GoalRun
{
    public static int Run(string[] args)
    {
        bool quick = args.Contains("--quick");
        bool plain = quick || args.Contains("--plain");
        int outAt = Array.IndexOf(args, "--out");
        string? outFile = outAt >= 0 && outAt + 1 < args.Length ? args[outAt + 1] : null;
        string repo = RepositoryRoot();
        var report = new GoalReport();
        string load = File.ReadAllText("/proc/loadavg").Trim();
        var clock = Stopwatch.StartNew();

        var programs = plain ? Programs.Plain(repo) : Programs.Published(repo);
        report.Line("builds: " + programs.Kind);
        Launch(report, programs, quick ? 5 : 15);
        FirstPicture(report, programs, quick ? 3 : 7);
        Memory(report, programs, quick ? 1 : 3);
        InProcessSeries(report, programs, quick);
        string renderer = WindowRenderer();
        WindowFrames.Run(report, quick ? 120 : 400);

        string machine = Environment.ProcessorCount.ToString(CultureInfo.InvariantCulture) + " cores (" + CpuModel() + "), "
            + Figures.Bytes(MemoryTotal()) + " of memory, renderer " + renderer + ", " + System.Runtime.InteropServices.RuntimeInformation.FrameworkDescription
            + "; load average at the start " + load + ", at the end " + File.ReadAllText("/proc/loadavg").Trim()
            + "; " + (quick ? "quick run" : "full run") + " of " + clock.Elapsed.TotalSeconds.ToString("F0", CultureInfo.InvariantCulture) + " s";
        report.Print(Console.Out, machine);
        if (outFile != null)
        {
            using var writer = new StreamWriter(outFile);
            report.Print(writer, machine);
        }
        return 0;
    }

    /// <summary>The game and the bare window started in turn, each timed to its first drawn frame.</summary>
    private static void Launch(GoalReport report, Programs programs, int runs)
    {
        var bare = new List<double>();
        var game = new List<double>();
        string data = TemporaryFolder("launch");
        try
        {
            ChildProcess.TimeTo(programs.Bare, [], "first frame drawn", data, endAtMarker: true);
            ChildProcess.TimeTo(programs.Game, [], "first frame drawn", data, endAtMarker: true);
            for (int i = 0; i < runs; i++)
            {
                bare.Add(ChildProcess.TimeTo(programs.Bare, [], "first frame drawn", data, endAtMarker: true).Ms);
                // A fresh data folder each time: a killed game leaves its lock behind.
                string gameData = Path.Combine(data, i.ToString(CultureInfo.InvariantCulture));
                game.Add(ChildProcess.TimeTo(programs.Game, [], "first frame drawn", gameData, endAtMarker: true).Ms);
            }
        }
        finally
        {
            Directory.Delete(data, recursive: true);
        }
        report.Line("");
        report.Line("### Launch to the first drawn frame, started in turn (" + runs.ToString(CultureInfo.InvariantCulture) + " each)");
        report.Line("");
        report.Line("| program | min / median |");
        report.Line("|---|---|");
        report.Line("| bare Raylib-cs window | " + Figures.Spread(bare) + " |");
        report.Line("| the game | " + Figures.Spread(game) + " |");
        double ratio = Figures.Median(game) / Figures.Median(bare);
        report.Goal("launch to first drawn window, against a bare Raylib-cs window",
            Figures.Ratio(ratio) + " (" + Figures.Ms(Figures.Median(game)) + " against " + Figures.Ms(Figures.Median(bare)) + ", medians)",
            "at most 1.3 x", ratio <= 1.3);
    }

    private static void FirstPicture(GoalReport report, Programs programs, int runs)
    {
        var slowest = new List<double>();
        var decode = new List<double>();
        string size = "";
        string data = TemporaryFolder("first");
        try
        {
            for (int i = 0; i < runs; i++)
            {
                string line = ChildProcess.TimeTo(programs.Bench, [.. programs.BenchArguments, "goals-child", "first-picture"], "first picture", data, endAtMarker: false).Line;
                var m = FirstPictureLine().Match(line);
                size = m.Groups[1].Value;
                slowest.Add(double.Parse(m.Groups[2].Value, CultureInfo.InvariantCulture));
                decode.Add(double.Parse(m.Groups[3].Value, CultureInfo.InvariantCulture));
            }
        }
        finally
        {
            Directory.Delete(data, recursive: true);
        }
        report.Line("");
        report.Line("### The first picture after launch (" + size + ", the first large one), each in a fresh process (" + runs.ToString(CultureInfo.InvariantCulture) + ")");
        report.Line("");
        report.Line("slowest preparation step " + Figures.Spread(slowest) + "; selection with its decode " + Figures.Spread(decode));
        report.Goal("the slowest preparation step of the first picture after launch", Figures.Spread(slowest), "under 10 ms", Figures.Median(slowest) < 10);
    }

    /// <summary>
    /// Start-up by catalogue size and preparation by board side, run in a process of the build being
    /// measured: in the player's package that is its precompiled code, as a player meets it, rather
    /// than this process's code compiled as it runs.
    /// </summary>
    /// <remarks>
    /// A player's start is the first of its process, and the runtime recompiles no method that got
    /// busy until a tenth of a second has passed without new ones: a start runs its code as first
    /// compiled, and nothing is recompiled beside it. The start-up series makes 28 starts in one
    /// process, so the methods that its earlier starts made busy were recompiled in the background
    /// during later ones (up to 40 methods and 6 ms of compiling in one start). Its child is told to
    /// wait longer than the series lasts before recompiling anything, so every start runs the code a
    /// player's start runs.
    /// </remarks>
    private static void InProcessSeries(GoalReport report, Programs programs, bool quick)
    {
        string data = TemporaryFolder("series");
        try
        {
            var firstCompiledOnly = new Dictionary<string, string> { ["DOTNET_TC_CallCountingDelayMs"] = "3600000" };
            report.Take(ChildProcess.Lines(programs.Bench, [.. programs.BenchArguments, "goals-child", quick ? "catalogue-quick" : "catalogue"], data, firstCompiledOnly));
            report.Take(ChildProcess.Lines(programs.Bench, [.. programs.BenchArguments, "goals-child", quick ? "preparation-quick" : "preparation"], data));
        }
        finally
        {
            Directory.Delete(data, recursive: true);
        }
    }

    /// <summary>
    /// The bare window, the bare window that draws, and the game, in turn, each in a fresh process:
    /// resident memory moves by a few MiB from run to run, so the goal is judged on medians. The game
    /// is the memory walk, started through the player's program's own start and built as its package
    /// is; each of its runs starts on a data folder of its own, as a first start does.
    /// </summary>
    private static void Memory(GoalReport report, Programs programs, int runs)
    {
        string data = TemporaryFolder("memory");
        var bare = new List<double>();
        var drawing = new List<double>();
        var game = new List<double>();
        string gameLine = "";
        try
        {
            for (int run = 0; run < runs; run++)
            {
                bare.Add(Mib(ChildProcess.TimeTo(programs.Bare, ["120"], "resident memory", data, endAtMarker: false).Line));
                drawing.Add(Mib(ChildProcess.TimeTo(programs.Bare, ["120", "draws"], "resident memory", data, endAtMarker: false).Line));
                string walkData = Path.Combine(data, "walk-" + run.ToString(CultureInfo.InvariantCulture));
                Directory.CreateDirectory(walkData);
                gameLine = ChildProcess.TimeTo(programs.Walk, [], "resident memory", walkData, endAtMarker: false).Line;
                game.Add(Mib(gameLine));
            }
        }
        finally
        {
            Directory.Delete(data, recursive: true);
        }
        double bareMedian = Figures.Median(bare), gameMedian = Figures.Median(game);
        report.Line("");
        report.Line("### Resident memory (medians of " + runs.ToString(CultureInfo.InvariantCulture) + ", each in a fresh process)");
        report.Line("");
        report.Line("bare window after 120 frames: " + MibList(bare) + "; the game after 200 chooser pages and three pictures, then 300 idle chooser frames at its own pace: "
            + MibList(game) + " (the last run: " + gameLine[(gameLine.IndexOf(" MiB after ", StringComparison.Ordinal) + " MiB ".Length)..] + ")");
        report.Line("");
        report.Line("the bare window drawing a rectangle, a smoothed picture and into a render texture each frame: " + MibList(drawing)
            + " (what the software renderer compiles and keeps once a program draws at all)");
        report.Goal("memory after 200 pages and three pictures, against a bare window",
            Figures.Ratio(gameMedian / bareMedian) + " (" + gameMedian.ToString(CultureInfo.InvariantCulture) + " MiB against " + bareMedian.ToString(CultureInfo.InvariantCulture) + " MiB, medians)",
            "at most 1.4 x", gameMedian / bareMedian <= 1.4);
    }

    private static string MibList(List<double> runs) =>
        Figures.Median(runs).ToString(CultureInfo.InvariantCulture) + " MiB" + (runs.Count > 1 ? " (" + string.Join(", ", runs.Select(r => r.ToString(CultureInfo.InvariantCulture))) + ")" : "");

    private static double Mib(string line) => double.Parse(MemoryLine().Match(line).Groups[1].Value, CultureInfo.InvariantCulture);

    /// <summary>The renderer's name, read from a small window opened for the purpose.</summary>
    private static string WindowRenderer()
    {
        var player = new PlayerServices(new GameLog(echoToStandardError: false)) { ScreenWidth = 320, ScreenHeight = 200 };
        var camera = new GameCamera(player);
        var board = new TileBoard();
        using var host = new DesktopHost(player, new Hosting.FrameDriver(new UiNode("Canvas"), player, () => { }), board, camera, AssetLocator.Find());
        return host.Open(320, 200, resizable: false) ? Renderer.Name() : "unknown (no window)";
    }

    private static string TemporaryFolder(string what)
    {
        string folder = Path.Combine(Path.GetTempPath(), "quorvel-goals-" + what + "-" + Guid.NewGuid().ToString("N")[..8]);
        Directory.CreateDirectory(folder);
        return folder;
    }

    internal static string CpuModel() =>
        File.ReadLines("/proc/cpuinfo").FirstOrDefault(l => l.StartsWith("model name", StringComparison.Ordinal))?.Split(':', 2)[1].Trim() ?? "unknown processor";

    internal static long MemoryTotal()
    {
        string? line = File.ReadLines("/proc/meminfo").FirstOrDefault(l => l.StartsWith("MemTotal:", StringComparison.Ordinal));
        return line == null ? 0 : long.Parse(line.Split(' ', StringSplitOptions.RemoveEmptyEntries)[1], CultureInfo.InvariantCulture) * 1024;
    }

    public static string RepositoryRoot()
    {
        for (var d = new DirectoryInfo(AppContext.BaseDirectory); d != null; d = d.Parent)
        {
            if (File.Exists(Path.Combine(d.FullName, "Quorvel.slnx")))
            {
                return d.FullName;
            }
        }
        return Directory.GetCurrentDirectory();
    }

    [GeneratedRegex(@"first picture (\d+ x \d+): slowest step ([\d.]+) ms, selection \(decode\) ([\d.]+) ms")]
    private static partial Regex FirstPictureLine();

    [GeneratedRegex(@"resident memory (\d+) MiB")]
    private static partial Regex MemoryLine();
}
