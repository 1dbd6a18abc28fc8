/*
 * Holds the complete credits text as one ready-made block per language, so showing it takes a
 * single array lookup by language id, with 0 for English and 6 for Portuguese. Nothing is
 * assembled at run time: headings, project names, licence names and file paths are repeated inside
 * each block. A source added, removed or relicensed therefore has to be edited seven times, once
 * per language, or players will read different credits depending on their language. The blocks run
 * in parallel, with the same sources in the same order, which makes them easy to compare.
 */
namespace Quorvel;

/// <summary>
/// The credits screen's text per language, in id order: English, German, Spanish, French, Italian,
/// Russian, Portuguese. It names where the game's font and pictures come from and under which
/// licence; assets/CREDITS.md holds the full list. Shown as written, not upper-cased, with short
/// lines so it fits the panel in both layouts.
/// </summary>
public static class CreditsTexts
{
    /// <summary>
    /// The position in the array is the language id, so a block inserted or moved shifts the
    /// language of those after it. Each raw string loses the indentation of its closing quotes, so
    /// the text starts at the left edge; indenting a line further would show as leading spaces.
    /// Blank lines are kept and separate the paragraphs, and there is no line break after the last
    /// line. Line breaks are set by hand: the Russian GCompris entry is split after the comma
    /// because its wording is longer, giving that block 22 lines where the English one has 21.
    /// Check line count and width after an edit.
    /// </summary>
    public static readonly string[] Texts =
    [
        """
        Quorvel: colour by number

        Font: DejaVu Sans, Bitstream Vera licence
        Interface pictures, flags and help pictures:
        made for this game

        The catalogue pictures come from free artwork:
        Dungeon Crawl Stone Soup tiles: CC0
        The Battle for Wesnoth: GPL-2+
        Endless Sky: public domain, CC-BY-SA
        GCompris: public domain, CC0, CC-BY, CC-BY-SA, GPL
        Lomiri wallpapers: CC-BY-SA
        MATE backgrounds: CC-BY-SA, GPL-2+
        Openclipart: public domain
        Tux Paint stamps: GPL-2
        scikit-image sample pictures: CC0
        Noto Emoji by Google: Apache-2.0
        Twemoji by Twitter: CC-BY-4.0

        Every picture's author and licence:
        assets/CREDITS.md, assets/catalogue/sources.tsv
        """,
        """
        Quorvel: Malen nach Zahlen

        Schrift: DejaVu Sans, Bitstream-Vera-Lizenz
        Oberflächenbilder, Flaggen und Hilfebilder:
        für dieses Spiel gemacht

        Die Katalogbilder stammen aus freien Sammlungen:
        Kacheln von Dungeon Crawl Stone Soup: CC0
        The Battle for Wesnoth: GPL-2+
        Endless Sky: gemeinfrei, CC-BY-SA
        GCompris: gemeinfrei, CC0, CC-BY, CC-BY-SA, GPL
        Hintergründe von Lomiri: CC-BY-SA
        Hintergründe von MATE: CC-BY-SA, GPL-2+
        Openclipart: gemeinfrei
        Tux-Paint-Stempel: GPL-2
        Beispielbilder von scikit-image: CC0
        Noto Emoji von Google: Apache-2.0
        Twemoji von Twitter: CC-BY-4.0

        Urheber und Lizenz jedes Bildes:
        assets/CREDITS.md, assets/catalogue/sources.tsv
        """,
        """
        Quorvel: pintar por números

        Tipografía: DejaVu Sans, licencia Bitstream Vera
        Imágenes de la interfaz, banderas y ayuda:
        hechas para este juego

        Las imágenes del catálogo son de arte libre:
        Casillas de Dungeon Crawl Stone Soup: CC0
        The Battle for Wesnoth: GPL-2+
        Endless Sky: dominio público, CC-BY-SA
        GCompris: dominio público, CC0, CC-BY, CC-BY-SA, GPL
        Fondos de Lomiri: CC-BY-SA
        Fondos de MATE: CC-BY-SA, GPL-2+
        Openclipart: dominio público
        Sellos de Tux Paint: GPL-2
        Imágenes de muestra de scikit-image: CC0
        Noto Emoji de Google: Apache-2.0
        Twemoji de Twitter: CC-BY-4.0

        Autor y licencia de cada imagen:
        assets/CREDITS.md, assets/catalogue/sources.tsv
        """,
        """
        Quorvel : coloriage par numéros

        Police : DejaVu Sans, licence Bitstream Vera
        Images de l'interface, drapeaux et aide :
        créés pour ce jeu

        Les images du catalogue viennent d'œuvres libres :
        Tuiles de Dungeon Crawl Stone Soup : CC0
        The Battle for Wesnoth : GPL-2+
        Endless Sky : domaine public, CC-BY-SA
        GCompris : domaine public, CC0, CC-BY, CC-BY-SA, GPL
        Fonds d'écran de Lomiri : CC-BY-SA
        Fonds d'écran de MATE : CC-BY-SA, GPL-2+
        Openclipart : domaine public
        Tampons de Tux Paint : GPL-2
        Images d'exemple de scikit-image : CC0
        Noto Emoji de Google : Apache-2.0
        Twemoji de Twitter : CC-BY-4.0

        Auteur et licence de chaque image :
        assets/CREDITS.md, assets/catalogue/sources.tsv
        """,
        """
        Quorvel: colorare con i numeri

        Carattere: DejaVu Sans, licenza Bitstream Vera
        Immagini dell'interfaccia, bandiere e aiuto:
        creati per questo gioco

        Le immagini del catalogo vengono da opere libere:
        Tessere di Dungeon Crawl Stone Soup: CC0
        The Battle for Wesnoth: GPL-2+
        Endless Sky: pubblico dominio, CC-BY-SA
        GCompris: pubblico dominio, CC0, CC-BY, CC-BY-SA, GPL
        Sfondi di Lomiri: CC-BY-SA
        Sfondi di MATE: CC-BY-SA, GPL-2+
        Openclipart: pubblico dominio
        Timbri di Tux Paint: GPL-2
        Immagini di esempio di scikit-image: CC0
        Noto Emoji di Google: Apache-2.0
        Twemoji di Twitter: CC-BY-4.0

        Autore e licenza di ogni immagine:
        assets/CREDITS.md, assets/catalogue/sources.tsv
        """,
        """
        Quorvel: раскраска по номерам

        Шрифт: DejaVu Sans, лицензия Bitstream Vera
        Картинки интерфейса, флаги и справка:
        сделаны для этой игры

        Картинки каталога взяты из свободных коллекций:
        Тайлы Dungeon Crawl Stone Soup: CC0
        The Battle for Wesnoth: GPL-2+
        Endless Sky: общественное достояние, CC-BY-SA
        GCompris: общественное достояние,
        CC0, CC-BY, CC-BY-SA, GPL
        Обои Lomiri: CC-BY-SA
        Фоны MATE: CC-BY-SA, GPL-2+
        Openclipart: общественное достояние
        Штампы Tux Paint: GPL-2
        Примеры картинок scikit-image: CC0
        Noto Emoji от Google: Apache-2.0
        Twemoji от Twitter: CC-BY-4.0

        Автор и лицензия каждой картинки:
        assets/CREDITS.md, assets/catalogue/sources.tsv
        """,
        """
        Quorvel: pintar por números

        Fonte: DejaVu Sans, licença Bitstream Vera
        Imagens da interface, bandeiras e ajuda:
        feitas para este jogo

        As imagens do catálogo vêm de arte livre:
        Blocos do Dungeon Crawl Stone Soup: CC0
        The Battle for Wesnoth: GPL-2+
        Endless Sky: domínio público, CC-BY-SA
        GCompris: domínio público, CC0, CC-BY, CC-BY-SA, GPL
        Papéis de parede do Lomiri: CC-BY-SA
        Fundos do MATE: CC-BY-SA, GPL-2+
        Openclipart: domínio público
        Carimbos do Tux Paint: GPL-2
        Imagens de exemplo do scikit-image: CC0
        Noto Emoji do Google: Apache-2.0
        Twemoji do Twitter: CC-BY-4.0

        Autor e licença de cada imagem:
        assets/CREDITS.md, assets/catalogue/sources.tsv
        """,
    ];
}
