namespace Quorvel;

/// <summary>
/// The credits screen's text per language, in id order: English, German, Spanish, French, Italian,
/// Russian, Portuguese. It names where the game's font and pictures come from and under which
/// licence; assets/CREDITS.md holds the full list. Shown as written, not upper-cased, with short
/// lines so it fits the panel in both layouts.
/// </summary>
public static class CreditsTexts
{
    public static readonly string[] Texts =
    [
        """
        Quorvel: colour by number

        Font: DejaVu Sans, Bitstream Vera licence
        Interface pictures, flags and help pictures:
        made for this game

        The catalogue pictures come from free artwork:
        Crawl tiles: CC0
        Wesnoth: GPL-2+
        Endless Sky: public domain, CC-BY-SA
        GCompris: public domain, CC0, CC-BY-SA
        Openclipart: public domain
        Tux Paint stamps: GPL-2+
        scikit-image test photographs: CC0
        Emoji by Google: Apache-2.0
        Emoji by Twitter: CC-BY-4.0
        DiceBear pixel art: CC0

        Every source, author and licence: assets/CREDITS.md
        """,
        """
        Quorvel: Malen nach Zahlen

        Schrift: DejaVu Sans, Bitstream-Vera-Lizenz
        Oberflächenbilder, Flaggen und Hilfebilder:
        für dieses Spiel gemacht

        Die Katalogbilder stammen aus freien Sammlungen:
        Crawl-Kacheln: CC0
        Wesnoth: GPL-2+
        Endless Sky: gemeinfrei, CC-BY-SA
        GCompris: gemeinfrei, CC0, CC-BY-SA
        Openclipart: gemeinfrei
        Tux-Paint-Stempel: GPL-2+
        Testfotos von scikit-image: CC0
        Emoji von Google: Apache-2.0
        Emoji von Twitter: CC-BY-4.0
        Pixelkunst von DiceBear: CC0

        Alle Quellen, Urheber und Lizenzen: assets/CREDITS.md
        """,
        """
        Quorvel: pintar por números

        Tipografía: DejaVu Sans, licencia Bitstream Vera
        Imágenes de la interfaz, banderas y ayuda:
        hechas para este juego

        Las imágenes del catálogo son de arte libre:
        Casillas de Crawl: CC0
        Wesnoth: GPL-2+
        Endless Sky: dominio público, CC-BY-SA
        GCompris: dominio público, CC0, CC-BY-SA
        Openclipart: dominio público
        Sellos de Tux Paint: GPL-2+
        Fotos de prueba de scikit-image: CC0
        Emoji de Google: Apache-2.0
        Emoji de Twitter: CC-BY-4.0
        Pixel art de DiceBear: CC0

        Fuentes, autores y licencias: assets/CREDITS.md
        """,
        """
        Quorvel : coloriage par numéros

        Police : DejaVu Sans, licence Bitstream Vera
        Images de l'interface, drapeaux et aide :
        créés pour ce jeu

        Les images du catalogue viennent d'œuvres libres :
        Tuiles de Crawl : CC0
        Wesnoth : GPL-2+
        Endless Sky : domaine public, CC-BY-SA
        GCompris : domaine public, CC0, CC-BY-SA
        Openclipart : domaine public
        Tampons de Tux Paint : GPL-2+
        Photos de test de scikit-image : CC0
        Emoji de Google : Apache-2.0
        Emoji de Twitter : CC-BY-4.0
        Pixel art de DiceBear : CC0

        Sources, auteurs et licences : assets/CREDITS.md
        """,
        """
        Quorvel: colorare con i numeri

        Carattere: DejaVu Sans, licenza Bitstream Vera
        Immagini dell'interfaccia, bandiere e aiuto:
        creati per questo gioco

        Le immagini del catalogo vengono da opere libere:
        Tessere di Crawl: CC0
        Wesnoth: GPL-2+
        Endless Sky: pubblico dominio, CC-BY-SA
        GCompris: pubblico dominio, CC0, CC-BY-SA
        Openclipart: pubblico dominio
        Timbri di Tux Paint: GPL-2+
        Foto di prova di scikit-image: CC0
        Emoji di Google: Apache-2.0
        Emoji di Twitter: CC-BY-4.0
        Pixel art di DiceBear: CC0

        Fonti, autori e licenze: assets/CREDITS.md
        """,
        """
        Quorvel: раскраска по номерам

        Шрифт: DejaVu Sans, лицензия Bitstream Vera
        Картинки интерфейса, флаги и справка:
        сделаны для этой игры

        Картинки каталога взяты из свободных коллекций:
        Тайлы Crawl: CC0
        Wesnoth: GPL-2+
        Endless Sky: общественное достояние, CC-BY-SA
        GCompris: общественное достояние, CC0, CC-BY-SA
        Openclipart: общественное достояние
        Штампы Tux Paint: GPL-2+
        Тестовые фото scikit-image: CC0
        Эмодзи Google: Apache-2.0
        Эмодзи Twitter: CC-BY-4.0
        Пиксель-арт DiceBear: CC0

        Источники, авторы и лицензии: assets/CREDITS.md
        """,
        """
        Quorvel: pintar por números

        Fonte: DejaVu Sans, licença Bitstream Vera
        Imagens da interface, bandeiras e ajuda:
        feitas para este jogo

        As imagens do catálogo vêm de arte livre:
        Blocos do Crawl: CC0
        Wesnoth: GPL-2+
        Endless Sky: domínio público, CC-BY-SA
        GCompris: domínio público, CC0, CC-BY-SA
        Openclipart: domínio público
        Carimbos do Tux Paint: GPL-2+
        Fotos de teste do scikit-image: CC0
        Emoji do Google: Apache-2.0
        Emoji do Twitter: CC-BY-4.0
        Pixel art do DiceBear: CC0

        Fontes, autores e licenças: assets/CREDITS.md
        """,
    ];
}
