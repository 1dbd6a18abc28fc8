#!/usr/bin/env python3
"""Writes the catalogue section of assets/CREDITS.md from assets/catalogue/sources.tsv.

The section sits between two marker lines so the rest of the credits file is left as it is.
"""
import os
import re

HERE = os.path.dirname(os.path.abspath(__file__))
ASSETS = os.path.join(HERE, '..', '..', 'assets')
BEGIN, END = '<!-- catalogue credits begin -->', '<!-- catalogue credits end -->'

ABOUT = {
    'crawl-tiles-data': ('Dungeon Crawl Stone Soup tiles', 'the Dungeon Crawl Stone Soup tile artists',
                         'most tiles CC0-1.0 / public domain (per the package copyright)'),
    'wesnoth-1.16-data': ('The Battle for Wesnoth 1.16 data: unit sprites, items, attack icons, story paintings, portraits',
                          'the Battle for Wesnoth artists (portrait artists are listed in the package\'s portraits/ARTISTS)',
                          'GPL-2.0-or-later'),
    'wesnoth-1.16-trow': ('The Battle for Wesnoth 1.16, The Rise of Wesnoth campaign: story paintings',
                          'the Battle for Wesnoth artists', 'GPL-2.0-or-later'),
    'wesnoth-1.16-httt': ('The Battle for Wesnoth 1.16, Heir to the Throne campaign: story paintings',
                          'the Battle for Wesnoth artists', 'GPL-2.0-or-later'),
    'endless-sky-data': ('Endless Sky data: landscape and city photographs, planet images, ship sprites',
                         'Michael Zahniser and contributors; photographs from NASA, morgueFile and the named photographers',
                         'per file: public domain, CC-BY-SA-3.0, CC-BY-SA-4.0, CC-BY-4.0'),
    'gcompris-qt-data': ('GCompris activities: animal, people, object, monument, planet and reef photographs, classic paintings',
                         'the GCompris contributors and the photographers that the package copyright and the '
                         'activities\' READMEs name (per picture in catalogue/sources.tsv)',
                         'per file: public domain, CC0-1.0, CC-BY and CC-BY-SA 1.0-4.0, GPL-3.0'),
    'tuxpaint-stamps-default': ('Tux Paint stamps: cut-out photographs of animals, plants, food and objects',
                                'Bill Kendrick and the Tux Paint contributors', 'GPL-2.0'),
    'openclipart-png': ('Open Clip Art Library: patterns and animal drawings', 'the Open Clip Art Library contributors',
                        'public domain'),
    'mate-backgrounds': ('MATE desktop backgrounds', 'the authors named per file in the package copyright',
                         'GPL-2.0-or-later, CC-BY-SA-4.0'),
    'lomiri-wallpapers-20.04': ('Lomiri wallpapers', 'Jasper Roks, Aury88, Lukas Baubkus, HEROBRINE7GAMER', 'CC-BY-SA-3.0'),
    'python3-skimage': ('scikit-image sample pictures', 'the scikit-image contributors', 'CC0-1.0'),
    'plasma-workspace-wallpapers': ('Plasma wallpapers: digital paintings and photographs', 'the authors named in each wallpaper\'s '
                                    'metadata (Ken Vermette, Nuno Pinheiro, Sandra Smukaste, Santiago Cézar, ruvkr, '
                                    'Áron Kovács, Lucas Andrade, Nikita Babin and others)',
                                    'per wallpaper: LGPL-3.0, CC-BY-SA-4.0 (package: GPL-2.0-or-later)'),
    'ukui-wallpapers': ('UKUI wallpapers: colourful digital paintings', 'the Ubuntu Kylin community contributors',
                        'CC-BY-SA-3.0'),
    'gnome-backgrounds': ('GNOME backgrounds: patterns and textures', 'Jakub Steiner and the GNOME backgrounds authors',
                          'adwaita pictures CC-BY-SA-3.0, the rest GPL-2.0-or-later'),
    'lomiri-wallpapers-16.04': ('Lomiri wallpapers (16.04 set): photographs', 'the photographers named per file',
                                'per file: CC-BY-4.0, CC-BY-SA-4.0'),
    'palapeli-data': ('Palapeli puzzle photographs', 'the photographers named in each puzzle\'s description',
                      'per file: public domain and others'),
    'flare-game': ('Flare (fantasycore) character portraits', 'Clint Bellanger and the Flare contributors',
                   'CC-BY-SA-3.0 or later (per the package copyright)'),
    'lxqt-themes': ('LXQt wallpapers: flower and butterfly photographs', 'stefonarch and Kenneth Wimer, for the LXQt team',
                    'LGPL-2.1-or-later (per the package copyright; the wallpapers folder itself says CC-BY-SA-3.0)'),
    'python3-sklearn': ('scikit-learn sample photographs: a dahlia and a Chinese palace pagoda',
                        'vultilion and danielbuechele (Flickr), as the README beside the pictures links them',
                        'CC-BY-2.0 (per that README; the package copyright covers the code, BSD-3-Clause)'),
    'scratch': ('Scratch 1.4 media library: photographed cut-outs of animals, people and things, and garden and building photographs',
                'the Massachusetts Institute of Technology (Scratch team)', 'CC-BY-SA-3.0 (Media/*, per the package copyright)'),
    'gnome-taquin': ('GNOME Taquin cat photographs', 'the Wikimedia Commons photographers that the package copyright '
                     'names per file (Abelard, Ruskis, Mueller-rech.muenchen, Alvesgaspar, Toyah)',
                     'per file: CC-BY-SA-3.0, public domain'),
    'tuxpaint-data': ('Tux Paint templates and starters: photographs of a jellyfish, a coral reef, pebbles, a mossy log, burnt bark, a cliff, waves, trees at dusk and clouds',
                      'Bill Kendrick (templates); Thomas K. Gibson, NOAA (coral reef, as the package\'s AUTHORS names him)',
                      'GPL-2.0-or-later (per the package copyright); the reef photograph public domain (per AUTHORS)'),
    'plasma-workspace-data': ('Plasma user avatars: photographs of a sunflower, animals and objects (a hot-air balloon, pencils, books, a football, a game controller, a sports car, a plasma lamp, paint brushes)',
                              'photographs from Pixabay, Public Domain Pictures, Skitterphoto and Snapwire, as the package '
                              'copyright names them', 'CC0-1.0 (the avatar photographs, named per file in the package copyright)'),
    'qtbase5-examples': ('Qt 5 examples: the dahlia photograph of the painting composition example', 'The Qt Company Ltd',
                         'BSD-3-Clause (examples/*, per the package copyright)'),
    'imagemagick-6-doc': ('ImageMagick manual pictures: bluebells and a rose', 'ImageMagick Studio LLC',
                          'ImageMagick licence (Apache-2.0 with a preamble; "Files: *" of the copyright file in '
                          'imagemagick-6-common, which the manual\'s folder belongs to)'),
    'kphotoalbum': ('KPhotoAlbum demo album: a photograph of a rabbit', 'Jesper K. Pedersen, whose album it is',
                    'GPL-2.0-or-later (the package copyright, one block for the whole package)'),
    'xteddy': ('xteddy: a photographed teddy bear', 'Stefan Gustavson, as the package README names the photographer of each toy',
               'GPL-2.0-or-later (Files: *, per the package copyright)'),
    'cinnamon-common': ('Cinnamon user pictures: a gerbera and a sunflower photograph',
                        'the Cinnamon contributors (Linux Mint), as the package copyright\'s "Files: *" gives them',
                        'GPL-2.0-or-later (per the package copyright)'),
    'gimp-help-en': ('GIMP user manual (English) pictures: photographs of flowers (an anemone, zinnias, sunflowers, a rose, '
                     'a daisy, chamomile, cuckooflowers, a cosmos, hollyhocks)', 'The GIMP Documentation Team, as the copyright file in '
                     'gimp-help-common, which the manual\'s folder belongs to, gives them',
                     'GFDL-1.2-or-later with no invariant sections ("Files: *" of that copyright file)'),
    'dde-account-faces': ('Deepin account pictures: a photograph of gerbera petals',
                          'Unsplash photographers (taken in 2016, when Unsplash gave its photographs under CC0), '
                          'gathered by Deepin Technology, as the package copyright says',
                          'GPL-3.0-or-later (Files: *, per the package copyright)'),
    'wordpress-theme-twentytwentyone': ('WordPress Twenty Twenty-One theme: paintings by Berthe Morisot (1841-1895)',
                                        'Berthe Morisot; the theme by the WordPress contributors',
                                        'public domain, as the theme\'s readme says of its images (the package copyright '
                                        'gives GPL-2.0-or-later for Files: *)'),
    'npm:emoji-datasource-google': ('Noto Emoji pictures (emoji-datasource-google)', 'Google', 'Apache-2.0'),
    'npm:emoji-datasource-twitter': ('Twemoji pictures (emoji-datasource-twitter)', 'Twitter, Inc and other contributors',
                                     'CC-BY-4.0'),
    'generated': ('Drawn by tools/CatalogueBuilder: kawaii rooms furnished with Noto Emoji pictures, and paintings put '
                  'back together from GCompris jigsaw pieces and shape boards, and pixel landscapes with the Dungeon '
                  'Crawl trees', 'ours, from the sources named', 'as their sources'),
    'quorvel': ('Abstract designs that tools/CatalogueBuilder draws from a seed (stained glass, shapes, tiles, rings, '
                'waves, blocks, rays)', 'the Quorvel developers', 'GPL-3.0-or-later, as the rest of this repository'),
}


def shown_name(package):
    if package == 'quorvel':
        return 'Quorvel (this repository)'
    return package[4:] + ' (npm)' if package.startswith('npm:') else package + ' (Debian)'


def source_package(row):
    # Recipes that rebuild a picture from one package's pieces name that package second.
    if row['package'] == 'generated' and row['source'].split(':')[0] in ('puzzle', 'shapes'):
        return row['source'].split(':')[1]
    if row['package'] == 'generated' and row['source'].startswith('land:'):
        return 'crawl-tiles-data'
    # Abstract designs are the game's own work, drawn from nothing but a seed.
    if row['package'] == 'generated' and row['source'].split(':')[0] == 'abstract':
        return 'quorvel'
    if row['package'] == 'generated':
        return 'npm:emoji-datasource-google'
    return row['package']


rows = []
with open(os.path.join(ASSETS, 'catalogue', 'sources.tsv')) as f:
    header = f.readline().rstrip('\n').split('\t')
    for line in f:
        rows.append(dict(zip(header, line.rstrip('\n').split('\t'))))

lists = {}
for r in rows:
    lists.setdefault(source_package(r), set()).add(int(r['list']))
licences = {}
for r in rows:
    licences.setdefault(source_package(r), set()).add(r['licence'])

lines = [BEGIN, '## Catalogue pictures', '',
         'The pictures under `catalogue/` are scaled-down (and for pixel art, colour-reduced) copies of artwork and',
         'photographs from the packages below, built by `tools/CatalogueBuilder` from its manifest. The file',
         '`catalogue/sources.tsv` names, for every picture, its source package and file, its author where known and',
         'its licence. The licence texts are in `licences/`. Share-alike pictures stay under their licence.', '']
for package in sorted(lists):
    title, authors, licence = ABOUT[package]
    used = ', '.join(str(i) for i in sorted(lists[package]))
    shown = shown_name(package)
    lines.append(f'- **{shown}**: {title}. Authors: {authors}. Licence: {licence}; '
                 f'licences of the pictures used: {", ".join(sorted(licences[package]))}. Lists: {used}.')
# Licences that ask for their authors to be named: every author of such a picture is listed by name.
ATTRIBUTION = ('CC-BY', 'GPL', 'LGPL', 'GFDL', 'Apache', 'BSD', 'ImageMagick')
named = {}
for r in rows:
    if r['licence'].startswith(ATTRIBUTION):
        named.setdefault(source_package(r), set()).add(r['author'])
lines += ['', '### Authors named per picture', '',
          'The pictures whose licence asks for attribution are by these authors (per picture in',
          '`catalogue/sources.tsv`):', '']
for package in sorted(named):
    shown = shown_name(package)
    lines.append(f'- {shown}: ' + '; '.join(sorted(named[package], key=str.casefold)) + '.')
lines += ['', 'Rooms of list 61 are drawn by the builder from Noto Emoji furniture (Apache-2.0); the paintings that',
          'GCompris ships as jigsaw pieces or as shapes to lay on their ground are put back together by the',
          'builder; the pixel landscapes of list 64 are drawn by the builder, their trees taken from the',
          'Dungeon Crawl Stone Soup tiles (the package GPL-2.0-or-later, most of its tiles CC0-1.0 as well);',
          'the abstract designs are drawn by the builder itself.',
          'All are marked "generated" in',
          '`catalogue/sources.tsv` with their recipe.', END]
section = '\n'.join(lines) + '\n'

path = os.path.join(ASSETS, 'CREDITS.md')
text = open(path).read() if os.path.exists(path) else '# Credits\n'
if BEGIN in text:
    text = re.sub(re.escape(BEGIN) + '.*?' + re.escape(END) + '\n?', lambda m: section, text, flags=re.S)
else:
    text = text.rstrip('\n') + '\n\n' + section
open(path, 'w').write(text)
