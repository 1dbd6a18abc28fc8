/*
 * Supplies the wording for importing a picture, for filtering to the player's own pictures and for
 * removing one, as parallel arrays indexed by language id. Each array needs exactly seven entries
 * in the same order, since a missing one would shift the later languages and leave the last index
 * out of range. The texts are stored in capitals, so new ones should be typed that way too. The
 * first arrays are short labels, and those from CantKeep on are whole sentences, each telling the
 * player one reason why an import failed.
 */
namespace Quorvel;

/// <summary>
/// The texts of the import screen, the own-pictures filter and the remove question. One entry per
/// language in id order: English, German, Spanish, French, Italian, Russian, Portuguese.
/// </summary>
public static class ImportTexts
{
    /// <summary>
    /// German, Spanish and Italian address the player informally (DEIN, TU, TUA), French and
    /// Russian formally (VOTRE, ВАША); new texts should keep to the same form.
    /// </summary>
    public static readonly string[] Title =
        ["YOUR OWN PICTURE", "DEIN EIGENES BILD", "TU PROPIA IMAGEN", "VOTRE PROPRE IMAGE", "LA TUA IMMAGINE", "ВАША КАРТИНКА", "SUA PRÓPRIA IMAGEM"];

    /// <summary>
    /// Paired with Cancel as the two answers to an import.
    /// </summary>
    public static readonly string[] Accept =
        ["ACCEPT", "ÜBERNEHMEN", "ACEPTAR", "ACCEPTER", "ACCETTA", "ПРИНЯТЬ", "ACEITAR"];

    /// <summary>
    /// Spanish and Portuguese share the same word here, as they do in Topic and Style, so a text
    /// can't tell which language it belongs to; only its index can.
    /// </summary>
    public static readonly string[] Cancel =
        ["CANCEL", "ABBRECHEN", "CANCELAR", "ANNULER", "ANNULLA", "ОТМЕНА", "CANCELAR"];

    /// <summary>
    /// The French form is feminine because it agrees with "image".
    /// </summary>
    public static readonly string[] AsItIs =
        ["AS IT IS", "WIE ES IST", "TAL CUAL", "TELLE QUELLE", "COM'È", "КАК ЕСТЬ", "COMO ESTÁ"];

    /// <summary>
    /// The Russian entry is in the genitive plural, the form that follows a number such as 12; as a
    /// heading on its own the word would be ЦВЕТА.
    /// </summary>
    public static readonly string[] Colours =
        ["COLOURS", "FARBEN", "COLORES", "COULEURS", "COLORI", "ЦВЕТОВ", "CORES"];

    public static readonly string[] Topic =
        ["TOPIC", "THEMA", "TEMA", "SUJET", "SOGGETTO", "ТЕМА", "TEMA"];

    public static readonly string[] Style =
        ["STYLE", "STIL", "ESTILO", "STYLE", "STILE", "СТИЛЬ", "ESTILO"];

    /// <summary>
    /// The Spanish, Italian and Portuguese forms are feminine plural to agree with their word for
    /// pictures, so they don't fit another noun unchanged.
    /// </summary>
    public static readonly string[] Mine =
        ["MINE", "MEINE", "MÍAS", "À MOI", "MIE", "МОИ", "MINHAS"];

    /// <summary>
    /// The opposite of Mine. French shortens it to "all", in the feminine plural, leaving the noun
    /// to be understood.
    /// </summary>
    public static readonly string[] AllPictures =
        ["ALL PICTURES", "ALLE BILDER", "TODAS LAS IMÁGENES", "TOUTES", "TUTTE LE IMMAGINI", "ВСЕ КАРТИНКИ", "TODAS AS IMAGENS"];

    public static readonly string[] Remove =
        ["REMOVE", "ENTFERNEN", "QUITAR", "RETIRER", "RIMUOVI", "УДАЛИТЬ", "REMOVER"];

    /// <summary>
    /// A full question that Remove and Keep answer. The French and Russian versions leave out that
    /// the picture is the player's own.
    /// </summary>
    public static readonly string[] RemoveQuestion =
        ["REMOVE THIS PICTURE OF YOURS?", "DIESES EIGENE BILD ENTFERNEN?", "¿QUITAR ESTA IMAGEN TUYA?", "RETIRER CETTE IMAGE ?",
         "RIMUOVERE QUESTA TUA IMMAGINE?", "УДАЛИТЬ ЭТУ КАРТИНКУ?", "REMOVER ESTA IMAGEM SUA?"];

    /// <summary>
    /// Worded as keeping the picture rather than as a plain cancel, so the answer can't be misread
    /// as cancelling something else. French and Italian refer back to the picture with a feminine
    /// pronoun.
    /// </summary>
    public static readonly string[] Keep =
        ["KEEP IT", "BEHALTEN", "CONSERVAR", "LA GARDER", "TIENILA", "ОСТАВИТЬ", "MANTER"];

    /// <summary>
    /// Concerns saving the picture, unlike the messages below, which concern the chosen file or its
    /// content.
    /// </summary>
    public static readonly string[] CantKeep =
        ["THE PICTURE COULD NOT BE KEPT", "DAS BILD KONNTE NICHT GESPEICHERT WERDEN", "NO SE PUDO GUARDAR LA IMAGEN", "L'IMAGE N'A PAS PU ÊTRE GARDÉE",
         "NON È STATO POSSIBILE SALVARE L'IMMAGINE", "НЕ УДАЛОСЬ СОХРАНИТЬ КАРТИНКУ", "NÃO FOI POSSÍVEL GUARDAR A IMAGEM"];

    public static readonly string[] Folder =
        ["THAT IS A FOLDER, NOT A PICTURE FILE", "DAS IST EIN ORDNER, KEINE BILDDATEI", "ESO ES UNA CARPETA, NO UN ARCHIVO DE IMAGEN", "C'EST UN DOSSIER, PAS UN FICHIER D'IMAGE",
         "È UNA CARTELLA, NON UN FILE DI IMMAGINE", "ЭТО ПАПКА, А НЕ ФАЙЛ КАРТИНКИ", "ISSO É UMA PASTA, NÃO UM ARQUIVO DE IMAGEM"];

    /// <summary>
    /// For a file whose bytes can't be obtained at all; content that is read but not understood has
    /// its own messages, NotAnImage and Damaged.
    /// </summary>
    public static readonly string[] Unreadable =
        ["THIS FILE CAN'T BE READ", "DIESE DATEI KANN NICHT GELESEN WERDEN", "ESTE ARCHIVO NO SE PUEDE LEER", "CE FICHIER NE PEUT PAS ÊTRE LU",
         "QUESTO FILE NON PUÒ ESSERE LETTO", "ЭТОТ ФАЙЛ НЕ УДАЁТСЯ ПРОЧИТАТЬ", "ESTE ARQUIVO NÃO PODE SER LIDO"];

    /// <summary>
    /// The accepted formats are spelled out in all seven entries, so a change to the supported
    /// formats has to be made in each of them.
    /// </summary>
    public static readonly string[] NotAnImage =
        ["THIS IS NOT A PNG, JPEG, BMP OR GIF PICTURE", "DAS IST KEIN PNG-, JPEG-, BMP- ODER GIF-BILD", "NO ES UNA IMAGEN PNG, JPEG, BMP NI GIF", "CE N'EST PAS UNE IMAGE PNG, JPEG, BMP OU GIF",
         "NON È UN'IMMAGINE PNG, JPEG, BMP O GIF", "ЭТО НЕ КАРТИНКА PNG, JPEG, BMP ИЛИ GIF", "NÃO É UMA IMAGEM PNG, JPEG, BMP OU GIF"];

    /// <summary>
    /// The limit of 40 is written into the text and not filled in from a constant, so it has to be
    /// changed by hand in seven places if the import limit changes.
    /// </summary>
    public static readonly string[] TooLarge =
        ["THIS PICTURE HAS MORE THAN 40 MEGAPIXELS", "DIESES BILD HAT MEHR ALS 40 MEGAPIXEL", "ESTA IMAGEN TIENE MÁS DE 40 MEGAPÍXELES", "CETTE IMAGE A PLUS DE 40 MÉGAPIXELS",
         "QUESTA IMMAGINE HA PIÙ DI 40 MEGAPIXEL", "В ЭТОЙ КАРТИНКЕ БОЛЬШЕ 40 МЕГАПИКСЕЛЕЙ", "ESTA IMAGEM TEM MAIS DE 40 MEGAPIXELS"];

    /// <summary>
    /// Differs from NotAnImage in that the file is taken for a picture, but its data is broken or
    /// ends too early.
    /// </summary>
    public static readonly string[] Damaged =
        ["THIS PICTURE IS DAMAGED OR CUT SHORT", "DIESES BILD IST BESCHÄDIGT ODER UNVOLLSTÄNDIG", "ESTA IMAGEN ESTÁ DAÑADA O INCOMPLETA", "CETTE IMAGE EST ABÎMÉE OU INCOMPLÈTE",
         "QUESTA IMMAGINE È DANNEGGIATA O INCOMPLETA", "ЭТА КАРТИНКА ПОВРЕЖДЕНА ИЛИ НЕ ПОЛНАЯ", "ESTA IMAGEM ESTÁ DANIFICADA OU INCOMPLETA"];

    /// <summary>
    /// A valid picture can still be refused: with no visible pixel there would be no tile to
    /// colour.
    /// </summary>
    public static readonly string[] FullyTransparent =
        ["THIS PICTURE IS FULLY TRANSPARENT: NOTHING TO PAINT", "DIESES BILD IST VÖLLIG DURCHSICHTIG: NICHTS ZU MALEN", "ESTA IMAGEN ES TOTALMENTE TRANSPARENTE: NADA QUE PINTAR",
         "CETTE IMAGE EST ENTIÈREMENT TRANSPARENTE : RIEN À PEINDRE", "QUESTA IMMAGINE È DEL TUTTO TRASPARENTE: NIENTE DA DIPINGERE",
         "ЭТА КАРТИНКА ПОЛНОСТЬЮ ПРОЗРАЧНА: РАСКРАШИВАТЬ НЕЧЕГО", "ESTA IMAGEM É TOTALMENTE TRANSPARENTE: NADA PARA PINTAR"];
}
