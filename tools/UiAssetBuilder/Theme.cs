using SkiaSharp;

namespace Quorvel.Tools.UiAssetBuilder;

/// <summary>The calm colours of the game's interface, shared by every picture drawn here.</summary>
internal static class Theme
{
    public static readonly SKColor Ground = new(0xDA, 0xE2, 0xEC);
    public static readonly SKColor Panel = new(0xF8, 0xF7, 0xF3);
    public static readonly SKColor PanelEdge = new(0xBF, 0xC9, 0xD6);
    public static readonly SKColor Slot = new(0xE9, 0xED, 0xF2);
    public static readonly SKColor Ink = new(0x2B, 0x36, 0x45);
    public static readonly SKColor SoftInk = new(0x6A, 0x76, 0x87);
    public static readonly SKColor Accent = new(0x3C, 0x7D, 0xD9);
    public static readonly SKColor AccentEdge = new(0x2A, 0x62, 0xB3);
    public static readonly SKColor Done = new(0xF2, 0xC2, 0x30);
    public static readonly SKColor DoneEdge = new(0xB8, 0x8A, 0x10);
    public static readonly SKColor White = new(0xFF, 0xFF, 0xFF);
}
