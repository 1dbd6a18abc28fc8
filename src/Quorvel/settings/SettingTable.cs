namespace Quorvel;

/// <summary>
/// Every option of the settings panel, in the order the panel lists them. A new option is one more
/// entry here: the panel builds a row for it, the start-up reads it from the store, and a choice in
/// the panel stores it and applies it.
/// </summary>
public static class SettingTable
{
    // The choices of every option that is simply off or on, in value order: 0 off, 1 on.
    private static readonly string[][] OffOn =
    [
        ["OFF", "AUS", "NO", "NON", "NO", "ВЫКЛ", "NÃO"],
        ["ON", "AN", "SÍ", "OUI", "SÌ", "ВКЛ", "SIM"],
    ];

    /// <summary>What a one-finger drag on the board does: 0 moves the picture, 1 paints tile after tile.</summary>
    public static readonly SettingDefinition DragMode = new(
        "drag mode", 0,
        ["DRAG MODE", "ZIEHMODUS", "MODO DE ARRASTRE", "MODE DE GLISSEMENT", "MODALITÀ DI TRASCINAMENTO", "РЕЖИМ ПЕРЕТАСКИВАНИЯ", "MODO DE ARRASTAR"],
        [
            ["DRAG IMAGE", "ZIEHE BILD", "MOVER IMAGEN", "DÉPLACER IMAGE", "SPOSTA IMMAGINE", "ПЕРЕМЕЩАТЬ ИЗОБРАЖЕНИЕ", "ARRASTA IMAGEM"],
            ["DRAW CONTINUOUS", "MALE DURCHGÄNGIG", "DIBUJAR CONTINUO", "DESSINER CONTINU", "DISEGNARE CONTINUO", "РИСОВАТЬ НЕПРЕРЫВНО", "DESENHAR CONTINUAMENTE"],
        ],
        (game, value) => game.apply_drag_mode(value == 0));

    /// <summary>Whether unpainted tiles show a faint grey of their colour's lightness: 0 no, 1 yes.</summary>
    public static readonly SettingDefinition FaintPicture = new(
        "faint picture", 0,
        ["FAINT PICTURE UNDER THE TILES", "BLASSES BILD UNTER DEN FELDERN", "IMAGEN TENUE BAJO LAS CASILLAS", "IMAGE PÂLE SOUS LES CASES",
            "IMMAGINE TENUE SOTTO LE CASELLE", "БЛЕДНАЯ КАРТИНКА ПОД КЛЕТКАМИ", "IMAGEM SUAVE SOB AS CASAS"],
        OffOn,
        (game, value) => game.apply_faint_picture(value == 1));

    /// <summary>Whether finishing a colour selects the next unfinished one once its burst is over: 0 no, 1 yes.</summary>
    public static readonly SettingDefinition NextColour = new(
        "next colour", 0,
        ["NEXT COLOR WHEN ONE IS FINISHED", "NÄCHSTE FARBE, WENN EINE FERTIG IST", "SIGUIENTE COLOR AL TERMINAR UNO", "COULEUR SUIVANTE QUAND UNE EST FINIE",
            "COLORE SUCCESSIVO QUANDO UNO È FINITO", "СЛЕДУЮЩИЙ ЦВЕТ, КОГДА ГОТОВ ЦВЕТ", "PRÓXIMA COR QUANDO UMA TERMINA"],
        OffOn,
        (game, value) => game.next_colour_when_finished = value == 1);

    /// <summary>Whether the board is drawn in high contrast: 0 no, 1 yes.</summary>
    public static readonly SettingDefinition HighContrast = new(
        "high contrast", 0,
        ["HIGH CONTRAST", "HOHER KONTRAST", "ALTO CONTRASTE", "CONTRASTE ÉLEVÉ", "ALTO CONTRASTO", "ВЫСОКИЙ КОНТРАСТ", "ALTO CONTRASTE"],
        OffOn,
        (game, value) => game.apply_high_contrast(value == 1));

    /// <summary>Whether the game makes its sounds: 0 no, 1 yes.</summary>
    public static readonly SettingDefinition Sound = new(
        "sound", 1,
        ["SOUND", "TON", "SONIDO", "SON", "SUONO", "ЗВУК", "SOM"],
        OffOn,
        (game, value) => game.apply_sound(value == 1));

    /// <summary>How loud the sounds are, a quarter to all of full volume.</summary>
    public static readonly SettingDefinition SoundVolume = new(
        "sound volume", 2,
        ["SOUND VOLUME", "LAUTSTÄRKE", "VOLUMEN", "VOLUME SONORE", "VOLUME", "ГРОМКОСТЬ", "VOLUME"],
        [
            ["25%", "25 %", "25 %", "25 %", "25%", "25 %", "25%"],
            ["50%", "50 %", "50 %", "50 %", "50%", "50 %", "50%"],
            ["75%", "75 %", "75 %", "75 %", "75%", "75 %", "75%"],
            ["100%", "100 %", "100 %", "100 %", "100%", "100 %", "100%"],
        ],
        (game, value) => game.apply_sound_volume(value));

    public static readonly IReadOnlyList<SettingDefinition> All = [DragMode, FaintPicture, NextColour, HighContrast, Sound, SoundVolume];
}
