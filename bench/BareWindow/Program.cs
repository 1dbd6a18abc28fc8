using System.Diagnostics;
using System.Globalization;
using Raylib_cs;

// Opens a 1280 x 720 window, draws one cleared frame and says so on standard error, as the game
// does after its first frame; with a number of frames it then draws that many more and reports its
// resident memory. With "draws" after the number, each of those frames also draws a rectangle, a
// smoothed picture and a picture into a render texture: what the software renderer compiles and
// keeps for any program that draws at all, which a window that only clears never pays. It closes
// when its window is closed or the frames are done.
int frames = args.Length > 0 && int.TryParse(args[0], NumberStyles.None, CultureInfo.InvariantCulture, out int n) ? n : 0;
bool draws = args.Length > 1 && args[1] == "draws";
Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
Raylib.SetConfigFlags(ConfigFlags.ResizableWindow);
Raylib.InitWindow(1280, 720, "Bare window");
Raylib.BeginDrawing();
Raylib.ClearBackground(new Color(230, 234, 240, 255));
Raylib.EndDrawing();
var sinceStart = DateTime.Now - Process.GetCurrentProcess().StartTime;
Console.Error.WriteLine("first frame drawn " + sinceStart.TotalMilliseconds.ToString("F1", CultureInfo.InvariantCulture) + " ms after the process started");
// Made only for drawing, so that the window that only clears stays the bare one it always was.
Texture2D picture = default;
RenderTexture2D target = default;
if (draws)
{
    var checker = Raylib.GenImageChecked(64, 64, 8, 8, Color.DarkBlue, Color.Gold);
    picture = Raylib.LoadTextureFromImage(checker);
    Raylib.UnloadImage(checker);
    Raylib.SetTextureFilter(picture, TextureFilter.Bilinear);
    target = Raylib.LoadRenderTexture(256, 256);
}
for (int i = 0; i < frames && !Raylib.WindowShouldClose(); i++)
{
    if (draws)
    {
        Raylib.BeginTextureMode(target);
        Raylib.ClearBackground(Color.White);
        Raylib.DrawTexture(picture, 10, 10, Color.White);
        Raylib.EndTextureMode();
    }
    Raylib.BeginDrawing();
    Raylib.ClearBackground(new Color(230, 234, 240, 255));
    if (draws)
    {
        Raylib.DrawRectangle(40, 40, 200, 120, Color.Maroon);
        Raylib.DrawTexturePro(picture, new Rectangle(0, 0, 64, 64), new Rectangle(300, 40, 150, 150), default, 0f, Color.White);
        Raylib.DrawTexture(target.Texture, 500, 40, Color.White);
    }
    Raylib.EndDrawing();
}
if (frames > 0)
{
    using var self = Process.GetCurrentProcess();
    Console.Error.WriteLine("resident memory " + (self.WorkingSet64 / (1024 * 1024)).ToString(CultureInfo.InvariantCulture) + " MiB");
}
if (draws)
{
    Raylib.UnloadRenderTexture(target);
    Raylib.UnloadTexture(picture);
}
Raylib.CloseWindow();
