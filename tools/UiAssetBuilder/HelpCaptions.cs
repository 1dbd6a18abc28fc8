namespace Quorvel.Tools.UiAssetBuilder;

/// <summary>The words written into one language's pair of help pictures.</summary>
internal sealed record HelpCaptions(
    string Swipe,
    string Filters,
    string[] FilterChips,
    string TapPicture,
    string Start,
    string PickColour,
    string TapTiles,
    string MoveAndZoom)
{
    // Entry 0 of each help list serves every language but German, so it is English.
    public static readonly HelpCaptions English = new(
        Swipe: "swipe to turn the page",
        Filters: "choose what to show",
        FilterChips: ["SMALL", "LARGE", "PHOTO", "ANIMAL"],
        TapPicture: "tap a picture, then",
        Start: "START",
        PickColour: "pick a colour",
        TapTiles: "tap the tiles with its number",
        MoveAndZoom: "drag to move, wheel to zoom");

    public static readonly HelpCaptions German = new(
        Swipe: "wischen zum Umblättern",
        Filters: "wähle, was du siehst",
        FilterChips: ["KLEIN", "GROSS", "FOTO", "TIER"],
        TapPicture: "Bild antippen, dann",
        Start: "START",
        PickColour: "Farbe wählen",
        TapTiles: "Felder mit ihrer Zahl antippen",
        MoveAndZoom: "ziehen: schieben, Mausrad: zoomen");
}
