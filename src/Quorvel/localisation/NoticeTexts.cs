/*
 * Holds the notice texts as parallel arrays indexed by language id, and they are read in two ways.
 * The scene's what_to_call functions look up the current language themselves and upper-case the
 * result. Pick and SecondCopy take the language as an argument and need no scene, and they leave
 * the case as written. An entry's position is its language, so a new language has to be added at
 * the same place in each array.
 */
namespace Quorvel;

/// <summary>
/// What the game tells the player when something around it fails: a picture that can't be opened,
/// progress that is not being saved, a missing font, a second copy of the game. One entry per language
/// in id order: English, German, Spanish, French, Italian, Russian, Portuguese.
/// </summary>
public static class NoticeTexts
{
    /// <summary>
    /// A complete sentence: what_to_call_cant_open_text returns it with nothing added, so it names
    /// no file.
    /// </summary>
    public static readonly string[] CantOpenPicture =
        ["THIS PICTURE CAN'T BE OPENED", "DIESES BILD KANN NICHT GEÖFFNET WERDEN", "ESTA IMAGEN NO SE PUEDE ABRIR", "CETTE IMAGE NE PEUT PAS ÊTRE OUVERTE",
         "QUESTA IMMAGINE NON PUÒ ESSERE APERTA", "ЭТО ИЗОБРАЖЕНИЕ НЕ УДАЁТСЯ ОТКРЫТЬ", "ESTA IMAGEM NÃO PODE SER ABERTA"];

    /// <summary>
    /// States only that the size is the problem; the words for naming a limit are kept apart in
    /// AtMost.
    /// </summary>
    public static readonly string[] PictureTooLarge =
        ["THIS PICTURE IS TOO LARGE TO PLAY", "DIESES BILD IST ZU GROSS ZUM SPIELEN", "ESTA IMAGEN ES DEMASIADO GRANDE PARA JUGAR", "CETTE IMAGE EST TROP GRANDE POUR JOUER",
         "QUESTA IMMAGINE È TROPPO GRANDE PER GIOCARE", "ЭТО ИЗОБРАЖЕНИЕ СЛИШКОМ БОЛЬШОЕ ДЛЯ ИГРЫ", "ESTA IMAGEM É GRANDE DEMAIS PARA JOGAR"];

    /// <summary>
    /// A fragment without a figure or a trailing space, so a number placed after it needs its own
    /// space in between.
    /// </summary>
    public static readonly string[] AtMost =
        ["AT MOST", "HÖCHSTENS", "COMO MÁXIMO", "AU PLUS", "AL MASSIMO", "НЕ БОЛЕЕ", "NO MÁXIMO"];

    /// <summary>
    /// Gives the condition without a cause and so has no colon; the causes are the next three
    /// lists, which what_to_call_store_problem chooses between.
    /// </summary>
    public static readonly string[] NotSaving =
        ["PROGRESS IS NOT BEING SAVED", "DER FORTSCHRITT WIRD NICHT GESPEICHERT", "EL PROGRESO NO SE ESTÁ GUARDANDO", "LA PROGRESSION N'EST PAS ENREGISTRÉE",
         "I PROGRESSI NON VENGONO SALVATI", "ПРОГРЕСС НЕ СОХРАНЯЕТСЯ", "O PROGRESSO NÃO ESTÁ SENDO SALVO"];

    /// <summary>
    /// Ends in a colon because what_to_call_store_problem adds a space and the place: in English, a
    /// place of "data" gives "THE DATA FOLDER CAN'T BE MADE: data". The space before the French
    /// colon is normal French spelling.
    /// </summary>
    public static readonly string[] FolderUnavailable =
        ["THE DATA FOLDER CAN'T BE MADE:", "DER DATENORDNER KANN NICHT ANGELEGT WERDEN:", "NO SE PUEDE CREAR LA CARPETA DE DATOS:", "IMPOSSIBLE DE CRÉER LE DOSSIER DE DONNÉES :",
         "IMPOSSIBILE CREARE LA CARTELLA DEI DATI:", "НЕ УДАЁТСЯ СОЗДАТЬ ПАПКУ ДАННЫХ:", "NÃO É POSSÍVEL CRIAR A PASTA DE DADOS:"];

    /// <summary>
    /// Used for StoreProblem.LoadFailed, with the place added after the colon in the same way, so
    /// each entry must keep its colon at the end.
    /// </summary>
    public static readonly string[] StoreUnreadable =
        ["THE SAVED PROGRESS CAN'T BE READ:", "DER GESPEICHERTE FORTSCHRITT KANN NICHT GELESEN WERDEN:", "NO SE PUEDE LEER EL PROGRESO GUARDADO:", "IMPOSSIBLE DE LIRE LA PROGRESSION ENREGISTRÉE :",
         "IMPOSSIBILE LEGGERE I PROGRESSI SALVATI:", "НЕ УДАЁТСЯ ПРОЧИТАТЬ СОХРАНЁННЫЙ ПРОГРЕСС:", "NÃO É POSSÍVEL LER O PROGRESSO SALVO:"];

    /// <summary>
    /// Used for StoreProblem.WriteFailed; it speaks of the last save only, where NotSaving
    /// describes a lasting state.
    /// </summary>
    public static readonly string[] WriteFailed =
        ["THE LAST SAVE COULD NOT BE WRITTEN:", "DAS LETZTE SPEICHERN IST FEHLGESCHLAGEN:", "NO SE PUDO ESCRIBIR EL ÚLTIMO GUARDADO:", "LA DERNIÈRE SAUVEGARDE N'A PAS PU ÊTRE ÉCRITE :",
         "NON È STATO POSSIBILE SCRIVERE L'ULTIMO SALVATAGGIO:", "НЕ УДАЛОСЬ ЗАПИСАТЬ ПОСЛЕДНЕЕ СОХРАНЕНИЕ:", "NÃO FOI POSSÍVEL GRAVAR O ÚLTIMO SALVAMENTO:"];

    /// <summary>Shown in the window library's built-in font, which has no accents or Cyrillic, so every entry is plain ASCII.</summary>
    public static readonly string[] FontMissing =
        ["THE TEXT FONT COULD NOT BE LOADED: SOME LETTERS MAY NOT SHOW", "DIE SCHRIFT KONNTE NICHT GELADEN WERDEN: MANCHE BUCHSTABEN FEHLEN VIELLEICHT",
         "NO SE PUDO CARGAR LA FUENTE: PUEDEN FALTAR ALGUNAS LETRAS", "LA POLICE N'A PAS PU ETRE CHARGEE : CERTAINES LETTRES PEUVENT MANQUER",
         "IMPOSSIBILE CARICARE IL CARATTERE: ALCUNE LETTERE POTREBBERO MANCARE", "SHRIFT NE ZAGRUZHEN: NEKOTORYE BUKVY MOGUT NE OTOBRAZHAT'SYA",
         "NAO FOI POSSIVEL CARREGAR A FONTE: ALGUMAS LETRAS PODEM FALTAR"];

    /// <summary>
    /// Written in ordinary sentence case, since SecondCopy reads it through Pick and nothing there
    /// upper-cases it. It opens the message whether or not pictures were handed over.
    /// </summary>
    public static readonly string[] AlreadyRunning =
        ["Quorvel is already running. Switch to its window to go on playing.", "Quorvel läuft bereits. Wechsle zu seinem Fenster, um weiterzuspielen.",
         "Quorvel ya se está ejecutando. Cambia a su ventana para seguir jugando.", "Quorvel est déjà lancé. Passez à sa fenêtre pour continuer à jouer.",
         "Quorvel è già in esecuzione. Passa alla sua finestra per continuare a giocare.", "Quorvel уже запущен. Перейдите в его окно, чтобы продолжить игру.",
         "O Quorvel já está em execução. Mude para a janela dele para continuar a jogar."];

    /// <summary>
    /// Added by SecondCopy on a line of its own, only when handedPictures is true: language 1 then
    /// gives the German AlreadyRunning text, a line break and the German hint. The entries carry no
    /// line break themselves.
    /// </summary>
    public static readonly string[] DropOnRunningWindow =
        ["To add a picture, drop its file on the running game's window.", "Um ein Bild hinzuzufügen, ziehe seine Datei auf das Fenster des laufenden Spiels.",
         "Para añadir una imagen, arrastra su archivo a la ventana del juego abierto.", "Pour ajouter une image, déposez son fichier sur la fenêtre du jeu en cours.",
         "Per aggiungere un'immagine, trascina il suo file sulla finestra del gioco aperto.", "Чтобы добавить картинку, перетащите её файл в окно запущенной игры.",
         "Para adicionar uma imagem, arraste o arquivo para a janela do jogo aberto."];

    /// <summary>
    /// Already in capitals, so it reads the same whether or not the caller upper-cases it.
    /// </summary>
    public static readonly string[] Close =
        ["CLOSE", "SCHLIESSEN", "CERRAR", "FERMER", "CHIUDI", "ЗАКРЫТЬ", "FECHAR"];

    /// <summary>The entry of a language id; English for an id out of range.</summary>
    public static string Pick(string[] texts, int language) => texts[language >= 0 && language < texts.Length ? language : 0];

    /// <summary>The second copy's message, with the hint about a picture when it was handed one.</summary>
    public static string SecondCopy(int language, bool handedPictures) =>
        Pick(AlreadyRunning, language) + (handedPictures ? "\n" + Pick(DropOnRunningWindow, language) : "");
}
