using Quorvel.Platform;
using SkiaSharp;
using GameTheme = Quorvel.Scene.Theme;

namespace Quorvel.Tools.UiAssetBuilder;

/// <summary>
/// The game's own interface colours, as the pictures drawn here need them: taken from the game's
/// theme, so a picture never drifts from the screen it is shown on.
/// </summary>
internal static class Theme
{
    public static readonly SKColor Ground = Sk(GameTheme.Ground);
    public static readonly SKColor Panel = Sk(GameTheme.Panel);
    public static readonly SKColor PanelEdge = Sk(GameTheme.PanelEdge);
    public static readonly SKColor Slot = Sk(GameTheme.QuietBox);
    public static readonly SKColor Ink = Sk(GameTheme.Ink);
    public static readonly SKColor SoftInk = Sk(GameTheme.MutedInk);
    public static readonly SKColor Accent = Sk(GameTheme.Accent);
    public static readonly SKColor AccentEdge = Sk(GameTheme.AccentEdge);
    public static readonly SKColor ChosenPlate = Sk(GameTheme.ChosenPlate);
    public static readonly SKColor ChosenPlateEdge = Sk(GameTheme.ChosenPlateStyle.Edge ?? GameTheme.ChosenPlate);
    public static readonly SKColor Done = Sk(GameTheme.Done);
    // The game draws no edge of its own on the golden yellow; this one is the same gold, darkened.
    public static readonly SKColor DoneEdge = Sk(GameTheme.Done.Darker(0.72f));
    public static readonly SKColor White = Sk(Colour.White);

    private static SKColor Sk(Colour c) =>
        new(Colour.ToByte(c.r), Colour.ToByte(c.g), Colour.ToByte(c.b), Colour.ToByte(c.a));
}
