using System.Numerics;
using Quorvel.Platform;
using Quorvel.Scene;
using Raylib_cs;

namespace Quorvel.Desktop;

/// <summary>
/// The small window a second copy of the game shows before it exits: the game is already running.
/// It touches nothing in the data folder; it only draws the message and waits to be closed, by its
/// button, Enter, Escape, the window's close button or a stop signal.
/// </summary>
internal static class SecondCopyWindow
{
    private const int Width = 560, Height = 220, Margin = 24, TextSize = 22;

    public static void Show(string message, string closeLabel, PlayerServices player)
    {
        if (!WindowSystem.TryReach(out string? problem))
        {
            player.Log.Warning("could not open a window to say so: " + LogText.Value(problem));
            Console.Error.WriteLine(message);
            return;
        }
        RaylibLogLevel.Usual();
        Raylib.SetConfigFlags(0);
        Raylib.InitWindow(Width, Height, "Quorvel");
        if (!Raylib.IsWindowReady())
        {
            // The window library has said why on standard output.
            Console.Error.WriteLine(message);
            return;
        }
        Raylib.SetTargetFPS(30);
        Raylib.SetExitKey(0);
        var fonts = FontSet.Load(AssetLocator.Find(), player.Log);
        var font = fonts.Pick(isBold: false, TextSize);
        var bold = fonts.Pick(isBold: true, TextSize);
        var lines = Wrap(font, message, Width - 2 * Margin);
        var button = new Rectangle(Width - Margin - 150, Height - Margin - 44, 150, 44);
        while (!Raylib.WindowShouldClose() && !player.QuitRequested)
        {
            bool over = Raylib.CheckCollisionPointRec(Raylib.GetMousePosition(), button);
            if ((over && Raylib.IsMouseButtonReleased(MouseButton.Left)) || Raylib.IsKeyPressed(KeyboardKey.Enter)
                || Raylib.IsKeyPressed(KeyboardKey.Escape) || Raylib.IsKeyPressed(KeyboardKey.KpEnter))
            {
                break;
            }
            Raylib.BeginDrawing();
            Raylib.ClearBackground(RayConvert.ToRay(Theme.Panel));
            for (int i = 0; i < lines.Count; i++)
            {
                Raylib.DrawTextEx(font, lines[i], new Vector2(Margin, Margin + i * TextSize * 1.3f), TextSize, 0f, RayConvert.ToRay(Theme.Ink));
            }
            Raylib.DrawRectangleRounded(button, 0.3f, 8, RayConvert.ToRay(over ? Theme.Accent.Darker(0.85f) : Theme.Accent));
            var size = Raylib.MeasureTextEx(bold, closeLabel, TextSize, 0f);
            Raylib.DrawTextEx(bold, closeLabel, new Vector2(button.X + (button.Width - size.X) / 2, button.Y + (button.Height - size.Y) / 2),
                TextSize, 0f, RayConvert.ToRay(Theme.AccentInk));
            Raylib.EndDrawing();
        }
        fonts.Dispose();
        Raylib.CloseWindow();
    }

    /// <summary>Breaks the message into lines that fit the width, at blanks, keeping its own line breaks.</summary>
    private static List<string> Wrap(Font font, string message, float width)
    {
        var lines = new List<string>();
        foreach (string paragraph in message.Split('\n'))
        {
            string line = "";
            foreach (string word in paragraph.Split(' '))
            {
                string tried = line.Length == 0 ? word : line + " " + word;
                if (line.Length > 0 && Raylib.MeasureTextEx(font, tried, TextSize, 0f).X > width)
                {
                    lines.Add(line);
                    line = word;
                }
                else
                {
                    line = tried;
                }
            }
            lines.Add(line);
        }
        return lines;
    }
}
