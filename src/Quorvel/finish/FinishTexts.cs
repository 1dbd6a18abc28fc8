/*
 * Holds the finish view's messages as parallel arrays, where a text's position is its language;
 * the controller picks the entry for the current language and shows it in the note line of both
 * layouts.
 */
namespace Quorvel;

/// <summary>
/// What the finish view says after saving the picture as files. One entry per language in id order:
/// English, German, Spanish, French, Italian, Russian, Portuguese.
/// </summary>
public static class FinishTexts
{
    /// <summary>
    /// Index 3 is French in all four arrays, so a new language needs its entry at the same position
    /// in each of them.
    /// </summary>
    public static readonly string[] Saving =
        ["SAVING THE PICTURE...", "DAS BILD WIRD GESPEICHERT...", "GUARDANDO LA IMAGEN...", "ENREGISTREMENT DE L'IMAGE...",
         "SALVATAGGIO DELL'IMMAGINE...", "КАРТИНКА СОХРАНЯЕТСЯ...", "SALVANDO A IMAGEM..."];

    /// <summary>
    /// open_finish_view appends a space and finish_problem, such as a path and its error message,
    /// so every entry ends in a colon; with no problem the note stays hidden.
    /// </summary>
    public static readonly string[] KeepFailed =
        ["THIS PICTURE'S REPLAY OR GALLERY PICTURE COULD NOT BE KEPT:", "WIEDERGABE ODER GALERIEBILD DIESES BILDES KONNTE NICHT GESPEICHERT WERDEN:",
         "NO SE PUDO GUARDAR LA REPETICIÓN O LA IMAGEN DE GALERÍA:", "LE REVOIR OU L'IMAGE DE GALERIE N'A PAS PU ÊTRE GARDÉ :",
         "NON È STATO POSSIBILE CONSERVARE IL REPLAY O L'IMMAGINE DELLA GALLERIA:", "НЕ УДАЛОСЬ СОХРАНИТЬ ПОВТОР ИЛИ КАРТИНКУ ГАЛЕРЕИ:",
         "NÃO FOI POSSÍVEL GUARDAR A REPETIÇÃO OU A IMAGEM DA GALERIA:"];

    /// <summary>
    /// Left open without a colon, since the phrase is incomplete until a place follows it.
    /// </summary>
    public static readonly string[] SavedIn =
        ["SAVED IN", "GESPEICHERT IN", "GUARDADO EN", "ENREGISTRÉ DANS", "SALVATO IN", "СОХРАНЕНО В", "SALVO EM"];

    /// <summary>
    /// Kept apart from KeepFailed, which concerns the replay and gallery files rather than a
    /// picture the player saves.
    /// </summary>
    public static readonly string[] SaveFailed =
        ["THE PICTURE COULD NOT BE SAVED:", "DAS BILD KONNTE NICHT GESPEICHERT WERDEN:", "NO SE PUDO GUARDAR LA IMAGEN:", "L'IMAGE N'A PAS PU ÊTRE ENREGISTRÉE :",
         "NON È STATO POSSIBILE SALVARE L'IMMAGINE:", "НЕ УДАЛОСЬ СОХРАНИТЬ КАРТИНКУ:", "NÃO FOI POSSÍVEL SALVAR A IMAGEM:"];
}
