namespace Quorvel;

/// <summary>
/// What the finish view says after saving the picture as files. One entry per language in id order:
/// English, German, Spanish, French, Italian, Russian, Portuguese.
/// </summary>
public static class FinishTexts
{
    public static readonly string[] Saving =
        ["SAVING THE PICTURE...", "DAS BILD WIRD GESPEICHERT...", "GUARDANDO LA IMAGEN...", "ENREGISTREMENT DE L'IMAGE...",
         "SALVATAGGIO DELL'IMMAGINE...", "КАРТИНКА СОХРАНЯЕТСЯ...", "SALVANDO A IMAGEM..."];

    public static readonly string[] SavedIn =
        ["SAVED IN", "GESPEICHERT IN", "GUARDADO EN", "ENREGISTRÉ DANS", "SALVATO IN", "СОХРАНЕНО В", "SALVO EM"];

    public static readonly string[] SaveFailed =
        ["THE PICTURE COULD NOT BE SAVED:", "DAS BILD KONNTE NICHT GESPEICHERT WERDEN:", "NO SE PUDO GUARDAR LA IMAGEN:", "L'IMAGE N'A PAS PU ÊTRE ENREGISTRÉE :",
         "NON È STATO POSSIBILE SALVARE L'IMMAGINE:", "НЕ УДАЛОСЬ СОХРАНИТЬ КАРТИНКУ:", "NÃO FOI POSSÍVEL SALVAR A IMAGEM:"];
}
