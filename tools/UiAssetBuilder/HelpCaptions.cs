namespace Quorvel.Tools.UiAssetBuilder;

/// <summary>
/// The words written under one language's pair of help pictures. <see cref="PressStart"/> holds a
/// {0} where the start button's own label goes, so the caption names the button as the game shows it.
/// </summary>
internal sealed record HelpCaptions(
    string Swipe,
    string Filters,
    string TapPicture,
    string PressStart,
    string PickColour,
    string TapTiles,
    string MoveAndZoom)
{
    /// <summary>One entry per language, in the game's order of languages.</summary>
    public static readonly HelpCaptions[] All =
    [
        new(Swipe: "swipe to turn the page",
            Filters: "choose what to show",
            TapPicture: "tap a picture",
            PressStart: "then press {0}",
            PickColour: "pick a colour",
            TapTiles: "tap the tiles with its number",
            MoveAndZoom: "drag to move, wheel to zoom"),
        new(Swipe: "wischen zum Umblättern",
            Filters: "wähle, was du siehst",
            TapPicture: "Bild antippen",
            PressStart: "dann {0} drücken",
            PickColour: "Farbe wählen",
            TapTiles: "Felder mit ihrer Zahl antippen",
            MoveAndZoom: "ziehen: schieben, Mausrad: zoomen"),
        new(Swipe: "deslice para pasar la página",
            Filters: "elija qué mostrar",
            TapPicture: "toque una imagen",
            PressStart: "luego pulse {0}",
            PickColour: "elija un color",
            TapTiles: "toque las casillas con su número",
            MoveAndZoom: "arrastre para mover, rueda para ampliar"),
        new(Swipe: "glissez pour tourner la page",
            Filters: "choisissez ce qui s'affiche",
            TapPicture: "touchez une image",
            PressStart: "puis appuyez sur {0}",
            PickColour: "choisissez une couleur",
            TapTiles: "touchez les cases de son numéro",
            MoveAndZoom: "glissez pour déplacer, molette pour zoomer"),
        new(Swipe: "scorri per girare pagina",
            Filters: "scegli cosa mostrare",
            TapPicture: "tocca un'immagine",
            PressStart: "poi premi {0}",
            PickColour: "scegli un colore",
            TapTiles: "tocca le caselle con il suo numero",
            MoveAndZoom: "trascina per spostare, rotella per lo zoom"),
        new(Swipe: "проведите, чтобы листать",
            Filters: "выберите, что показать",
            TapPicture: "нажмите на картинку",
            PressStart: "затем нажмите {0}",
            PickColour: "выберите цвет",
            TapTiles: "нажимайте клетки с его номером",
            MoveAndZoom: "тяните, чтобы двигать; колесо — масштаб"),
        new(Swipe: "deslize para virar a página",
            Filters: "escolha o que mostrar",
            TapPicture: "toque numa imagem",
            PressStart: "depois toque em {0}",
            PickColour: "escolha uma cor",
            TapTiles: "toque nas casas com o seu número",
            MoveAndZoom: "arraste para mover, use a roda para ampliar"),
    ];
}
