using Quorvel.Platform;
using Raylib_cs;

namespace Quorvel.Desktop;

/// <summary>
/// Gives the window the game's icon. Every size up to 256 pixels goes to the window system, which
/// picks the one that fits its task bar, title bar or switcher best; the 512-pixel picture is only
/// for software centres and would make the window's icon data four times larger.
/// </summary>
internal static unsafe class WindowIcon
{
    public static readonly int[] Sizes = [16, 32, 48, 64, 128, 256];

    /// <summary>Sets the icon from assets/ui/game_icon and returns the sizes that loaded; a missing picture is logged and skipped.</summary>
    public static IReadOnlyList<int> Set(string assetsRoot, GameLog log) => Apply(Read(assetsRoot, log));

    /// <summary>
    /// Reads and decodes the icon's pictures on another core, which needs no window: the window's
    /// thread only hands them over once the window is open.
    /// </summary>
    public static Task<(Image[] Images, int[] Sizes)> StartReading(string assetsRoot, GameLog log) => Task.Run(() => Read(assetsRoot, log));

    /// <summary>The pictures of every size that loaded, in 32-bit RGBA, the only format the window system takes.</summary>
    public static (Image[] Images, int[] Sizes) Read(string assetsRoot, GameLog log)
    {
        var images = new List<Image>();
        var loaded = new List<int>();
        foreach (int size in Sizes)
        {
            string path = Path.Combine(assetsRoot, "ui", "game_icon", $"{size}.png");
            byte[] bytes;
            try
            {
                // Read the bytes here: raylib's own file reading can't open every path a player may install to.
                bytes = File.ReadAllBytes(path);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                log.Warning($"the window icon is missing a picture: {path} ({e.Message})");
                continue;
            }
            var image = Raylib.LoadImageFromMemory(".png", bytes);
            if (!Raylib.IsImageValid(image) || image.Width != size || image.Height != size)
            {
                log.Warning("the window icon has a damaged picture: " + path);
                Raylib.UnloadImage(image);
                continue;
            }
            Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
            images.Add(image);
            loaded.Add(size);
        }
        return ([.. images], [.. loaded]);
    }

    /// <summary>Gives the open window the pictures read, frees them and returns their sizes.</summary>
    public static IReadOnlyList<int> Apply((Image[] Images, int[] Sizes) icon)
    {
        if (icon.Images.Length > 0)
        {
            fixed (Image* first = icon.Images)
            {
                Raylib.SetWindowIcons(first, icon.Images.Length);
            }
        }
        Discard(icon);
        return icon.Sizes;
    }

    /// <summary>Frees pictures read for a window that did not open.</summary>
    public static void Discard((Image[] Images, int[] Sizes) icon)
    {
        foreach (var image in icon.Images)
        {
            Raylib.UnloadImage(image);
        }
    }
}
