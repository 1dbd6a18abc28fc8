using System.Diagnostics;
using System.Globalization;
using Raylib_cs;

// Opens a 1280 x 720 window, draws one cleared frame and says so on standard error, as the game
// does after its first frame; with a number of frames it then draws that many more and reports its
// resident memory. It closes when its window is closed or the frames are done.
int frames = args.Length > 0 && int.TryParse(args[0], NumberStyles.None, CultureInfo.InvariantCulture, out int n) ? n : 0;
Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
Raylib.SetConfigFlags(ConfigFlags.ResizableWindow);
Raylib.InitWindow(1280, 720, "Bare window");
Raylib.BeginDrawing();
Raylib.ClearBackground(new Color(230, 234, 240, 255));
Raylib.EndDrawing();
var sinceStart = DateTime.Now - Process.GetCurrentProcess().StartTime;
Console.Error.WriteLine("first frame drawn " + sinceStart.TotalMilliseconds.ToString("F1", CultureInfo.InvariantCulture) + " ms after the process started");
for (int i = 0; i < frames && !Raylib.WindowShouldClose(); i++)
{
    Raylib.BeginDrawing();
    Raylib.ClearBackground(new Color(230, 234, 240, 255));
    Raylib.EndDrawing();
}
if (frames > 0)
{
    using var self = Process.GetCurrentProcess();
    Console.Error.WriteLine("resident memory " + (self.WorkingSet64 / (1024 * 1024)).ToString(CultureInfo.InvariantCulture) + " MiB");
}
Raylib.CloseWindow();
