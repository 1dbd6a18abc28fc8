namespace Quorvel;

/// <summary>
/// The texts of the phrases other screens compose into their messages, one entry per language in
/// id order: English, German, Spanish, French, Italian, Russian, Portuguese. They are kept as
/// written; the phrase functions upper-case them.
/// </summary>
public static class PhraseTexts
{
    public static readonly string[] PreparingImage =
        ["PREPARING IMAGE", "BILD WIRD VORBEREITET", "preparando imagen", "préparation de l'image", "preparare l'immagine", "подготовка изображения", "PREPARANDO A IMAGEM"];

    public static readonly string[] MaxColors =
        ["CHOSEN MAX COLOURS:", "MAXIMALE FARB TIEFE:", "maximo de color:", "maximal de couleurs:", "massimo colori:", "максимальное количество цветов:", "CORES MAX ESCOLHIDAS"];

    public static readonly string[] NoImages =
        ["NO IMAGE FOR THIS CRITERIA", "KEINE BILDER MIT DIESEN KRITERIEN", "NO HAY IMAGEN PARA ESTE CRITERIO", "PAS D'IMAGE POUR CE CRITÈRE", "NESSUNA IMMAGINE PER QUESTI CRITERI", "НЕТ ИЗОБРАЖЕНИЙ ДЛЯ ЭТОГО КРИТЕРИЙ", "NENHUMA IMAGEM PARA ESTE CRITÉRIO"];

    public static readonly string[] OneImage =
        ["1 IMAGE FOR THIS CRITERIA", "1 BILD MIT DIESEN KRITERIEN", "UNA IMAGEN PARA ESTE CRITERIO", "une IMAGE POUR CE CRITÈRE", "una IMMAGINE PER QUESTI CRITERI", "один ИЗОБРАЖЕНИЕ ДЛЯ ЭТОГО КРИТЕРИЙ", "1 IMAGEM PARA ESTE CRITÉRIO"];

    public static readonly string[] Images =
        ["IMAGES", "BILDER", "imágenes", "images", "immagini", "изображений", "imagens"];

    public static readonly string[] Of =
        ["OF", "VON", "DE", "SUR", "SU", "из", "DE"];

    public static readonly string[] Done =
        ["DONE", "FERTIG", "COMPLETO", "COMPLET", "COMPLETO", "готово", "completo"];

    public static readonly string[] Colors =
        ["COLORS", "FARBEN", "COLORES", "couleurs", "colori", "цвета", "cores"];
}
