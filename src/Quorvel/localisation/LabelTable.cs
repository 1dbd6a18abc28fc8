/*
 * Pairs groups of labels with their seven texts, as data that relabel_texts walks whenever a
 * language is applied. For each row it takes the text at the current language id, upper-cases it
 * and writes it to each label the row's function returns. That function receives the scene at that
 * moment, so the table holds no labels itself, but a label must have been assigned before the
 * first relabelling reaches its row. With language 1, the help row puts HILFE on both HelpBtn_Text
 * and HelpBtn_Text_P. The done label has no row here, since relabel_texts fills it from the phrase
 * lists.
 */
using Quorvel.Platform;

namespace Quorvel;

/// <summary>
/// Every fixed label of the scene in the seven languages, in id order: English, German, Spanish,
/// French, Italian, Russian, Portuguese. Each row names the labels that show its texts, landscape
/// first and then the portrait twin. The texts are kept as written; relabelling upper-cases them.
/// </summary>
public static class LabelTable
{
    /// <summary>One row: the labels it writes and its text per language.</summary>
    public sealed record LabelRow(Func<SceneManagement, UiNode[]> Elements, string[] Texts);

    /// <summary>
    /// The language names must stay the first row, because LanguageNames reads row 0 by position;
    /// the other rows can move freely, as no label appears in two of them. Texts are found by
    /// position too, so a new language needs a text at the same place in each row and a higher
    /// LanguageCount. Rows with equal English can differ elsewhere: StartBtn_Text and startBtn both
    /// say START, but in Spanish EMPECEMOS and Inicie, so they can't be merged. Line breaks belong
    /// to the text and vary by language: the misclicks label takes two lines in English and three
    /// in German.
    /// </summary>
    public static readonly IReadOnlyList<LabelRow> Rows =
    [
        Row(c => [c.Languagename_Text, c.Languagename_Text_P],
            "ENGLISH", "DEUTSCH", "ESPANOL", "FRANCAIS", "ITALIANO", "русский", "Português"),
        Row(c => [c.StartBtn_Text, c.StartBtn_Text_P],
            "START", "START", "EMPECEMOS", "Démarrer", "Avviare", "Начать", "começar"),
        Row(c => [c.HelpBtn_Text, c.HelpBtn_Text_P],
            "HELP", "HILFE", "AYUDA", "AIDE", "Aiuto", "Помощь", "Ajuda"),
        Row(c => [c.CreditsBtn_Text, c.CreditsBtn_Text_P],
            "CREDITS", "IMPRESSUM", "créditos", "crédits", "CREDITI", "Авторы", "créditos"),
        Row(c => [c.BrowseHelpText, c.BrowseHelpText_P],
            "BROWSING IMAGES:", "DURCHSUCHEN VON BILDERN:", "EXAMINAR IMÁGENES:", "NAVIGATION D'IMAGES:", "SFOGLIARE LE IMMAGINI:", "ПРОСМОТР ИЗОБРАЖЕНИЙ:", "NAVEGANDO IMAGENS:"),
        Row(c => [c.PaintHelpText, c.PaintHelpText_P],
            "PAINTING IMAGES:", "BILDER MALEN:", "PINTANDO IMÁGENES:", "PEINTURE D'IMAGES:", "DIPINGERE LE IMMAGINI:", "РАСКРАШИВАНИЕ ИЗОБРАЖЕНИЙ:", "PINTANDO IMAGENS:"),
        Row(c => [c.HelpBackBtn_Text, c.HelpBackBtn_Text_P, c.CreditsBackBtn_Text],
            "BACK", "ZURUECK", "REGRESAR", "REVENIR", "ritornare", "назад", "VOLTAR"),
        Row(c => [c.NewStartBtn_Text, c.NewStartBtn_Text_P],
            "START\nNEW", "NEU-\nSTART", "reini\nciar", "recom-\nmencer", "rico-\nmincia", "начать\nзаново", "COMECE\nNOVO"),
        Row(c => [c.ClearMisclicksBtn_Text, c.ClearMisclicksBtn_Text_P],
            "CLEAR\nMISCLICKS", "LöSCHE\nALLE\nFEHLER", "borrar\nerrores", "effacer\nerreurs", "elimina\nerrori", "убрать\nошибки", "REMOVER\nERROS"),
        Row(c => [c.SaveNExitBtn_Text, c.SaveNExitBtn_Text_P],
            "SAVE\n& EXIT", "SPEICHERN\n& RAUS", "guardar\ny Salir", "enregistrer\net quitter", "salva\ned esci", "сохранить\nи выйти", "SALVAR\nE SAIR"),
        Row(c => [c.DragImage_Text, c.DragImage_Text_P],
            "DRAG\nIMAGE", "ZIEHE\nBILD", "mover\nimagen", "déplacer\nImage", "sposta\nimmagine", "перемещать\nизображение", "ARRASTA\nIMAGEM"),
        Row(c => [c.DrawContinuous_Text, c.DrawContinuous_Text_P],
            "DRAW\nCONTINUOUS", "MALE DURCH-\nGäNGIG", "dibujar\ncontinuo", "dessiner\ncontinu", "disegnare\ncontinuo", "рисовать\nнепрерывно", "DESENHAR\nCONTINUAMENTE"),
        Row(c => [c.CameraZoom_Text, c.CameraZoom_Text_P],
            "CAMERA ZOOM", "KAMERA ZOOM", "cámara zoom", "zoom caméra", "ZOOM CAMERA", "камера зум", "CÂMERA ZOOM"),
        Row(c => [c.ColorInUse_Text, c.ColorInUse_Text_P],
            "COLOR IN USE:", "AKTIVE FARBE:", "color activo:", "couleur active:", "colore attivo:", "активный цвет:", "cor ativa"),
        Row(c => [c.Preview_Text, c.Preview_Text_P],
            "PREVIEW", "VORSCHAU", "avance", "Aperçu", "anteprima", "предварительный просмотр", "visualização"),
        Row(c => [c.ChooseOne_Text, c.ChooseOne_Text_P],
            "FILTER BY CATEGORY AND CHOOSE AN IMAGE", "WäHLE KRITERIEN, DANN WäHLE EIN BILD", "FILTRE POR CATEGORÍA Y ELIJA UNA IMAGEN", "FILTRE PAR CATÉGORIE ET CHOISISSEZ UNE IMAGE", "FILTRA PER CATEGORIA E SCEGLI UN'IMMAGINE", "ФИЛЬТР ПО КАТЕГОРИИ И ВЫБРАТЬ ИЗОБРАЖЕНИЕ", "FILTRE POR CATEGORIA E ESCOLHA UMA IMAGEM"),
        Row(c => [c.num_of_colors_text, c.num_of_colors_text_P],
            "# OF COLORS", "# VON FARBEN", "# DE COLORES", "# de couleurs", "# DI COLORI", "количество цветов", "# de cores"),
        Row(c => [c.continueBtn, c.continueBtn_P],
            "CONTINUE", "FORTSETZEN", "continuar", "continuer", "Continua", "Продолжать", "continuar"),
        Row(c => [c.startBtn, c.startBtn_P],
            "START", "START", "Inicie", "Démarrez", "inizia", "Начать", "começar"),
        Row(c => [c.categoryheader, c.categoryheader_P],
            "CATEGORY FILTER:", "KATEGORIEN:", "FILTRO DE CATEGORÍA:", "CATÉGORIE FILTRE:", "FILTRO CATEGORIA:", "ФИЛЬТР КАТЕГОРИИ:", "filtro de categoria"),
        Row(c => [c.smallBtn, c.smallBtn_P],
            "SMALL", "KLEIN", "PEQUEÑA", "PETIT", "PICCOLO", "МАЛЕНЬКИЙ", "PEQUENO"),
        Row(c => [c.mediumBtn, c.mediumBtn_P],
            "MEDIUM", "MITTEL", "MEDIO", "MOYEN", "MEDIO", "СРЕДНИЙ", "MÉDIO"),
        Row(c => [c.largeBtn, c.largeBtn_P],
            "LARGE", "GROSS", "GRANDE", "GRAND", "GRANDE", "БОЛЬШОЙ", "AMPLA"),
        Row(c => [c.anysizeBtn, c.anysizeBtn_P],
            "ANY SIZE", "JEDE GRöSSE", "cualquier tamaño", "TOUT TAILLE", "QUALSIASI DIMENSIONE", "ЛЮБОГО РАЗМЕРА", "QUALQUER TAMANHO"),
        Row(c => [c.paintingBtn, c.paintingBtn_P],
            "PAINTING", "GEMäLDE", "pintura", "peinture", "pittura", "картина", "pintura"),
        Row(c => [c.photoBtn, c.photoBtn_P],
            "PHOTO", "FOTOS", "FOTO", "PHOTO", "FOTO", "ФОТО", "FOTO"),
        Row(c => [c.pixelartBtn, c.pixelartBtn_P],
            "PIXELART", "PIXEL KUNST", "ARTE DE PIXEL", "ARTE PIXEL", "ARTE PIXEL", "Пиксельная", "ARTE DE PIXEL"),
        Row(c => [c.anytypeBtn, c.anytypeBtn_P],
            "ANY TYPE", "JEDE ART", "cualquier tipo", "TOUT TYPE", "qualsiasi tipo", "любой тип", "qualquer tipo"),
        Row(c => [c.personBtn, c.personBtn_P],
            "PERSON", "PERSON", "PERSONA", "PERSONNE", "PERSONA", "ЧЕЛОВЕК", "PESSOA"),
        Row(c => [c.animalBtn, c.animalBtn_P],
            "ANIMAL", "TIERE", "ANIMAL", "ANIMAL", "ANIMALE", "животное", "ANIMAL"),
        Row(c => [c.objectBtn, c.objectBtn_P],
            "OBJECT", "OBJEKT", "OBJETO", "OBJET", "OGGETTO", "ОБЪЕКТ", "OBJETO"),
        Row(c => [c.anytopicBtn, c.anytopicBtn_P],
            "ANY TOPIC", "JEDES THEMA", "cualquier tema", "TOUT SUJET", "qualsiasi tema", "любая тема", "qualquer tópico"),
        Row(c => [c.naturalBtn, c.naturalBtn_P],
            "NATURAL", "NATüRLICH", "natural", "Naturel", "naturale", "ПРИРОДНЫЙ", "NATURAL"),
        Row(c => [c.abstractBtn, c.abstractBtn_P],
            "ABSTRACT", "ABSTRAKT", "ABSTRACTO", "ABSTRAIT", "ASTRATTO", "АБСТРАКТНЫЕ", "ABSTRATO"),
        Row(c => [c.fantasyBtn, c.fantasyBtn_P],
            "FANTASY", "FANTASIE", "FANTASÍA", "FANTAISIE", "FANTASIA", "ФАНТАЗИЯ", "FANTASIA"),
        Row(c => [c.anystyleBtn, c.anystyleBtn_P],
            "ANY STYLE", "JEDER STIL", "CUALQUIER ESTILO", "TOUT STYLE", "qualsiasi stile", "ЛЮБОЙ СТИЛЬ", "QUALQUER ESTILO"),
        Row(c => [c.menuBtn, c.menuBtn_P],
            "MENU", "MENü", "MENÚ", "MENU", "MENU", "МЕНЮ", "MENU"),
        Row(c => [c.showimagesheader, c.showimagesheader_P],
            "SHOW IMAGES:", "ZEIGE BILDER:", "MOSTRAR IMAGENES:", "AFFICHER IMAGES:", "MOSTRA IMMAGINI:", "ПОКАЗАТЬ ИЗОБРАЖЕНИЯ:", "MOSTRAR IMAGENS:"),
        Row(c => [c.startedBtn, c.startedBtn_P],
            "STARTED", "ANGE-\nFANGEN", "EMPEZADO", "COMMENCÉ", "INIZIATO", "начатый", "começado"),
        Row(c => [c.notstartedBtn, c.notstartedBtn_P],
            "NOT\nSTARTED", "NICHT\nANGEFANGEN", "NO\nEMPEZADO", "PAS\nCOMMENCÉ", "NON\nINIZIATO", "не\nначался", "não\ncomeçado"),
        Row(c => [c.allBtn, c.allBtn_P],
            "ALL", "ALLE", "todas", "tout", "tutti", "все", "todos"),
        Row(c => [c.ConfirmDeleteQuestionText, c.ConfirmDeleteQuestionText_P],
            "ARE YOU SURE YOU\nWANT TO DELETE \nYOUR PROGRESS AND \nSTART NEW?", "SIND SIE SICHER,\nDASS SIE DAS BILD\nZURüCKSETZEN\nMöCHTEN?", "ESTÁS SEGURO DE QUE TÚ\nQUIERE ELIMINAR\nSU PROGRESO Y\n¿COMENZAR NUEVO?", "EST-TU SÛR QUE TU\nVEUILLEZ SUPPRIMER\nVOTRE PROGRÈS ET\nDÉBUT NOUVEAU?", "SEI SICURO\nVUOI CANCELLARE\nI TUOI PROGRESSI E\nINIZIA NUOVO?", "ТЫ УВЕРЕН ЧТО ТЫ\nХОТИТЕ УДАЛИТЬ\nВАШ ПРОГРЕСС И\nНАЧАТЬ НОВУЮ?", "VOCÊ TEM CERTEZA QUE VOCÊ\nQUER APAGAR\nSEU PROGRESSO E\nCOMECE NOVO?"),
        Row(c => [c.YesDeleteBtn, c.YesDeleteBtn_P],
            "YES, DELETE", "JA, LöSCHEN", "SÍ, BORRAR", "OUI, SUPPRIMER", "SÌ, ELIMINA", "ДА, УДАЛИТЬ", "SIM, APAGAR"),
        Row(c => [c.CancelDeleteBtn, c.CancelDeleteBtn_P],
            "CANCEL", "ABBRECHEN", "CANCELAR", "ANNULER", "ANNULLA", "ОТМЕНА", "CANCELAR"),
        Row(c => [c.SavingText, c.SavingText_P],
            "SAVING...", "SPEICHERN...", "guardar...", "enregistrement...", "salvare...", "сохранение...", "salvar..."),    ];

    /// <summary>The language names as the language panel and the main menu show them, before upper-casing.</summary>
    public static string[] LanguageNames => Rows[0].Texts;

    /// <summary>
    /// Lets a row list its texts inline and gives the lambda its type, so the bracketed labels
    /// become a fresh UiNode array on each call. The compiler accepts any number of texts, so
    /// keeping seven per row is up to whoever edits the table: relabel_texts indexes each row with
    /// an id from 0 to 6. The text array is kept in the record as it is, and LanguageNames hands
    /// out that same array for the first row, so code that changed an entry there would change what
    /// the next relabelling writes.
    /// </summary>
    private static LabelRow Row(Func<SceneManagement, UiNode[]> elements, params string[] texts) => new(elements, texts);
}
