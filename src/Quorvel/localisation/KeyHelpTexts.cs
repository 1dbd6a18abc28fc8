/*
 * Builds the key-help list once, when the class is first used, from nested records: a Section
 * holds a heading and its rows, and a Row pairs a key name with an action. Every text is an array
 * indexed by language id, so a reader takes the same index from the heading, the key and the
 * action. Wording needed by more than one row sits in private arrays that the rows share by
 * reference. Static fields are initialised from top to bottom, so those arrays must stay above the
 * sections using them, and the sections above the list that collects them.
 */
namespace Quorvel;

/// <summary>
/// The key-help list: a heading per screen the keys act on, and per key what it is called and what it
/// does. One entry per language in id order: English, German, Spanish, French, Italian, Russian,
/// Portuguese. Every key the game answers to is here, so the list is the player's whole keyboard.
/// </summary>
public static class KeyHelpTexts
{
    /// <summary>One key (or group of keys) and what it does.</summary>
    public sealed record Row(string[] Key, string[] Action);

    /// <summary>A screen's keys under their heading.</summary>
    public sealed record Section(string[] Heading, Row[] Rows);

    /// <summary>
    /// The heading of the whole list, while each section brings its own. The Spanish and Portuguese
    /// entries are the same word.
    /// </summary>
    public static readonly string[] Title =
        ["KEYS", "TASTEN", "TECLAS", "TOUCHES", "TASTI", "КЛАВИШИ", "TECLAS"];

    /// <summary>
    /// Shared by the letter and arrow keys and by the space bar drag, two ways to the same result,
    /// so their wording can't drift apart.
    /// </summary>
    private static readonly string[] MoveThePicture =
        ["MOVE THE PICTURE", "BILD VERSCHIEBEN", "MOVER LA IMAGEN", "DÉPLACER L'IMAGE", "SPOSTARE L'IMMAGINE", "ДВИГАТЬ КАРТИНКУ", "MOVER A IMAGEM"];

    /// <summary>
    /// Key names follow what is printed on each language's keyboard, not a translation of the
    /// English name; Russian and Portuguese keep the English names. Painting puts the bracket keys
    /// in front of these texts and Choosing uses them as they are, so an edit here shows in both
    /// sections.
    /// </summary>
    private static readonly string[] PageKeys =
        ["PAGE UP, PAGE DOWN", "BILD AUF, BILD AB", "RE PÁG, AV PÁG", "PAGE PRÉC., PAGE SUIV.", "PAG SU, PAG GIÙ", "PAGE UP, PAGE DOWN", "PAGE UP, PAGE DOWN"];

    /// <summary>
    /// Used in two sections with different actions: the wheel zooms while painting and turns pages
    /// while choosing.
    /// </summary>
    private static readonly string[] MouseWheel =
        ["MOUSE WHEEL", "MAUSRAD", "RUEDA DEL RATÓN", "MOLETTE", "ROTELLINA DEL MOUSE", "КОЛЕСО МЫШИ", "RODA DO MOUSE"];

    /// <summary>
    /// The order matters: in comes first and out second, matching the plus and minus keys shown
    /// beside it. German capitals write ß as SS, which is typed out here because .NET's
    /// upper-casing leaves ß as it is.
    /// </summary>
    private static readonly string[] ZoomInOut =
        ["ZOOM IN, ZOOM OUT", "VERGRÖSSERN, VERKLEINERN", "ACERCAR, ALEJAR", "ZOOMER, DÉZOOMER", "INGRANDIRE, RIMPICCIOLIRE", "ПРИБЛИЗИТЬ, ОТДАЛИТЬ", "APROXIMAR, AFASTAR"];

    /// <summary>
    /// Previous stands before next, in step with PageKeys, which names Page Up before Page Down.
    /// Choosing uses this text for both the page keys and the wheel.
    /// </summary>
    private static readonly string[] PreviousNextPage =
        ["PREVIOUS, NEXT PAGE", "VORIGE, NÄCHSTE SEITE", "PÁGINA ANTERIOR, SIGUIENTE", "PAGE PRÉCÉDENTE, SUIVANTE", "PAGINA PRECEDENTE, SEGUENTE",
            "ПРЕДЫДУЩАЯ, СЛЕДУЮЩАЯ СТРАНИЦА", "PÁGINA ANTERIOR, SEGUINTE"];

    /// <summary>
    /// Rows appear in the order written. Keys that read the same everywhere, such as V or F, are
    /// still given seven times, because a row is indexed by language whatever it holds. The row for
    /// changing colours is computed: each PageKeys entry gets the bracket keys in front, so English
    /// becomes "[  ]  PAGE UP, PAGE DOWN". That happens while this field is being initialised, and
    /// if PageKeys stood further down it would still be null and the class would fail to load.
    /// </summary>
    public static readonly Section Painting = new(
        ["PAINTING", "MALEN", "PINTAR", "PEINDRE", "DIPINGERE", "РИСОВАНИЕ", "PINTAR"],
        [
            new(["W A S D, ARROW KEYS", "W A S D, PFEILTASTEN", "W A S D, FLECHAS", "W A S D, FLÈCHES", "W A S D, FRECCE", "W A S D, СТРЕЛКИ", "W A S D, SETAS"],
                MoveThePicture),
            new(["SPACE + DRAG", "LEERTASTE + ZIEHEN", "ESPACIO + ARRASTRAR", "ESPACE + GLISSER", "SPAZIO + TRASCINARE", "ПРОБЕЛ + ПЕРЕТАСКИВАНИЕ", "ESPAÇO + ARRASTAR"],
                MoveThePicture),
            new(["+  -", "+  -", "+  -", "+  -", "+  -", "+  -", "+  -"], ZoomInOut),
            // The wheel zooms about the pointer, away from the player in, towards out.
            new(MouseWheel, ZoomInOut),
            new(["V", "V", "V", "V", "V", "V", "V"],
                ["NEXT VIEW: PAINTING, NUMBERS, PICTURE", "NÄCHSTE ANSICHT: MALEN, ZAHLEN, BILD", "SIGUIENTE VISTA: PINTURA, NÚMEROS, IMAGEN",
                    "VUE SUIVANTE : PEINTURE, NOMBRES, IMAGE", "VISTA SEGUENTE: PITTURA, NUMERI, IMMAGINE", "СЛЕДУЮЩИЙ ВИД: РИСУНОК, ЧИСЛА, КАРТИНКА",
                    "PRÓXIMA VISTA: PINTURA, NÚMEROS, IMAGEM"]),
            new([.. PageKeys.Select(k => "[  ]  " + k)],
                ["PREVIOUS, NEXT COLOURS", "VORIGE, NÄCHSTE FARBEN", "COLORES ANTERIORES, SIGUIENTES", "COULEURS PRÉCÉDENTES, SUIVANTES",
                    "COLORI PRECEDENTI, SEGUENTI", "ПРЕДЫДУЩИЕ, СЛЕДУЮЩИЕ ЦВЕТА", "CORES ANTERIORES, SEGUINTES"]),
            new(["1 … 9, 0", "1 … 9, 0", "1 … 9, 0", "1 … 9, 0", "1 … 9, 0", "1 … 9, 0", "1 … 9, 0"],
                ["PICK A COLOUR OF THE PAGE SHOWN", "FARBE DER GEZEIGTEN SEITE WÄHLEN", "ELEGIR UN COLOR DE LA PÁGINA VISIBLE", "CHOISIR UNE COULEUR DE LA PAGE AFFICHÉE",
                    "SCEGLIERE UN COLORE DELLA PAGINA MOSTRATA", "ВЫБРАТЬ ЦВЕТ ПОКАЗАННОЙ СТРАНИЦЫ", "ESCOLHER UMA COR DA PÁGINA MOSTRADA"]),
            new(["F", "F", "F", "F", "F", "F", "F"],
                ["FIND A TILE STILL TO PAINT", "EIN NOCH ZU MALENDES FELD FINDEN", "BUSCAR UNA CASILLA POR PINTAR", "TROUVER UNE CASE À PEINDRE",
                    "TROVARE UNA CASELLA DA DIPINGERE", "НАЙТИ КЛЕТКУ, КОТОРУЮ ОСТАЛОСЬ ЗАКРАСИТЬ", "ENCONTRAR UMA CASA A PINTAR"]),
            new(["ENTER", "EINGABE", "INTRO", "ENTRÉE", "INVIO", "ENTER", "ENTER"],
                ["A FINISHED PICTURE: BACK TO THE PICTURES", "FERTIGES BILD: ZURÜCK ZU DEN BILDERN", "IMAGEN TERMINADA: VOLVER A LAS IMÁGENES",
                    "IMAGE TERMINÉE : RETOUR AUX IMAGES", "IMMAGINE FINITA: TORNARE ALLE IMMAGINI", "ГОТОВАЯ КАРТИНКА: НАЗАД К КАРТИНКАМ",
                    "IMAGEM TERMINADA: VOLTAR ÀS IMAGENS"]),
        ]);

    /// <summary>
    /// Several keys from Painting return here with another meaning: plus and minus change the
    /// number of colours instead of the zoom, the page keys turn pages instead of colours, and
    /// Enter opens a picture instead of leaving a finished one. A change to one of these keys
    /// therefore has to be checked in both sections. Up and Down have a row of their own besides
    /// the arrow keys, since they turn the page from the top or bottom row, while the general row
    /// covers the sides.
    /// </summary>
    public static readonly Section Choosing = new(
        ["CHOOSING A PICTURE", "BILD WÄHLEN", "ELEGIR UNA IMAGEN", "CHOISIR UNE IMAGE", "SCEGLIERE UN'IMMAGINE", "ВЫБОР КАРТИНКИ", "ESCOLHER UMA IMAGEM"],
        [
            new(["ARROW KEYS", "PFEILTASTEN", "FLECHAS", "FLÈCHES", "FRECCE", "СТРЕЛКИ", "SETAS"],
                ["SELECT A PICTURE; AT THE SIDES, TURN THE PAGE", "BILD AUSWÄHLEN; AM RAND BLÄTTERN", "SELECCIONAR UNA IMAGEN; EN LOS LADOS, PASAR PÁGINA",
                    "SÉLECTIONNER UNE IMAGE ; AUX BORDS, TOURNER LA PAGE", "SELEZIONARE UN'IMMAGINE; AI LATI, GIRARE PAGINA",
                    "ВЫДЕЛИТЬ КАРТИНКУ; У КРАЯ — ЛИСТАТЬ", "SELECIONAR UMA IMAGEM; NAS LATERAIS, VIRAR A PÁGINA"]),
            // Up and Down past the first or last row turn the page too, which a player would not guess.
            new(["UP, DOWN", "PFEIL HOCH, RUNTER", "ARRIBA, ABAJO", "HAUT, BAS", "SU, GIÙ", "ВВЕРХ, ВНИЗ", "CIMA, BAIXO"],
                ["FROM THE TOP, BOTTOM ROW: PREVIOUS, NEXT PAGE", "IN DER OBERSTEN, UNTERSTEN REIHE: VORIGE, NÄCHSTE SEITE",
                    "DESDE LA FILA DE ARRIBA, DE ABAJO: PÁGINA ANTERIOR, SIGUIENTE", "DEPUIS LA RANGÉE DU HAUT, DU BAS : PAGE PRÉCÉDENTE, SUIVANTE",
                    "DALLA RIGA IN ALTO, IN BASSO: PAGINA PRECEDENTE, SEGUENTE", "С КРАЙНЕГО РЯДА: СТРАНИЦА НАЗАД, ВПЕРЁД",
                    "DA FILA DE CIMA, DE BAIXO: PÁGINA ANTERIOR, SEGUINTE"]),
            new(PageKeys, PreviousNextPage),
            // Over the pictures the same wheel turns the pages instead, as a list scrolls.
            new(MouseWheel, PreviousNextPage),
            new(["+  -", "+  -", "+  -", "+  -", "+  -", "+  -", "+  -"],
                ["MORE, FEWER COLOURS", "MEHR, WENIGER FARBEN", "MÁS, MENOS COLORES", "PLUS, MOINS DE COULEURS", "PIÙ, MENO COLORI", "БОЛЬШЕ, МЕНЬШЕ ЦВЕТОВ",
                    "MAIS, MENOS CORES"]),
            new(["ENTER", "EINGABE", "INTRO", "ENTRÉE", "INVIO", "ENTER", "ENTER"],
                ["START OR CONTINUE", "STARTEN ODER FORTSETZEN", "EMPEZAR O CONTINUAR", "COMMENCER OU CONTINUER", "INIZIARE O CONTINUARE", "НАЧАТЬ ИЛИ ПРОДОЛЖИТЬ",
                    "COMEÇAR OU CONTINUAR"]),
        ]);

    /// <summary>
    /// Keys that work the same on every screen, listed once here instead of in each section. Only
    /// Escape has a name that varies, ÉCHAP in French. A further section also has to be entered in
    /// Sections below, or a reader of that list won't find it; its place there decides the column
    /// it lands in.
    /// </summary>
    public static readonly Section Everywhere = new(
        ["EVERYWHERE", "ÜBERALL", "EN TODAS PARTES", "PARTOUT", "OVUNQUE", "ВЕЗДЕ", "EM TODO LUGAR"],
        [
            new(["F11", "F11", "F11", "F11", "F11", "F11", "F11"],
                ["FULL SCREEN", "VOLLBILD", "PANTALLA COMPLETA", "PLEIN ÉCRAN", "SCHERMO INTERO", "ПОЛНЫЙ ЭКРАН", "TELA CHEIA"]),
            new(["ESC", "ESC", "ESC", "ÉCHAP", "ESC", "ESC", "ESC"],
                ["CLOSE, GO BACK", "SCHLIESSEN, ZURÜCK", "CERRAR, VOLVER", "FERMER, REVENIR", "CHIUDERE, TORNARE", "ЗАКРЫТЬ, НАЗАД", "FECHAR, VOLTAR"]),
            new(["?  F1", "?  F1", "?  F1", "?  F1", "?  F1", "?  F1", "?  F1"],
                ["THESE KEYS", "DIESE TASTEN", "ESTAS TECLAS", "CES TOUCHES", "QUESTI TASTI", "ЭТИ КЛАВИШИ", "ESTAS TECLAS"]),
        ]);

    /// <summary>The sections in reading order; landscape sets the first in the left column, the others in the right.</summary>
    public static readonly IReadOnlyList<Section> Sections = [Painting, Choosing, Everywhere];
}
