#!/usr/bin/env python3
"""Writes manifest.tsv: which source picture fills each place of the catalogue.

It scans the unpacked source packages in the builder's cache, sorts their pictures into pools by
subject, reads each picture's licence and author from the package's machine-readable copyright file,
and deals the pools out to the lists in catalogue order. Nothing is taken twice. The builder reads
only the manifest, so the choices stay fixed even if this script changes later.

usage: make_manifest.py [CACHE]    (default: $XDG_CACHE_HOME/quorvel-catalogue)
"""
import fnmatch
import json
import os
import re
import struct
import sys
import zlib

HERE = os.path.dirname(os.path.abspath(__file__))
CACHE = sys.argv[1] if len(sys.argv) > 1 else os.path.join(
    os.environ.get('XDG_CACHE_HOME') or os.path.expanduser('~/.cache'), 'quorvel-catalogue')
ROOT = os.path.join(CACHE, 'root')

GC = 'gcompris-qt-data'
GC_RCC = 'usr/share/gcompris-qt/rcc/'
WES = 'wesnoth-1.16-data'
WES_IMG = 'usr/share/games/wesnoth/1.16/data/core/images/'
ES = 'endless-sky-data'
ES_IMG = 'usr/share/games/endless-sky/images/'
TUX = 'tuxpaint-stamps-default'
TUX_DIR = 'usr/share/tuxpaint/stamps/'
CRAWL = 'crawl-tiles-data'
CRAWL_DIR = 'usr/share/crawl/dat/tiles/'
OCAL = 'openclipart-png'
OCAL_DIR = 'usr/share/openclipart/png/'
GOOGLE = 'npm:emoji-datasource-google'
TWITTER = 'npm:emoji-datasource-twitter'


# ---------------------------------------------------------------- licences

def parse_dep5(path):
    """Returns the stanzas of a machine-readable copyright file as (patterns, copyright, licence)."""
    stanzas = []
    text = open(path, encoding='utf-8', errors='replace').read()
    for block in re.split(r'\n\s*\n', text):
        fields, key = {}, None
        for line in block.split('\n'):
            m = re.match(r'^([A-Za-z-]+):\s*(.*)$', line)
            if m:
                key = m.group(1)
                fields[key] = m.group(2)
            elif key and line.startswith(' '):
                fields[key] += '\n' + line.strip()
        if 'Files' in fields:
            stanzas.append((fields['Files'].split('\n') if '\n' in fields['Files'] else fields['Files'].split(),
                            fields.get('Copyright', '').split('\n')[0].strip(),
                            fields.get('License', '').split('\n')[0].strip()))
    return stanzas


def dep5_lookup(stanzas, path):
    """The last matching stanza wins; extensions are ignored because some pictures were re-encoded."""
    found = None
    stem = os.path.splitext(path)[0]
    for patterns, holder, licence in stanzas:
        for pattern in patterns:
            pattern = pattern.strip()
            if not pattern:
                continue
            if fnmatch.fnmatchcase(path, pattern) or fnmatch.fnmatchcase(stem, os.path.splitext(pattern)[0]):
                found = (holder, licence)
    return found


def copyright_file(package):
    doc = package if package != CRAWL else 'crawl-common'
    root = package if package != CRAWL else 'crawl-common'
    return os.path.join(ROOT, root, 'usr/share/doc', doc, 'copyright')


DEP5 = {}


def licence_of(package, inner):
    if package not in DEP5:
        DEP5[package] = parse_dep5(copyright_file(package))
    hit = dep5_lookup(DEP5[package], inner)
    return hit if hit else ('', '')


def clean_holder(holder):
    holder = re.sub(r'<[^>]*>', '', holder)
    holder = re.sub(r'\([^)]*@[^)]*\)', '', holder)
    holder = re.sub(r'^(Copyright\s*)?(\(C\)\s*)?', '', holder, flags=re.I)
    holder = re.sub(r'^[0-9, -]+', '', holder)
    return re.sub(r'\s+', ' ', holder).strip(' ,.´') or 'unknown'


# ---------------------------------------------------------------- sources

def files_under(package, folder, exts=('.png', '.jpg', '.jpeg', '.webp')):
    base = os.path.join(ROOT, package)
    out = []
    for dirpath, _, names in os.walk(os.path.join(base, folder)):
        for name in names:
            if name.lower().endswith(exts):
                out.append(os.path.relpath(os.path.join(dirpath, name), base))
    return sorted(out)


def rcc_entries(archive):
    b = open(os.path.join(ROOT, GC, GC_RCC, archive), 'rb').read()
    _, _, tree, data, names = struct.unpack('>4sIIII', b[:20])

    def name(off):
        n = struct.unpack('>H', b[names + off:names + off + 2])[0]
        return b[names + off + 6:names + off + 6 + 2 * n].decode('utf-16-be')
    out = []

    def walk(i, prefix):
        o = tree + i * 22
        noff, flags = struct.unpack('>IH', b[o:o + 6])
        nm = name(noff) if i else ''
        if flags & 2:
            count, first = struct.unpack('>II', b[o + 6:o + 14])
            for c in range(count):
                walk(first + c, prefix + nm + '/')
        else:
            out.append(prefix + nm)
    walk(0, '')
    return sorted(out)


def gc_file(archive, inner):
    return GC_RCC + archive + '!' + inner


def gc_licence(inner):
    # The copyright file names the source tree: /gcompris/src/... is src/...
    return licence_of(GC, inner.replace('/gcompris/', '', 1))


def read_png_rgba(path):
    """Just enough of a PNG reader for the 8-bit RGBA tile atlases."""
    b = open(path, 'rb').read()
    pos, idat, width, height = 8, b'', 0, 0
    while pos < len(b):
        length, kind = struct.unpack('>I4s', b[pos:pos + 8])
        chunk = b[pos + 8:pos + 8 + length]
        if kind == b'IHDR':
            width, height, depth, colour = struct.unpack('>IIBB', chunk[:10])
            assert depth == 8 and colour == 6, 'atlas must be 8-bit RGBA'
        elif kind == b'IDAT':
            idat += chunk
        pos += 12 + length
    raw = zlib.decompress(idat)
    stride = width * 4
    rows, prev = [], bytearray(stride)
    for y in range(height):
        f = raw[y * (stride + 1)]
        line = bytearray(raw[y * (stride + 1) + 1:(y + 1) * (stride + 1)])
        for i in range(stride):
            a = line[i - 4] if i >= 4 else 0
            up = prev[i]
            c = prev[i - 4] if i >= 4 else 0
            if f == 1:
                line[i] = (line[i] + a) & 255
            elif f == 2:
                line[i] = (line[i] + up) & 255
            elif f == 3:
                line[i] = (line[i] + (a + up) // 2) & 255
            elif f == 4:
                p = a + up - c
                pa, pb, pc = abs(p - a), abs(p - up), abs(p - c)
                line[i] = (line[i] + (a if pa <= pb and pa <= pc else up if pb <= pc else c)) & 255
        rows.append(bytes(line))
        prev = line
    return width, height, rows


def atlas_blobs(path, top, bottom, min_size=14, max_size=40):
    """Bounding boxes of the separate sprites packed into a tile atlas, in reading order."""
    width, height, rows = read_png_rgba(path)
    seen = bytearray(width * height)
    boxes = []
    for y in range(top, min(bottom, height)):
        for x in range(width):
            if seen[y * width + x] or rows[y][x * 4 + 3] < 40:
                continue
            stack, x0, y0, x1, y1 = [(x, y)], x, y, x, y
            seen[y * width + x] = 1
            while stack:
                cx, cy = stack.pop()
                x0, y0, x1, y1 = min(x0, cx), min(y0, cy), max(x1, cx), max(y1, cy)
                for nx, ny in ((cx + 1, cy), (cx - 1, cy), (cx, cy + 1), (cx, cy - 1)):
                    if 0 <= nx < width and top <= ny < min(bottom, height) and not seen[ny * width + nx] \
                            and rows[ny][nx * 4 + 3] >= 40:
                        seen[ny * width + nx] = 1
                        stack.append((nx, ny))
            w, h = x1 - x0 + 1, y1 - y0 + 1
            if min_size <= max(w, h) <= max_size and min(w, h) >= 8:
                boxes.append((x0, y0, w, h))
    boxes.sort(key=lambda r: (r[1] // 32, r[0]))
    unique, seen_sprites = [], set()
    for x0, y0, w, h in boxes:
        sprite = b''.join(rows[y][x0 * 4:(x0 + w) * 4] for y in range(y0, y0 + h))
        if sprite not in seen_sprites:
            seen_sprites.add(sprite)
            unique.append((x0, y0, w, h))
    return unique


# ---------------------------------------------------------------- pools

class Pick:
    def __init__(self, package, file, licence, author, crop='-', kind='photo'):
        self.package, self.file, self.licence, self.author, self.crop, self.kind = \
            package, file, licence, author, crop, kind

    @property
    def key(self):
        return (self.package, self.file, self.crop)


USED = set()


class Pool:
    def __init__(self, name, picks):
        self.name = name
        self.picks = [p for p in picks if p.licence]

    def take(self):
        while self.picks:
            p = self.picks.pop(0)
            if p.key not in USED:
                USED.add(p.key)
                return p
        raise SystemExit('pool ran out: ' + self.name)

    def __len__(self):
        return len([p for p in self.picks if p.key not in USED])


def deb_pick(package, path, crop='-', kind='photo', licence=None, author=None):
    holder, lic = licence_of(package, path_for_licence(package, path))
    return Pick(package, path, licence or normal_licence(lic), author or clean_holder(holder), crop, kind)


def path_for_licence(package, path):
    prefixes = {WES: 'usr/share/games/wesnoth/1.16/', ES: 'usr/share/games/endless-sky/',
                TUX: 'usr/share/tuxpaint/stamps/', 'mate-backgrounds': 'usr/share/backgrounds/mate/',
                'lomiri-wallpapers-20.04': 'usr/share/backgrounds/'}
    p = prefixes.get(package)
    if p and path.startswith(p):
        rest = path[len(p):]
        return '20.04/' + rest if package == 'lomiri-wallpapers-20.04' else rest
    return path


ALLOWED = {'public-domain': 'public domain', 'CC0-1.0': 'CC0-1.0', 'GPL-2': 'GPL-2.0-only',
           'GPL-2+': 'GPL-2.0-or-later', 'GPL-3': 'GPL-3.0-only', 'GPL-3+': 'GPL-3.0-or-later',
           'CC-BY-SA-4.0': 'CC-BY-SA-4.0', 'CC-BY-SA-3.0': 'CC-BY-SA-3.0', 'CC-BY-4.0': 'CC-BY-4.0',
           'CC-BY-3.0': 'CC-BY-3.0', 'CC-BY-SA-2.0': 'CC-BY-SA-2.0', 'CC-BY-SA-2.5': 'CC-BY-SA-2.5',
           'CC-BY-2.0': 'CC-BY-2.0', 'CC-BY-1.0': 'CC-BY-1.0', 'CC-BY-SA-3.0-unported': 'CC-BY-SA-3.0',
           'LGPL-2.1+': 'LGPL-2.1-or-later'}


def normal_licence(lic):
    # GFDL pictures and anything unknown are left out: the pool drops picks without a licence.
    return ALLOWED.get(lic.strip(), '')


def gc_pick(archive, inner, crop='-', kind='photo'):
    holder, lic = gc_licence(inner)
    return Pick(GC, gc_file(archive, inner), normal_licence(lic), clean_holder(holder) if holder else 'GCompris contributors',
                crop, kind)


def stem(path):
    return os.path.splitext(os.path.basename(path.split('!')[-1]))[0]


def gc_pool(name, archive, folder, keep=None, skip=()):
    picks = []
    for inner in rcc_entries(archive):
        if not inner.startswith(folder) or not inner.endswith(('.webp', '.jpg', '.png')):
            continue
        s = stem(inner)
        if (keep and s not in keep) or s in skip:
            continue
        picks.append(gc_pick(archive, inner))
    if keep:
        order = {k: i for i, k in enumerate(keep)}
        picks.sort(key=lambda p: order[stem(p.file)])
    return Pool(name, picks)


TUX_ALL = files_under(TUX, TUX_DIR)
# Drawn stamps among the photographs, and glassware that is nearly invisible once cut out.
TUX_NOT_PHOTOS = ('mammals/hedgehog', 'clothes/button', 'blue_fedora', 'feathered_hat', 'green_fedora', 'propeller_hat',
                  'sombrero', 'clothes/t_', 'food/pizza', 'arttools/highlighter', 'dishes/glass', 'medical/tooth',
                  'body_parts/eye', 'lightningbolt', 'household/cylinder', 'walnut_shelled',
                  'christmas/lamp', 'newyears/fireworks', 'rugby_goal_posts')


def tux_pool(name, folders, skip=()):
    picks = []
    for folder in folders:
        for f in [f for f in TUX_ALL if f.startswith(TUX_DIR + folder)]:
            if 'cartoon' in f or '/toys/' in f or any(s in f for s in skip + TUX_NOT_PHOTOS):
                continue
            picks.append(deb_pick(TUX, f, 'trim'))
    return Pool(name, picks)


def interleave(*pools):
    """Mixes sources so each list gets some of each."""
    picks, lists = [], [list(p.picks) for p in pools]
    while any(lists):
        for l in lists:
            if l:
                picks.append(l.pop(0))
    return picks


# Endless Sky landscapes, by the subject in their file names.
LAND = files_under(ES, ES_IMG + 'land')


def land(prefixes):
    return [deb_pick(ES, f) for f in LAND if re.match('(' + '|'.join(prefixes) + r')[0-9-]', os.path.basename(f))]


LANDSCAPES = Pool('landscapes', interleave(
    Pool('a', land(['mountain', 'valley', 'canyon', 'hills'])), Pool('b', land(['beach', 'sea', 'water', 'fog'])),
    Pool('c', land(['forest', 'snow', 'sky', 'desert', 'dune', 'badlands', 'lava']))))
FIELDS = Pool('fields', land(['fields']))
CITIES_ES = Pool('cities', land(['city']))
NATURE_MISC = Pool('nature', land(['dmottl', 'mfield', 'bwerner', 'myrabella']))

TUX_ANIMALS = tux_pool('tux animals', ['animals'])
TUX_FLOWERS = tux_pool('tux flowers', ['plants', 'seasonal/easter/daffodil'])
TUX_FOOD = tux_pool('tux food', ['food'])
TUX_OBJECTS = Pool('tux objects', interleave(
    tux_pool('o1', ['household', 'hobbies', 'medical']),
    tux_pool('o2', ['clothes', 'sports', 'vehicles', 'town/monuments', 'town/uk_post_box', 'town/usps_mailbox']),
    tux_pool('o3', ['space/moon', 'space/planets', 'space/apollo', 'space/voyager', 'seasonal/newyears', 'seasonal/hanukkah', 'seasonal/halloween/jackolantern',
                    'seasonal/candle', 'naturalforces', 'military/vehicles'])))
TUX_XMAS = tux_pool('tux xmas', ['seasonal/christmas'])
TUX_PEOPLE = tux_pool('tux people', ['people/fireman', 'military/paratrooper', 'military/fireman', 'space/spacewalk'])

ERASE_SKIP = ()
GC_ANIMALS = Pool('gc animals', interleave(
    gc_pool('erase', 'erase.rcc', '/gcompris/src/activities/erase/resource/'),
    gc_pool('world', 'explore_world_animals.rcc', '/gcompris/src/activities/explore_world_animals/resource/animals/'),
    gc_pool('farm', 'explore_farm_animals.rcc', '/gcompris/src/activities/explore_farm_animals/resource/animals/'),
    gc_pool('fish', 'categorization.rcc', '/gcompris/src/activities/categorization/resource/images/fishes/'),
    gc_pool('click', 'clickgame.rcc', '/gcompris/src/activities/clickgame/resource/',
            skip=('sea1', 'sea2', 'sea3', 'sea4', 'sea5', 'sea6', 'teeth'))))
# The click game's fishes are strips of two swimming frames side by side: one frame is the picture.
for p in GC_ANIMALS.picks:
    if '/clickgame/' in p.file and not re.search(r'/(bubble)\.', p.file):
        p.crop = 'frame:0/2+trim'
# Close-ups of the larger animal photographs, used only once every whole photograph is taken.
GC_ANIMALS.picks += [Pick(p.package, p.file, p.licence, p.author, 'f:0.2,0.1,0.8,0.9', p.kind)
                     for p in list(GC_ANIMALS.picks) if 'erase' in p.file or 'explore_world' in p.file]
# Library of Congress photographs of people at work, among the Endless Sky scenes.
LOC_PEOPLE = Pool('loc people', [deb_pick(ES, ES_IMG + f'scene/loc{n}.jpg') for n in (0, 2, 4, 5, 6, 7, 8, 9, 1)])
GC_THINGS = Pool('gc things', interleave(
    gc_pool('others', 'categorization.rcc', '/gcompris/src/activities/categorization/resource/images/others/'),
    gc_pool('tools', 'categorization.rcc', '/gcompris/src/activities/categorization/resource/images/tools/')))
GC_RENEWABLE = gc_pool('renewable', 'categorization.rcc', '/gcompris/src/activities/categorization/resource/images/renewable/')
DETAILS_PHOTOS = ['Chenonceau', 'EgeskovSlotSpejling', 'EilanDonanCastle', 'FanoeWindmill', 'GizahPyramids',
                  'Louvre_2007_02_24_c', 'NDP', 'Nagoya', 'Neuschwanstein', 'OperaSidney', 'TajMahal', 'TourEiffel',
                  'TowerBridgeLondon']
GC_MONUMENTS = Pool('monuments', interleave(
    gc_pool('details', 'details.rcc', '/gcompris/src/activities/details/resource/image/',
            keep=[k + '_background' for k in DETAILS_PHOTOS]),
    gc_pool('explore', 'explore_monuments.rcc', '/gcompris/src/activities/explore_monuments/resource/'),
    gc_pool('cat', 'categorization.rcc', '/gcompris/src/activities/categorization/resource/images/monuments/')))

SKIMAGE = 'python3-skimage'
SK_DIR = 'usr/lib/python3/dist-packages/skimage/data/'


def sk(name, crop='-'):
    return Pick(SKIMAGE, SK_DIR + name, 'CC0-1.0', 'scikit-image contributors', crop)


PEOPLE = Pool('people', interleave(LOC_PEOPLE, TUX_PEOPLE, Pool('sk', [sk('astronaut.png'), sk('camera.png')]))
               + gc_pool('hands', 'leftright.rcc', '/gcompris/src/activities/leftright/resource/').picks)


MATE = 'mate-backgrounds'


def mate(path):
    # Some of these wallpapers are partly transparent, meant to lie over a desktop colour.
    return deb_pick(MATE, 'usr/share/backgrounds/mate/' + path, 'flat:1E2A44')


LOMIRI = 'lomiri-wallpapers-20.04'


def lomiri(name):
    return deb_pick(LOMIRI, 'usr/share/backgrounds/' + name)


# Paintings: jigsaw boards put back together, and the whole pictures of other activities.
def board(n, crop='-'):
    inner = f'/gcompris/src/activities/paintings/resource/board/board{n}_0.qml'
    return Pick('generated', f'puzzle:{GC}:{gc_file("paintings.rcc", inner)}:702:515', 'GPL-3.0-or-later',
                'GCompris contributors (public-domain painting)', crop, 'painting')


def gc_painting(archive, inner, crop='-'):
    return Pick(GC, gc_file(archive, inner), 'GPL-3.0-or-later', 'GCompris contributors (public-domain painting)',
                crop, 'painting')


DETAILS = '/gcompris/src/activities/details/resource/image/'
BABY = '/gcompris/src/activities/babyshapes/resource/image/'

WES_PORTRAITS = Pool('wes portraits', [deb_pick(WES, f, 'trim', 'painting', 'GPL-2.0-or-later', 'The Battle for Wesnoth artists')
                                       for race in ['humans', 'elves', 'dwarves', 'merfolk']
                                       for f in files_under(WES, WES_IMG + 'portraits/' + race)])
WES_STORY = Pool('wes story', [deb_pick(WES, f, '-', 'painting', 'GPL-2.0-or-later', 'The Battle for Wesnoth artists')
                               for f in files_under(WES, WES_IMG + 'story')])
WES_ATTACKS = Pool('wes attacks', [deb_pick(WES, f, '-', 'painting', 'GPL-2.0-or-later', 'The Battle for Wesnoth artists')
                                   for f in files_under(WES, WES_IMG + 'attacks')
                                   if not re.search(r'(blank|claws|fangs|touch|curse|gaze|wail|lightbeam|missile|'
                                                    r'breath|blast|ball|lightning|faerie|entangle|ink|web|thorns|'
                                                    r'waterspray|mud|frenzy|slam|crush|tail|sting|pincers|tentacle|'
                                                    r'tusk|beak|hoof|foot|fist|scarab|ram)', f)])
ANIMATION = re.compile(r'-(attack|defend|die|melee|ranged|idle|moving|death|magic|flying|leading|healing|se|ne|n|s|'
                       r'bob|fly|breath|swoop|stone|cast|shoot|slash|stab|staff|thrust|lunge|kick|punch|bite|heal|'
                       r'charge|lead|blade|fire|ice|dead|water|sword|spear|bow|axe|club|dagger|fist|whip|web)'
                       r'|[0-9]$')


TEAM_HUES = [0, 215, 120, 45, 275, 190, 25]


def wes_units(folders):
    picks = []
    for folder in folders:
        for f in files_under(WES, WES_IMG + 'units/' + folder, ('.png',)):
            if not ANIMATION.search(stem(f)) and 'halo' not in f:
                hue = TEAM_HUES[zlib.crc32(f.encode()) % len(TEAM_HUES)]
                picks.append(deb_pick(WES, f, f'tc:{hue}+trim', 'pixelart', 'GPL-2.0-or-later',
                                      'The Battle for Wesnoth artists'))
    return picks


WES_PEOPLE = Pool('wes people', interleave(*[Pool(f, wes_units([f])) for f in [
    'human-loyalists', 'elves-wood', 'dwarves', 'human-magi', 'orcs', 'human-outlaws', 'merfolk', 'undead',
    'goblins', 'human-peasants', 'dunefolk', 'nagas', 'saurians', 'trolls', 'ogres', 'undead-necromancers',
    'undead-skeletal', 'woses']]))
WES_BEASTS = Pool('wes beasts', interleave(Pool('m', wes_units(['monsters'])), Pool('d', wes_units(['drakes']))))
WES_ITEMS = Pool('wes items', [deb_pick(WES, f, 'trim', 'pixelart', 'GPL-2.0-or-later', 'The Battle for Wesnoth artists')
                               for f in files_under(WES, WES_IMG + 'items', ('.png',))
                               if not re.search(r'(brazier-lit|gohere|ornate|dummy)', f)])

CRAWL_ITEMS = Pool('crawl items', [
    Pick(CRAWL, CRAWL_DIR + 'main.png', 'CC0-1.0', 'Dungeon Crawl Stone Soup tile artists', '%d,%d,%d,%d' % b, 'pixelart')
    for b in atlas_blobs(os.path.join(ROOT, CRAWL, CRAWL_DIR, 'main.png'), 0, 680, 16, 34)])
CRAWL_FEATURES = Pool('crawl features', [
    Pick(CRAWL, CRAWL_DIR + 'feat.png', 'CC0-1.0', 'Dungeon Crawl Stone Soup tile artists', '%d,%d,%d,%d' % b, 'pixelart')
    for b in atlas_blobs(os.path.join(ROOT, CRAWL, CRAWL_DIR, 'feat.png'), 0, 412, 20, 34)])

SHIPS = Pool('ships', [deb_pick(ES, f, 'trim', 'pixelart') for f in files_under(ES, ES_IMG + 'ship', ('.png',))
                       if not re.search(r'[-=+~^][0-9]+\.png$|[0-9]\.png$', f)])
PLANETS = Pool('planets', [deb_pick(ES, f, 'f:0.25,0.25,0.75,0.75') for f in files_under(ES, ES_IMG + 'planet')
                           if not re.search(r'-b\.|cloud|ring|station|dyson|wormhole', f)])

def unique_files(files):
    """The clip-art collection files some pictures under several subjects; keep one copy."""
    seen, out = set(), []
    for f in files:
        if os.path.basename(f) not in seen:
            seen.add(os.path.basename(f))
            out.append(f)
    return out


OCAL_PATTERNS = Pool('patterns', [Pick(OCAL, f, 'public domain', 'Open Clip Art Library contributors', 'flat:FFFFFF', 'painting')
                                  for f in unique_files(files_under(OCAL, OCAL_DIR + 'special/patterns', ('.png',)))
                                  if 'dots-square-grid' not in f]
                    + [Pick(OCAL, f, 'public domain', 'Open Clip Art Library contributors', 'trim+flat:FFFFFF', 'painting')
                       for f in unique_files(files_under(OCAL, OCAL_DIR + 'shapes/stars', ('.png',)))[::9]])
OCAL_ANIMALS = Pool('ocal animals', [Pick(OCAL, f, 'public domain', 'Open Clip Art Library contributors', 'trim+flat:FFFFFF', 'painting')
                                     for f in unique_files(files_under(OCAL, OCAL_DIR + 'animals', ('.png',)))
                                     if 'dead' not in f])

# Emoji, by category.
EMOJI = json.load(open(os.path.join(CACHE, 'npm/node_modules/emoji-datasource-google/emoji.json')))
EMOJI.sort(key=lambda e: e.get('sort_order', 0))


def emoji_pool(name, package, subcategories, skip=()):
    flag = 'has_img_google' if package == GOOGLE else 'has_img_twitter'
    folder = 'google' if package == GOOGLE else 'twitter'
    licence = 'Apache-2.0' if package == GOOGLE else 'CC-BY-4.0'
    author = 'Google (Noto Emoji)' if package == GOOGLE else 'Twitter, Inc and other contributors (Twemoji)'
    picks = []
    for e in EMOJI:
        if e['subcategory'] in subcategories and e.get(flag) and e['short_name'] not in skip:
            picks.append(Pick(package, f'img/{folder}/64/{e["image"]}', licence, author, 'trim', 'pixelart'))
    return Pool(name, picks)


# ---------------------------------------------------------------- lists

ROWS = []
LISTS = [l.split('\t') for l in open(os.path.join(HERE, 'lists.tsv')).read().strip().split('\n')]


def put(list_index, pick, size, flt):
    ROWS.append((list_index, sum(1 for r in ROWS if r[0] == list_index), pick, size, flt))


def fill(list_index, pool, size, flt='area', count=None):
    for _ in range(count if count is not None else int(LISTS[list_index][2])):
        put(list_index, pool.take(), size, flt)


def by_topic(list_index, pattern, pools, size, flt):
    for ch in pattern.replace(' ', ''):
        pool, s, f = pools[ch]
        put(list_index, pool.take(), s or size, f or flt)


PHOTO = 'area'
SPRITE = 'area'

# 0 real: a mixed bag of photographs with a few paintings; p photo, n painting, then the topic.
real_tags = ['po', 'no', 'no', 'po', 'po', 'pa', 'pA', 'no', 'no', 'nP', 'po', 'po', 'po', 'po', 'pA', 'po', 'po',
             'po', 'na', 'po', 'pa', 'nP', 'po', 'pP', 'po', 'po', 'pA', 'po', 'po', 'po', 'po', 'no', 'po', 'pA', 'po']
REAL_PAINT = [board(9), board(16, 'f:0.05,0.05,0.95,0.95'), gc_painting('details.rcc', DETAILS + 'VincentVanGogh0012_background.webp'),
              gc_painting('details.rcc', DETAILS + 'Van_Gogh_The_Night_Cafe_background.webp'),
              board(6, 'f:0.0,0.3,0.5,1.0'), board(12, 'f:0.4,0.0,1.0,0.6')]
REAL_PAINT_POOL = Pool('real paint', REAL_PAINT)
for tag in real_tags:
    if tag == 'po':
        put(0, TUX_OBJECTS.take(), 'fit96', PHOTO)
    elif tag == 'pA':
        put(0, TUX_ANIMALS.take(), 'fit96', PHOTO)
    elif tag == 'pP':
        put(0, PEOPLE.take(), 'fit96', PHOTO)
    elif tag == 'pa':
        put(0, Pool('x', [sk('coffee.png') if not any(r[2].file.endswith('coffee.png') for r in ROWS) else mate('abstract/Flow.png')]).take(),
            '96x64', PHOTO)
    elif tag == 'no':
        put(0, REAL_PAINT_POOL.take(), 'fit96', PHOTO)
    elif tag == 'na':
        put(0, board(19), 'fit96', PHOTO)
    elif tag == 'nP':
        put(0, Pool('x', [board(21)] if not any('board21_' in r[2].file for r in ROWS) else [board(1)]).take(), 'fit96', PHOTO)

# 1 pixel: pixel people and objects, mostly fantasy figures.
PIX_FOOD = emoji_pool('food', TWITTER, ['food-fruit', 'food-vegetable', 'food-prepared'])
PIX_PEOPLE_N = emoji_pool('people', TWITTER, ['person', 'person-role'])
for y in range(67):
    if y in (3, 9, 13):
        put(1, PIX_PEOPLE_N.take(), 'fit32', 'pixel')
    elif y in (4, 37):
        put(1, CRAWL_ITEMS.take(), 'native', 'nearest')
    elif y == 35:
        put(1, WES_BEASTS.take(), 'fit36', 'pixel')
    elif y < 14:
        put(1, PIX_FOOD.take(), 'fit32', 'pixel')
    else:
        put(1, WES_PEOPLE.take(), 'fit36', 'pixel')

# 2 fantasy: dungeon objects and two beasts.
for y in range(18):
    if y in (2, 8):
        put(2, WES_BEASTS.take(), 'fit48', 'pixel')
    elif y == 9:
        put(2, PIX_FOOD.take(), 'fit32', 'pixel')
    elif y == 17:
        put(2, WES_PEOPLE.take(), 'fit48', 'pixel')
    else:
        put(2, CRAWL_ITEMS.take(), 'native', 'nearest')

# 3 stamps: a stamp photograph of a person, then drawn stamps.
put(3, PEOPLE.take(), 'fit80', PHOTO)
TUX_DRAWN = Pool('tux drawn', [deb_pick(TUX, f, 'trim', 'painting') for f in files_under(TUX, TUX_DIR) if 'cartoon' in f])
for y in range(1, 8):
    put(3, TUX_DRAWN.take(), 'fit80', PHOTO)

# 4 finext
put(4, WES_PORTRAITS.take(), '80x80', PHOTO)
put(4, TUX_OBJECTS.take(), 'fit80', PHOTO)
put(4, WES_ITEMS.take(), 'native', 'nearest')
put(4, WES_ITEMS.take(), 'native', 'nearest')
put(4, PIX_FOOD.take(), 'fit40', 'pixel')

PIXEL_POOLS = {'P': (WES_PEOPLE, None, None), 'A': (WES_BEASTS, None, None), 'O': (CRAWL_ITEMS, 'native', 'nearest')}
by_topic(5, 'OPPAOOOOPP OAPPAOOOOO OOPPPOOOPP OPPOO', PIXEL_POOLS, 'fit48', 'pixel')
TILE_POOLS = {'P': (WES_PEOPLE, None, None), 'A': (WES_BEASTS, None, None),
              'O': (Pool('tiles', interleave(CRAWL_FEATURES, CRAWL_ITEMS)), 'native', 'nearest')}
by_topic(6, 'AAOOOOOOOO OPOOOOAAOO AOAPPOAPAP PPPPOPOOPP POAPPPAOPP PPPPOOPPOO OOOOPAOPOO APOOPOAPOA AOOOOOAPOO PP',
         TILE_POOLS, 'fit32', 'pixel')
MIXED_POOLS = {'P': (WES_PEOPLE, None, None), 'A': (WES_BEASTS, None, None), 'O': (WES_ITEMS, 'native', 'nearest')}
by_topic(7, 'OOAOPAAPPO APAAPPPAAA PPOOOPAPOO OOAAPPPPPP OAAOOPAAAP PAO', MIXED_POOLS, 'fit40', 'pixel')

# 8 photo: mostly animals.
P8 = {'A': (TUX_ANIMALS, None, None), 'O': (TUX_OBJECTS, None, None), 'P': (PEOPLE, None, None)}
by_topic(8, 'AAAAAAOAAA AAAAAAAAAA AAPAAAAAAA AAAAAOOOAP AAOAAOPAOA POOOAOP', P8, 'fit100', PHOTO)

fill(9, TUX_FOOD, 'fit80')

# 10 abstract: stylised animals and two textures.
put(10, OCAL_ANIMALS.take(), 'fit96', PHOTO)
put(10, OCAL_ANIMALS.take(), 'fit96', PHOTO)
put(10, sk('brick.png'), '96x96', PHOTO)
put(10, sk('gravel.png'), '96x96', PHOTO)
put(10, OCAL_ANIMALS.take(), 'fit96', PHOTO)

# 11 1801 medium
put(11, TUX_ANIMALS.take(), 'fit72', PHOTO)
put(11, GC_ANIMALS.take(), '72x72', PHOTO)
put(11, TUX_ANIMALS.take(), 'fit72', PHOTO)
put(11, PIX_FOOD.take(), 'fit48', 'pixel')
put(11, TUX_OBJECTS.take(), 'fit72', PHOTO)
put(11, TUX_OBJECTS.take(), 'fit72', PHOTO)
put(11, PIX_FOOD.take(), 'fit48', 'pixel')

P12 = {'P': (WES_PEOPLE, None, None), 'A': (WES_BEASTS, None, None), 'O': (CRAWL_ITEMS, 'native', 'nearest')}
by_topic(12, 'OPOAPOPOPP OOOPPOOOOP OOOOP', P12, 'fit36', 'pixel')

fill(13, WES_PORTRAITS, '96x96')
fill(14, SHIPS, 'fit56', 'pixel24')

# 15 classic portraits: portraits of old paintings, and single figures cut out of group paintings.
CLASSIC_PORTRAITS = Pool('classic portraits', [
    board(14), board(2), board(3), board(4), board(5), board(13), board(18),
    gc_painting('details.rcc', DETAILS + 'PortraitOfPereTanguy_background.webp'),
    board(1, 'f:0.0,0.0,0.35,0.5'), board(1, 'f:0.35,0.0,0.7,0.5'), board(1, 'f:0.65,0.0,1.0,0.5'),
    board(1, 'f:0.0,0.5,0.35,1.0'), board(1, 'f:0.35,0.5,0.7,1.0'), board(1, 'f:0.65,0.5,1.0,1.0'),
    board(1, 'f:0.2,0.25,0.5,0.75'), board(1, 'f:0.5,0.25,0.8,0.75'),
    board(18, 'f:0.0,0.0,0.55,0.6'), board(18, 'f:0.45,0.0,1.0,0.6'),
    board(4, 'f:0.0,0.0,0.6,0.5'), board(4, 'f:0.4,0.4,1.0,1.0'),
    board(14, 'f:0.2,0.0,0.8,0.45'), board(2, 'f:0.15,0.05,0.85,0.55'), board(5, 'f:0.1,0.0,0.9,0.5'),
    board(3, 'f:0.2,0.0,0.8,0.5'), board(13, 'f:0.2,0.0,0.8,0.5'),
    gc_painting('details.rcc', DETAILS + 'PortraitOfPereTanguy_background.webp', 'f:0.25,0.0,0.75,0.45'),
    board(17, 'f:0.0,0.4,0.35,1.0'), board(17, 'f:0.3,0.5,0.65,1.0'), board(17, 'f:0.65,0.45,1.0,1.0'),
    board(21, 'f:0.25,0.0,0.75,0.6'),
])
fill(15, CLASSIC_PORTRAITS, '72x96')

fill(16, GC_THINGS, 'fit96')
P17 = {'A': (TUX_ANIMALS, None, None), 'O': (TUX_FLOWERS, None, None)}
by_topic(17, 'AAAAAAAAOO OAAAAAAAAA AA', {'A': (TUX_ANIMALS, None, None), 'O': (TUX_FOOD, None, None)}, 'fit88', PHOTO)

fill(18, emoji_pool('fruit', GOOGLE, ['food-fruit']), 'fit32', 'pixel16')
fill(19, emoji_pool('fantasy people', TWITTER, ['person-fantasy']), 'fit32', 'pixel16')
fill(20, CRAWL_ITEMS, 'native', 'nearest')
fill(21, WES_ITEMS, 'native', 'nearest')

fill(22, LANDSCAPES, '120x80')
fill(23, Pool('animals', interleave(TUX_ANIMALS, GC_ANIMALS)), 'fit80')

# 24 abstracts: textures, wallpapers, painted patterns and planet surfaces.
ABSTRACTS = Pool('abstracts', interleave(
    Pool('w', [mate('abstract/Silk.png'), mate('abstract/Waves.png'), mate('abstract/Spring.png'),
               mate('abstract/Gulp.png'), mate('abstract/Arc-Colors-Transparent-Wallpaper.png'),
               mate('desktop/Stripes.png'), mate('desktop/Float-into-MATE.png'), mate('desktop/MATE-Stripes-Light.png'),
               mate('desktop/Ubuntu-Mate-Warm-no-logo.png'), mate('desktop/Ubuntu-Mate-Cold-no-logo.png'),
               lomiri('Infinite-Sea_by_Aury88.jpg'), lomiri('Painting-Colors_by__herobrine7gamer.jpg'),
               lomiri('Kleiber_by_Lukas_Baubkus.jpg'), lomiri('Fossa_by_Jasper_Roks.jpg'),
               sk('grass.png'), sk('hubble_deep_field.jpg'), sk('ihc.png'),
               sk('retina.jpg'), sk('coins.png'), sk('moon.png')]),
    # Close-ups of the wallpapers, then painted patterns.
    Pool('z', [deb_pick(MATE, 'usr/share/backgrounds/mate/' + n, 'flat:1E2A44+f:0.1,0.1,0.5,0.5')
               for n in ['abstract/Silk.png', 'abstract/Waves.png', 'abstract/Spring.png', 'abstract/Gulp.png',
                         'abstract/Flow.png', 'desktop/Stripes.png', 'desktop/Ubuntu-Mate-Warm-no-logo.png',
                         'desktop/Ubuntu-Mate-Cold-no-logo.png', 'desktop/Ubuntu-Mate-Radioactive-no-logo.png',
                         'desktop/GreenTraditional.jpg', 'abstract/Elephants.jpg']]
         + [deb_pick(LOMIRI, 'usr/share/backgrounds/' + n, 'f:0.5,0.4,0.9,0.9')
            for n in ['Infinite-Sea_by_Aury88.jpg', 'Painting-Colors_by__herobrine7gamer.jpg',
                      'Kleiber_by_Lukas_Baubkus.jpg', 'Fossa_by_Jasper_Roks.jpg']]),
    OCAL_PATTERNS))
fill(24, ABSTRACTS, '88x88')
fill(25, Pool('naturals', interleave(LANDSCAPES, NATURE_MISC, TUX_FOOD, GC_RENEWABLE, Pool('m', [
    mate('nature/Aqua.jpg'), mate('nature/Blinds.jpg'), mate('nature/Dune.jpg'), mate('nature/RainDrops.jpg'),
    mate('nature/Storm.jpg'), mate('nature/TwoWings.jpg'), mate('nature/Wood.jpg'), sk('chelsea.png')]))), '96x64')
fill(26, LANDSCAPES, '96x64')
fill(27, LANDSCAPES, '108x72')
fill(28, TUX_XMAS, 'fit80')
fill(29, GC_ANIMALS, '96x72')
CITIES = Pool('cities', interleave(CITIES_ES, GC_MONUMENTS))
fill(30, CITIES, '96x64')
FLOWERS = Pool('flowers', interleave(TUX_FLOWERS, Pool('m', [mate('nature/FreshFlower.jpg'), mate('nature/YellowFlower.jpg'),
                                                              mate('nature/Garden.jpg'), mate('nature/LadyBird.jpg'),
                                                              mate('nature/GreenMeadow.jpg')]), FIELDS,
                                     Pool('z', [deb_pick(MATE, 'usr/share/backgrounds/mate/nature/' + n, 'f:0.3,0.2,0.7,0.8')
                                                for n in ['FreshFlower.jpg', 'YellowFlower.jpg', 'Garden.jpg', 'LadyBird.jpg']])))
fill(31, FLOWERS, 'fit72')
fill(32, LANDSCAPES, '96x64')
fill(33, Pool('objects', interleave(TUX_OBJECTS, GC_THINGS)), 'fit88')

OLD_PAINTINGS = Pool('old paintings', [
    board(7), board(6), board(8), board(9), board(10), board(11), board(12), board(16), board(17), board(20),
    board(22), gc_painting('details.rcc', DETAILS + 'Gogh4_background.webp'),
    gc_painting('details.rcc', DETAILS + 'VincentVanGoghBridge_background.webp'),
    gc_painting('details.rcc', DETAILS + 'Eglise_dAuvers-sur-Oise_background.webp'),
    gc_painting('details.rcc', DETAILS + 'VincentVanGogh0013_background.webp'),
    gc_painting('details.rcc', DETAILS + 'VincentVanGogh0019_background.webp'),
    board(19), board(7, 'f:0.5,0.0,1.0,0.7'), board(17, 'f:0.0,0.0,0.5,0.6'), board(10, 'f:0.0,0.0,0.6,0.6'),
    board(11, 'f:0.2,0.0,0.8,0.6'), board(12, 'f:0.0,0.2,0.6,0.8'),
    board(22, 'f:0.0,0.0,0.6,0.6'), board(16, 'f:0.2,0.1,0.9,0.8'), board(6, 'f:0.4,0.0,1.0,0.6'),
])
fill(34, OLD_PAINTINGS, 'fit96')
fill(35, LANDSCAPES, '120x80')
fill(36, Pool('objects', interleave(TUX_OBJECTS, GC_THINGS)), 'fit72')
# 37 people: photographs with two painted portraits at 3 and 4.
for y in range(10):
    if y in (3, 4):
        put(37, WES_PORTRAITS.take(), '80x80', PHOTO)
    else:
        put(37, PEOPLE.take(), 'fit88', PHOTO)
fill(38, OLD_PAINTINGS, 'fit110')
fill(39, Pool('painted landscapes', interleave(WES_STORY, Pool('x', [board(15), board(8, 'f:0,0.3,1,1')]))),
     '108x72')
fill(40, WES_ATTACKS, 'native')
fill(41, ABSTRACTS, '64x64')
fill(42, CITIES, '120x80')
fill(43, Pool('animals', interleave(GC_ANIMALS, TUX_ANIMALS)), 'fit72')
fill(44, LANDSCAPES, '96x64')
fill(45, FLOWERS, 'fit64')
fill(46, Pool('objects', interleave(TUX_OBJECTS, GC_RENEWABLE)), 'fit80')
fill(47, OCAL_PATTERNS, '64x64')
fill(48, OCAL_PATTERNS, '80x80')
fill(49, OCAL_PATTERNS, '96x96')
fill(50, Pool('animals', interleave(GC_ANIMALS, TUX_ANIMALS)), 'fit96')
fill(51, CITIES, '96x64')
fill(52, FLOWERS, 'fit80')
fill(53, Pool('nature', interleave(NATURE_MISC, LANDSCAPES)), '108x72')
fill(54, Pool('objects', interleave(TUX_FOOD, TUX_OBJECTS)), 'fit72')
fill(55, ABSTRACTS, '72x72')
fill(56, Pool('animals', interleave(GC_ANIMALS, TUX_ANIMALS)), 'fit88')
fill(57, Pool('objects', interleave(TUX_OBJECTS, GC_THINGS, GC_RENEWABLE, TUX_FOOD, GC_MONUMENTS)), 'fit80')
fill(58, PEOPLE, 'fit96')
fill(59, Pool('animals', interleave(GC_ANIMALS, TUX_ANIMALS)), 'fit72')
fill(60, Pool('objects', interleave(TUX_OBJECTS, GC_THINGS, GC_MONUMENTS, GC_RENEWABLE, TUX_FOOD, TUX_FLOWERS)),
     'fit96')

# 61 kawaii rooms: drawn by the builder from emoji furniture.
WALLS = ['F8D7E3', 'D7ECF8', 'FFF1C9', 'E3DDF7', 'D9F2E1', 'FCE1CC', 'F3E6F8', 'E0F4F4']
FLOORS = ['D9B38C', 'C8A27A', 'E8CFA8', 'B9C7D8', 'D8C0E0', 'C9DDB9', 'E6B8A2', 'BFA58A']
PATTERNS = ['stripes', 'dots', 'plain', 'checks']
# Each room has a theme, so its furniture belongs together: (wall items, floor items).
THEMES = [
    (['1fa9f', '1f5bc-fe0f', '1f570-fe0f', '1f31f'], ['1f6cf-fe0f', '1f9f8', '1fab4', '1fa94', '1f431']),      # bedroom
    (['1f4fa', '1f5bc-fe0f', '1fa9f', '1f570-fe0f'], ['1f6cb-fe0f', '1fab4', '1f436', '1fa91', '1f9fa']),      # living room
    (['1f4c5', '1fa9f', '1f570-fe0f', '1f9c2'], ['1f373', '1fad6', '1f37d-fe0f', '1f35c', '1f9c1']),          # kitchen
    (['1fa9e', '1fa9f', '1f9fc', '1f9f4'], ['1f6c1', '1f6bd', '1f9fb', '1f9fd', '1fab4']),                   # bathroom
    (['1f38f', '1f3a8', '1f31f', '1f388'], ['1f3ae', '1fa80', '1f9f8', '1f381', '1fa81']),                   # playroom
    (['1f4da', '1f5bc-fe0f', '1f4c5', '1f570-fe0f'], ['1f5a5-fe0f', '1fa91', '1f4da', '1f3b8', '1f3b9']),      # study
    (['1f380', '1f388', '1f3ee', '1f38a'], ['1f382', '1f381', '1f36d', '1f9c1', '1f388']),                   # party
    (['1f338', '1fa9f', '1f31e', '1f98b'], ['1fab4', '1f33b', '1f337', '1f9fa', '1f407']),                   # sunroom
]
for y in range(52):
    wall = WALLS[y % len(WALLS)]
    floor = FLOORS[(y * 3 + 1) % len(FLOORS)]
    pattern = PATTERNS[(y // 3) % len(PATTERNS)]
    wall_items, floor_items = THEMES[y % len(THEMES)]
    turn = y // len(THEMES)
    back = '.'.join(wall_items[(turn + k * 2) % len(wall_items)] for k in range(1 + turn % 2))
    front = '.'.join(floor_items[(turn + k) % len(floor_items)] for k in range(2 + (turn + 1) % 2))
    pick = Pick('generated', f'room:{wall}:{floor}:{pattern}:{back}:{front}', 'Apache-2.0',
                'Quorvel (drawn from Google Noto Emoji)', '-', 'pixelart')
    put(61, pick, '48x48' if y % 3 else '60x60', 'pixel24')

fill(62, emoji_pool('kawaii', GOOGLE, ['food-sweet', 'drink', 'game', 'event', 'household', 'food-asian']), 'fit40',
     'pixel24')
fill(63, emoji_pool('objects', TWITTER, ['clothing', 'music', 'musical-instrument', 'phone', 'computer', 'light & video',
                                         'book-paper', 'money', 'mail', 'writing', 'office', 'lock', 'tool',
                                         'science', 'medical', 'household', 'other-object']), 'fit32', 'pixel16')
PIXEL_LANDSCAPES = Pool('pixel landscapes', interleave(LANDSCAPES, NATURE_MISC, FIELDS, GC_RENEWABLE, CITIES_ES))
for y in range(41):
    put(64, PIXEL_LANDSCAPES.take(), '48x32' if y % 2 else '60x40', 'pixel12')
fill(65, emoji_pool('nature', GOOGLE, ['plant-flower', 'plant-other', 'food-vegetable', 'sky & weather', 'food-prepared',
                                       'food-marine', 'dishware']), 'fit36', 'pixel16')

# ---------------------------------------------------------------- replacements

# Places whose first picture was weak are given another one here, after the dealing, so every other
# place keeps its picture. The replaced picture leaves the catalogue.
def replace(list_index, position, pick, size=None, flt=None):
    if pick.key in USED:
        raise SystemExit(f'{pick.file} is taken already')
    base = os.path.join(CACHE, 'npm/node_modules', pick.package[4:]) if pick.package.startswith('npm:') \
        else os.path.join(ROOT, pick.package)
    if pick.package != 'generated' and not os.path.exists(os.path.join(base, pick.file.split('!')[0])):
        raise SystemExit(f'{pick.package} has no {pick.file}')
    USED.add(pick.key)
    for i, (l, pos, old, old_size, old_flt) in enumerate(ROWS):
        if l == list_index and pos == position:
            ROWS[i] = (l, pos, pick, size or old_size, flt or old_flt)
            return
    raise SystemExit(f'no place {list_index}/{position}')


PLASMA = 'plasma-workspace-wallpapers'
PLASMA_DIR = 'usr/share/wallpapers/'
PLASMA_LICENCES = {'LGPLv3': 'LGPL-3.0-only', 'CC-BY-SA-4.0': 'CC-BY-SA-4.0'}


def plasma(name, crop='f:0.22,0.0,0.78,1.0'):
    """A Plasma wallpaper in its widest landscape size, with the author and licence of its metadata."""
    folder = os.path.join(ROOT, PLASMA, PLASMA_DIR, name)
    sizes = [f for f in os.listdir(os.path.join(folder, 'contents/images'))
             if int(f.split('x')[0]) > int(f.split('x')[1].split('.')[0])]
    best = max(sizes, key=lambda f: int(f.split('x')[0]))
    meta = json.load(open(os.path.join(folder, 'metadata.json')))
    plugin = meta.get('KPlugin', meta)
    author = ', '.join(a['Name'] for a in plugin['Authors'])
    return Pick(PLASMA, f'{PLASMA_DIR}{name}/contents/images/{best}', PLASMA_LICENCES[plugin['License']], author,
                crop, 'painting')


def ukui(name, crop='f:0.22,0.0,0.78,1.0'):
    return Pick('ukui-wallpapers', 'usr/share/backgrounds/' + name, 'CC-BY-SA-3.0',
                'Ubuntu Kylin community contributors', crop, 'painting')


def lomiri16(name, crop='-'):
    holder, lic = licence_of('lomiri-wallpapers-16.04', '16.04/' + name)
    return Pick('lomiri-wallpapers-16.04', 'usr/share/backgrounds/' + name, normal_licence(lic), clean_holder(holder),
                crop)


def gnome_authors():
    """Name pattern -> (author, licence) from the package's AUTHORS: groups of '- pattern:' lines, then the holder."""
    entries, patterns, holder = {}, [], None
    for line in open(os.path.join(ROOT, 'gnome-backgrounds/usr/share/doc/gnome-backgrounds/AUTHORS'), encoding='utf-8'):
        m = re.match(r'^\s*-\s*(\S+?):?\s*$', line)
        if m:
            if holder:
                patterns, holder = [], None
            patterns.append(m.group(1).lower())
        elif 'Copyright' in line:
            holder = clean_holder(line.strip().replace('©', ''))
        elif 'Licensed under' in line and patterns:
            licence = 'CC-BY-SA-3.0' if 'Attribution-ShareAlike 3.0' in line else ''
            for p in patterns:
                entries[p] = (holder or 'unknown', licence)
    return entries


GNOME_AUTHORS = gnome_authors()


def gnome(name, crop='-'):
    # A picture that the AUTHORS file does not name has no licence its package shows: it gets none,
    # and the builder's deny list turns it down.
    hit = next((v for k, v in GNOME_AUTHORS.items() if fnmatch.fnmatchcase(name.lower(), k)), ('', ''))
    return Pick('gnome-backgrounds', 'usr/share/backgrounds/gnome/' + name, hit[1] or 'none shown', hit[0] or 'unknown', crop)


# Photographs of musicians from around the world; the activity's README credits each one.
def world_music(name, crop='-'):
    inner = f'/gcompris/src/activities/explore_world_music/resource/music/{name}.webp'
    return gc_pick('explore_world_music.rcc', inner, crop)


PAINTING_PIECES = '/gcompris/src/activities/paintings/resource/image/'


def degas(piece, crop):
    return gc_painting('paintings.rcc', PAINTING_PIECES + f'degas_class-dance_{piece}.webp', crop)


# 49: colourful painted abstracts: digital paintings of the Plasma and Kylin wallpapers and close-ups
# of a Kandinsky composition, in place of thin line stars.
ABSTRACT_PAINTINGS = [
    plasma('Canopee'), plasma('Cascade'), board(19, 'f:0.0,0.05,0.42,0.62'), plasma('Cluster'), plasma('Elarun'),
    ukui('calla.png'), plasma('Flow'), plasma('Honeywave'), board(19, 'f:0.45,0.0,0.87,0.57'), plasma('IceCold'),
    plasma('Kay'), ukui('fluent-color.png'), plasma('Kokkini'), plasma('Opal'), board(19, 'f:0.25,0.4,0.67,0.97'),
    plasma('Patak'), plasma('Shell'), ukui('string.jpg'), plasma('Volna'), board(19, 'f:0.58,0.43,1.0,1.0'),
]
for y, pick in enumerate(ABSTRACT_PAINTINGS):
    replace(49, y, pick)

# 15: classic portraits: Louis Braille's portrait, figures from Degas's dance class, a painted portrait
# that list 13 leaves over and the faces of Renoir's girls at the piano, in place of tiny field
# workers and crowd crops.
CLASSIC_MORE = {
    11: degas(3, 'f:0.3,0.3,0.75,0.85'), 13: degas(4, 'f:0.45,0.1,0.8,0.85'),
    26: gc_pick('louis-braille.rcc', '/gcompris/src/activities/louis-braille/resource/louis.webp', 'f:0.1,0.05,0.9,0.95',
                'painting'),
    27: deb_pick(WES, WES_IMG + 'portraits/dunefolk/herbalist.png', 'trim', 'painting', 'GPL-2.0-or-later',
                 'The Battle for Wesnoth artists'),
    28: board(18, 'f:0.3,0.0,0.7,0.5'),
}
for y, pick in CLASSIC_MORE.items():
    replace(15, y, pick)

# 24: bright wallpapers, patterns and a close-up of paint brushes in place of plain dark crops, a logo
# and a diagram.
CLOSE = 'f:0.35,0.35,0.6,0.6'
ABSTRACT_MORE = {
    5: gnome('truchet-l.webp', CLOSE), 6: ukui('2004default.jpg'), 7: ukui('rhythm.jpg'),
    1: gnome('grid-d.webp', CLOSE), 4: gnome('truchet-d.webp', CLOSE), 9: gnome('grid-l.webp', CLOSE),
    15: gnome('adwaita-d.webp', CLOSE), 16: gnome('licorice-d.webp', CLOSE), 26: ukui('goldfish.png'), 10: lomiri16('analogpattern_by_Peter_Nerlich.jpg', 'f:0.3,0.2,0.6,0.7'),
    12: ukui('desert.png'), 13: gnome('licorice-l.webp', CLOSE), 21: lomiri16('Picture_1A_by_freespace.jpg', 'f:0.2,0.0,0.75,1.0'),
    25: ukui('rollpaper.png'), 28: gnome('adwaita-l.webp', CLOSE), 36: plasma('ColorfulCups'),
    40: lomiri16('umang_by_Abhishek_Mudgal.jpg'),
}
for y, pick in ABSTRACT_MORE.items():
    replace(24, y, pick)

# 37 and 58: photographs of musicians in place of a far-off parachute and a pair of hands.
replace(37, 0, world_music('mexico'))
replace(58, 1, world_music('japan'))
replace(58, 2, world_music('ireland'))

# Flower lists: a bee on an aster, dandelions gone to seed, and close-ups of flower stamps shown
# whole in another flower list, in place of field landscapes, mushrooms and trees.
def close_up(name):
    return deb_pick(TUX, TUX_DIR + 'plants/flowers/' + name + '.png', 'trim+f:0.2,0.2,0.8,0.8')


BEE = Pick('palapeli-data', 'usr/share/palapeli/collection/european-honey-bee.jpg', 'public domain', 'John Severns')
SEEDING = lomiri16('seeding_by_Clements_Engelhardt.jpg')
FLOWERS_MORE = {
    31: {0: BEE, 2: close_up('flower10'), 6: close_up('flower2'), 10: close_up('flower3'), 14: close_up('flower4'),
         18: close_up('red-gazania'), 20: close_up('rose'), 22: close_up('whitestar-petunia'),
         24: close_up('yellow-flower')},
    45: {0: Pick(BEE.package, BEE.file, BEE.licence, BEE.author, 'f:0.3,0.15,0.8,0.85'), 2: SEEDING,
         4: close_up('adeenia'), 6: close_up('anemone_red'), 8: close_up('anthoorium'), 10: close_up('daffodil')},
    52: {5: close_up('marigold'), 10: close_up('pigface'), 6: lomiri16('seeding_by_Clements_Engelhardt.jpg', 'f:0.0,0.3,0.5,1.0'), 7: close_up('bolsom'),
         8: close_up('chemparathi'), 9: close_up('flower1'), 11: close_up('flower5'), 12: close_up('flower6'),
         13: close_up('flower7'), 14: close_up('flower8'), 15: close_up('flower9'), 16: close_up('iris')},
}
for list_index, places in FLOWERS_MORE.items():
    for y, pick in places.items():
        replace(list_index, y, pick)


# Flower photographs from packages no other list draws on, for the flower places whose picture was
# a close-up of a stamp or a photograph that an earlier flower list shows whole. Each file is used
# once; the two zinnia boards are cut from opposite sides of one bed, an orange bloom and the red.
def copyright_says(package, source, licence):
    """The licence the package's copyright file gives the picture's file in the upstream tree, checked."""
    holder, found = licence_of(package, source)
    if found != licence:
        raise SystemExit(f'{package}: {source} is under "{found}" in its copyright file, not "{licence}"')
    return holder


def scratch_flower(name, crop='-'):
    holder = copyright_says('scratch', 'Media/' + name, 'CC-BY-SA-3.0')
    return Pick('scratch', 'usr/share/scratch/Media/' + name, 'CC-BY-SA-3.0', clean_holder(holder) + ' (Scratch media library)', crop)


def plasma_avatar(name):
    # The copyright stanza lists the avatar photographs by name as CC0-1.0 and gives the picture
    # agencies they came from, not which one took which.
    copyright_says('plasma-workspace-data', 'kcms/users/avatars/photos/' + name, 'CC0-1.0')
    return Pick('plasma-workspace-data', 'usr/share/plasma/avatars/photos/' + name, 'CC0-1.0',
                'Pixabay, Public Domain Pictures, Skitterphoto or Snapwire, per the package copyright')


def qt_example(path):
    holder = copyright_says('qtbase5-examples', 'examples/' + path, 'BSD-3-clause')
    return Pick('qtbase5-examples', 'usr/lib/x86_64-linux-gnu/qt5/examples/' + path, 'BSD-3-Clause', clean_holder(holder))


def imagemagick_doc(name):
    # The pictures of the manual are covered by the "Files: *" stanza of ImageMagick's copyright file,
    # which lives in imagemagick-6-common beside this package: the ImageMagick licence.
    return Pick('imagemagick-6-doc', 'usr/share/doc/imagemagick-6-common/html/images/' + name, 'ImageMagick',
                'ImageMagick Studio LLC')

def cinnamon_face(name):
    # The user pictures fall under the copyright file's "Files: *" stanza, whose holders are the
    # code's; the pictures carry no author of their own.
    copyright_says('cinnamon-common', 'files/usr/share/cinnamon/faces/' + name, 'GPL-2+')
    return Pick('cinnamon-common', 'usr/share/cinnamon/faces/' + name, 'GPL-2.0-or-later',
                'the Cinnamon contributors (Linux Mint), per the package copyright')


MORE_FLOWER_PHOTOS = {
    # Close-ups of stamps, three of them cut through their flowers: the stamps themselves stand
    # whole in lists 45 and 52 instead.
    31: {6: cinnamon_face('4_flower.jpg'),
         14: scratch_flower('Backgrounds/Nature/flowers.gif', '0,62,240,200'),
         15: plasma_avatar('Sunflower.png'),
         18: imagemagick_doc('bluebells_clipped.jpg'),
         20: scratch_flower('Backgrounds/Nature/pathway.jpg', '100,30,320,170'),
         22: scratch_flower('Backgrounds/Nature/garden-rock.jpg', '180,0,220,115'),
         24: scratch_flower('Backgrounds/Nature/flower-bed.jpg')},
    45: {0: scratch_flower('Costumes/Things/flower-vase.gif', 'trim'),
         4: scratch_flower('Backgrounds/Nature/flowers.gif', '250,92,230,268'),
         6: imagemagick_doc('rose.jpg'),
         8: qt_example('widgets/painting/composition/flower.jpg'),
         10: cinnamon_face('4_sunflower.jpg')},
}
for list_index, places in MORE_FLOWER_PHOTOS.items():
    for y, pick in places.items():
        replace(list_index, y, pick)

# Flower photographs of the image editor's manual and of a desktop's account pictures, for list 52's
# close-ups of stamps that lists 31 and 45 show whole and its crop of the seeding photograph list 45
# shows whole. Each is a photograph of its own: the manual shows each of them once untouched, beside
# its filtered copies, and only the untouched one is taken.
GIMP_HELP = 'usr/share/gimp/2.0/help/en/images/'


def gimp_help(path, crop='-'):
    # The manual's copyright file lives in gimp-help-common, whose folder the English manual's
    # links to; one "Files: *" stanza covers its pictures.
    copyright_says('gimp-help-common', 'images/' + path, 'GFDL-NIV-1.2+')
    return Pick('gimp-help-en', GIMP_HELP + path, 'GFDL-1.2-or-later', 'The GIMP Documentation Team', crop)


def deepin_face(name):
    # The account pictures are Unsplash photographs taken in 2016, under the package's "Files: *"
    # stanza, which gives no photographer per picture.
    copyright_says('dde-account-faces', 'icons/bigger/' + name, 'GPL-3.0-or-later')
    return Pick('dde-account-faces', 'var/lib/AccountsService/icons/bigger/' + name, 'GPL-3.0-or-later',
                'Unsplash photographers, gathered by Deepin Technology, per the package copyright')


MANUAL_FLOWERS = {
    5: gimp_help('filters/examples/kvitveis-orig.png'),
    6: gimp_help('filters/examples/2zinnias.png'),
    7: gimp_help('menus/colors/desaturate/colors-desaturate-original-sunflower.png'),
    8: gimp_help('using/threshold-orig.png'),
    9: gimp_help('tool-options/lockbrush-orig.png'),
    10: gimp_help('filters/examples/blur/mean_curvature-ex-1.jpg'),
    11: gimp_help('tutorials/quickie-remove-background-source.jpg'),
    12: gimp_help('filters/examples/distort/spherize-ex-orig.jpg'),
    # The clone tool's example: the untouched middle of the photograph, left of the copied patch.
    13: gimp_help('toolbox/clone-ex-sample-merged.png', '114,100,124,135'),
    14: deepin_face('1.png'),
    15: gimp_help('filters/examples/cosmos-1.png'),
    # The flip tool's example shows the hollyhocks twice; the first copy, left of its guide line.
    16: gimp_help('toolbox/flip-guide.png', '2,2,72,144'),
}
for y, pick in MANUAL_FLOWERS.items():
    replace(52, y, pick)

# 55: photographed and rendered close-ups in place of faint line stars; 47 loses its one line star too.
PHOTO_ABSTRACTS = [plasma('FallenLeaf'), lomiri16('Dragonfly_by_Bolly.jpg', 'f:0.3,0.2,0.7,0.8'),
                   lomiri16('free_by_Peter_Nerlich.jpg'), gnome('wood-l.webp', CLOSE),
                   lomiri16('Picture_0B_by_freespace.jpg', 'f:0.3,0.2,0.75,0.8'),
                   lomiri16('greentock_by_Peter_Nerlich.jpg', 'f:0.35,0.2,0.75,0.8'),
                   lomiri16('Bridge_by_Sander_Klootwijk.jpg', 'f:0.3,0.1,0.7,0.9')]
for y, pick in enumerate(PHOTO_ABSTRACTS):
    replace(55, y, pick)
replace(47, 6, ukui('city.png'))
# The one abstract photograph of list 0 was a plain dark-blue crop.
replace(0, 20, ukui('the-mouse.jpg', '-'))
# A cat among the natural objects of list 25 gives way to a forest path.
replace(25, 39, plasma('Path', '-'))
# Painted landscapes of list 39 held two pairs of near twins; two Plasma paintings take one of each.
replace(39, 4, plasma('PastelHills', '-'))
replace(39, 6, plasma('Altai', '-'))
# Drawn stamps among the photographs of objects and of Christmas, and a mirrored twin, give way to
# photographs; a dark skyline gives way to a lit bridge at night.
def tux(path):
    return deb_pick(TUX, TUX_DIR + path + '.png', 'trim')


replace(46, 2, tux('medical/stethoscope'))
replace(46, 8, Pick('palapeli-data', 'usr/share/palapeli/collection/citrus-fruits.jpg', 'public domain',
                    'US Department of Agriculture'))
replace(46, 10, tux('military/ammunition/old_naval_shell'))
replace(46, 14, tux('medical/syringe'))
replace(28, 7, tux('seasonal/christmas/xmaswreath'))
replace(28, 10, tux('seasonal/christmas/xmas_tp_bulb'))
replace(42, 3, Pick('palapeli-data', 'usr/share/palapeli/collection/cincinnati-bridge.jpg', 'public domain', 'Derek Jensen'))
# Drawn dreidels, candles and outlines among the photographs of objects give way to photographs of
# wonders of the world, rocket engines, a launch pad, gravestones and fireworks.
def wonder(name):
    return gc_pick('explore_monuments.rcc', f'/gcompris/src/activities/explore_monuments/resource/wonders/{name}.webp')


DRAWN_OBJECTS = {
    57: {31: wonder('chichenItza'), 40: deb_pick(ES, ES_IMG + 'scene/engine.jpg'), 46: wonder('machuPicchu'),
         52: Pick(SKIMAGE, SK_DIR + 'rocket.jpg', 'public domain', 'SpaceX'), 58: wonder('petra')},
    54: {12: tux('seasonal/halloween/grave-a')},
    60: {1: wonder('greatWallofChina'), 3: deb_pick(ES, ES_IMG + 'scene/engine2.jpg'), 7: wonder('christTheRedeemer'),
         9: tux('seasonal/halloween/grave-b'), 15: tux('seasonal/newyears/fireworks2'), 21: wonder('colosseum'),
         25: deb_pick(ES, ES_IMG + 'scene/loc3.jpg')},
}
for list_index, places in DRAWN_OBJECTS.items():
    for y, pick in places.items():
        replace(list_index, y, pick)
# Two drawn party stamps among the objects, two faint fishes and an empty shell among the animals.
replace(36, 3, lomiri16('Wine_by_Jakkub_Mede.jpg'))
replace(36, 9, wonder('tajMahal'))
replace(56, 4, deb_pick(LOMIRI, 'usr/share/backgrounds/Kleiber_by_Lukas_Baubkus.jpg', 'f:0.36,0.22,0.72,0.7'))
replace(59, 14, lomiri16('friends_by_Aitzol_Berasategi.jpg'))
# A black echidna silhouette among the animal photographs gives way to a kingfisher.
replace(23, 64, gc_pick('erase.rcc', '/gcompris/src/activities/erase/resource/kingfisher.webp', 'f:0.2,0.1,0.8,0.9'))

# Animal, people and object photographs that no list had shown: the cats of the sliding puzzle, the
# photographed cut-outs of the children's programming kit's media library, a jellyfish and a coral
# reef from the paint program's templates and starters, the world-animals kangaroo, the dog the
# baby-shapes puzzle is made of, Bata drums and holly. They stand where list 59 showed close-ups of
# list 23's photographs again, where list 50 showed list 23's kingfisher again, where lists 37 and 60
# repeated a fireman, a gate and an amphitheatre shown elsewhere, and where list 28 held a blank star.
SCRATCH = 'scratch'
TAQUIN = 'gnome-taquin'
TUXPAINT = 'tuxpaint-data'


def scratch(path):
    # The copyright file names the media library by its source folder, Media/.
    holder, lic = licence_of(SCRATCH, 'Media/' + path)
    return Pick(SCRATCH, 'usr/share/scratch/Media/' + path, normal_licence(lic), clean_holder(holder) + ' (Scratch media library)',
                'trim')


def taquin_cat(name):
    holder, lic = licence_of(TAQUIN, 'data/themes/cats/' + name)
    return Pick(TAQUIN, 'usr/share/gnome-taquin/themes/cats/' + name, normal_licence(lic), clean_holder(holder))


def tuxpaint_template(name):
    holder, lic = licence_of(TUXPAINT, 'templates/' + name)
    return Pick(TUXPAINT, 'usr/share/tuxpaint/templates/' + name, normal_licence(lic), clean_holder(holder))


# The package's AUTHORS file gives the reef photograph's photographer and its public-domain source.
REEF = Pick(TUXPAINT, 'usr/share/tuxpaint/starters/reef-back.png', 'public domain',
            'Thomas K. Gibson, NOAA (Florida Keys National Marine Sanctuary)')
KANGAROO = gc_pick('explore_world_animals.rcc', '/gcompris/src/activities/explore_world_animals/resource/animals/kangaroo.webp')
# The puzzle's pieces put back on their board make the whole dog lying in the grass.
DOG_PIECES = '/gcompris/src/activities/babyshapes/resource/board/board5_0.qml'
DOG_HOLDER, DOG_LICENCE = gc_licence('/gcompris/src/activities/babyshapes/resource/dog1/dog1.webp')
DOG = Pick('generated', f'puzzle:{GC}:{gc_file("babyshapes.rcc", DOG_PIECES)}:685:407', normal_licence(DOG_LICENCE),
           clean_holder(DOG_HOLDER))
ANIMAL_PHOTOS = {
    11: taquin_cat('1-Cat_face_day.jpg'), 13: scratch('Costumes/Animals/bird-flying.gif'),
    15: tuxpaint_template('jellyfish.jpg'), 16: scratch('Costumes/Animals/buffalo1.gif'),
    17: taquin_cat('1-Jasmina.jpg'), 18: scratch('Costumes/Animals/insect1-a.gif'), 19: KANGAROO,
    20: scratch('Costumes/Animals/cow1.gif'), 21: taquin_cat('1-Tortoiseshell.jpg'),
    22: scratch('Costumes/Animals/grasshopper2.gif'), 23: DOG, 24: scratch('Costumes/Animals/squirrel1.png'),
    25: taquin_cat('1-maine.jpg'), 26: REEF, 27: scratch('Costumes/Animals/insect2.gif'), 28: taquin_cat('1-march.jpg'),
}
for y, pick in ANIMAL_PHOTOS.items():
    replace(59, y, pick)
replace(50, 2, scratch('Costumes/Animals/elephant.gif'))
replace(37, 2, scratch('Costumes/People/lee-fan.gif'))
replace(60, 2, world_music('africa'))
replace(60, 21, scratch('Costumes/Things/fire-hydrant.gif'))
# The holly was dealt to a flower place once and replaced there before this: no row holds it.
HOLLY = tux('plants/trees/holly_leaves')
assert not any(r[2].key == HOLLY.key for r in ROWS)
USED.discard(HOLLY.key)
replace(28, 12, HOLLY)

# Photographs for the animal and object places that still showed drawings or weak pictures: list
# 50's four drawn aquarium fish give way to a lorikeet, an eagle owl, a golden retriever and a
# chameleon (the desktop's avatar photographs), cut to the landscape shape that keeps the places
# medium; list 59's sixth cat to a goldfish; list 60's faint firework stamp to a hot-air balloon,
# its thin statue to the castle of Maintenon, and its second Mount Rushmore and second Statue of
# Liberty to a Chinese palace pagoda and a college hall.
LANDSCAPE_CUT = 'f:0,0.1,1,0.85'
ANIMAL_PHOTOS_MORE = {
    (50, 1): plasma_avatar('Parrot.png'), (50, 4): plasma_avatar('Owl.png'), (50, 7): plasma_avatar('Dog.png'),
    (50, 10): plasma_avatar('Chameleon.png'), (59, 28): plasma_avatar('Fish.png'),
    (60, 15): plasma_avatar('Air Balloon.png'),
    (60, 56): Pick('palapeli-data', 'usr/share/palapeli/collection/castle-maintenon.jpg', 'GFDL-1.2-or-later', 'Eric Pouhier'),
    (60, 70): Pick('python3-sklearn', 'usr/lib/python3/dist-packages/sklearn/datasets/images/china.jpg', 'CC-BY-2.0',
                   'danielbuechele (Flickr), per the README beside it'),
    (60, 74): scratch('Backgrounds/Outdoors/building-at-mit.jpg'),
}
for (list_index, y), pick in ANIMAL_PHOTOS_MORE.items():
    if list_index == 50:
        pick.crop = LANDSCAPE_CUT
    replace(list_index, y, pick)
# The photo album's demo pictures are its author's own: the package copyright, one GPL-2+ block
# for the whole package, covers them. His lop-eared rabbit takes list 59's third squirrel.
replace(59, 24, Pick('kphotoalbum', 'usr/share/kphotoalbum/demo/spiff.jpg', 'GPL-2.0-or-later',
                     'Jesper K. Pedersen (KPhotoAlbum demo album)', 'f:0.2,0.0,0.8,1.0'))
# A photographed teddy bear with a red bow, a Christmas present, in place of the list's third
# candy cane, a drawn one. The package copyright covers its pictures as GPL-2+; its README names
# who photographed each toy.
XTEDDY_HOLDER, XTEDDY_LICENCE = licence_of('xteddy', 'xteddy.png')
assert XTEDDY_LICENCE == 'GPL-2+', XTEDDY_LICENCE
replace(28, 9, Pick('xteddy', 'usr/share/xteddy/xteddy.png', normal_licence(XTEDDY_LICENCE), 'Stefan Gustavson (xteddy)', 'trim'))
# A drawn jack-o'-lantern among list 60's photographed objects gives way to a ring of coloured pencils.
replace(60, 27, plasma_avatar('Pencils.png'))
# Its dark strip of a rocket nozzle, which reads as nothing at its size, and its pale plume of smoke
# give way to books under a sprig of lavender and a football on a pitch.
for y, name, crop in ((3, 'Books.png', 'f:0,0.2,1,0.95'), (39, 'Soccer.png', 'f:0.35,0.1,1.0,0.95')):
    pick = plasma_avatar(name)
    pick.crop = crop
    replace(60, y, pick)
# The photographed candle moves from list 60's objects to the Christmas list, in place of its drawn
# bauble; list 60 takes a photograph of a game controller on a wooden table in its stead.
CANDLE = tux('seasonal/candle')
pick = plasma_avatar('Gamepad.png')
pick.crop = 'f:0,0.1,1,0.85'
replace(60, 33, pick)
USED.discard(CANDLE.key)
replace(28, 10, CANDLE)

# 41: photographs that read as abstract, in place of drawn clip-art patterns: close-ups of planets,
# reefs, planks, wood, clouds and water, cut from pictures nothing else in the catalogue uses.
def solar(name, crop):
    return gc_pick('solar_system.rcc', f'/gcompris/src/activities/solar_system/resource/{name}.webp', crop)


def reef(name, crop):
    return gc_pick('clickgame.rcc', f'/gcompris/src/activities/clickgame/resource/{name}.webp', crop)


PHOTO_TEXTURES = [
    plasma('Grey', 'f:0.3,0.1,0.7,0.9'), solar('jupiter', 'f:0.3,0.3,0.7,0.7'), reef('sea6', 'f:0.3,0.15,0.75,0.85'),
    gnome('wood-d.webp', CLOSE), plasma('BytheWater', 'f:0.3,0.55,0.55,1.0'), solar('sun', 'f:0.3,0.3,0.65,0.65'),
    reef('sea5', 'f:0.2,0.0,0.8,1.0'), lomiri16('life_by_Aitzol_Berasategi.jpg', 'f:0.42,0.62,0.54,0.84'),
    plasma('OneStandsOut', 'f:0.1,0.1,0.45,0.7'), solar('venus', 'f:0.3,0.3,0.7,0.7'),
    reef('sea3', 'f:0.3,0.3,0.7,0.9'), plasma('EveningGlow', 'f:0.4,0.0,0.6,0.36'),
    lomiri16('aitzgorri_by_Aitzol_Berasategi.jpg', 'f:0.82,0.35,0.98,0.6'), plasma('ColdRipple', 'f:0.35,0.6,0.6,1.0'),
    solar('mars', 'f:0.3,0.3,0.65,0.65'), reef('sea4', 'f:0.3,0.2,0.75,0.8'), plasma('Kite', 'f:0.0,0.0,0.3,0.5'),
    Pick(SKIMAGE, SK_DIR + 'microaneurysms.png', 'CC0-1.0', 'Andreas Maier'), lomiri16('picosdeeuropa_by_Aitzol_Berasategi.jpg', 'f:0.15,0.0,0.4,0.35'),
    reef('sea2', 'f:0.4,0.1,0.9,0.9'), solar('earth', 'f:0.6,0.22,0.82,0.44'),
]
for y, pick in enumerate(PHOTO_TEXTURES):
    # Every other close-up is large, so the list offers both sizes.
    replace(41, y, pick, '96x96' if y % 2 else '72x72')

# 15: single figures from Gauguin's and Bruegel's paintings in place of three overlapping crops of
# Renoir's crowded dance.
def baby_figure(name):
    return gc_painting('babyshapes.rcc', BABY + name + '.webp', 'trim')


# The figures keep their own shape inside the list's frame, so no head or foot is cut off.
replace(15, 9, baby_figure('Paul_Gauguin_006_jeunes_filles'), 'fit72x96')
replace(15, 12, baby_figure('Pieter_Bruegel_musicien'), 'fit72x96')
replace(15, 15, baby_figure('Pieter_Bruegel_fillette'), 'fit72x96')

# People, whole and well framed, in place of a dark foundry, a festival crowd at night and a thin
# strip of a stage: the furnace worker taken whole from his photograph, a didgeridoo player and a
# choir in costume. A painting of one room stands where a second crop of a painting shown whole in
# list 0 stood.
def shape_board(n):
    inner = f'/gcompris/src/activities/babyshapes/resource/board/board7_{n}.qml'
    return Pick('generated', f'shapes:{GC}:{gc_file("babyshapes.rcc", inner)}', 'GPL-3.0-or-later',
                'GCompris contributors (public-domain painting)', '-', 'painting')


replace(58, 0, deb_pick(ES, ES_IMG + 'scene/loc1.jpg', 'f:0.5,0.05,0.95,0.95'))
replace(58, 1, world_music('australia'))
replace(58, 2, world_music('italy'))
replace(34, 6, shape_board(3))

# 64: pixel landscapes drawn by the builder (sky, peaks, water and ground in a few flat colours, with
# the dungeon tiles' trees), in place of posterised landscape photographs. The larger and smaller
# boards alternate as before, both of the medium size class.
LAND_THEMES = ['meadow', 'alpine', 'sunset', 'night', 'autumn', 'winter', 'desert', 'dawn', 'storm', 'tropic', 'maple']
LAND_CREDIT = ('GPL-3.0-or-later', 'Quorvel (drawn by the builder, with Dungeon Crawl Stone Soup trees)')


def drawn_land(theme, seed, size):
    return Pick('generated', f'land:{theme}:{seed}:{size}', *LAND_CREDIT, '-', 'pixelart')


for y in range(41):
    size = '72x48' if y % 2 else '90x60'
    replace(64, y, drawn_land(LAND_THEMES[y % len(LAND_THEMES)], (y * 7) + 3, size), size, 'nearest')

# 1: a farmer for the boy's face, a twin of the child's face beside it; the fantasy spares would
# give this natural place a fantasy figure.
replace(1, 13, Pick(TWITTER, 'img/twitter/64/1f468-200d-1f33e.png', 'CC-BY-4.0', 'Twitter, Inc and other contributors (Twemoji)',
                    'trim', 'pixelart'))

# Sparse plant cut-outs (the deny list now turns them down) and thin slivers in the object lists, and a recoloured twin among the
# animals, give way to photographs that fill their boards: a tree, pebbles and a mossy log among the
# natural objects; a cheese snack, a fortune cookie and a toy brick where a lavender, a thyme and a
# syringe stood; a lamp, a sports car and a fruit platter for a spade, an airliner and the fourth
# wrench of list 57; a cat for the second discus, the same fish recoloured.
# The tree's photograph is a whole scene: its trunk and crown are cut from the middle.
TREE = scratch('Backgrounds/Nature/tree.jpg')
TREE.crop = 'f:0.15,0.0,0.85,1.0'
replace(9, 2, TREE)
replace(9, 3, tuxpaint_template('rocks.jpg'))
replace(9, 7, tuxpaint_template('mossy_log.jpg'))
# A frame a little under the list's largest keeps the place's medium size class.
replace(0, 34, scratch('Costumes/Things/cheesy-puffs.gif'), 'fit88')
replace(11, 4, scratch('Costumes/Things/fortune_cookie.gif'))
# The syringe's place is a small board: the brick is fitted to that size.
replace(46, 14, scratch('Costumes/Things/lego.gif'), 'fit36')
replace(57, 42, scratch('Costumes/Things/lamp.gif'))
replace(57, 44, plasma_avatar('Car.png'))
replace(57, 60, scratch('Costumes/Things/fruit_platter.gif'))
replace(23, 77, plasma_avatar('Cat.png'))
# A cup of coffee stood on a place of abstract photographs: a close look at burnt bark reads as one.
replace(0, 5, tuxpaint_template('burnt_bark.jpg'))

# Subjects that came back too often in one list: eight solar panels and five windmills among list
# 25's nature photographs, five windmills and a wind turbine among list 46's objects, five pyramids
# across the two city lists, ten trains among list 63's drawn objects. Some of each give way to a
# subject of their own, and the rest stay.
def backdrop(path, crop='-'):
    pick = scratch('Backgrounds/' + path)
    pick.crop = crop
    return pick


for y, pick in ((38, tuxpaint_template('cliff.jpg')), (47, tuxpaint_template('ocean_waves.jpg')),
                (55, tuxpaint_template('trees_at_dusk.jpg')), (63, tuxpaint_template('sun_behind_clouds.jpg')),
                (71, backdrop('Nature/water-and-rocks.jpg')), (79, backdrop('Nature/lake.jpg'))):
    replace(25, y, pick)
for y, pick in ((7, plasma_avatar('Bulb.png')), (11, scratch('Costumes/Transportation/bike.gif')),
                (13, scratch('Costumes/Things/tennisball.png'))):
    replace(46, y, pick)
replace(30, 15, backdrop('Outdoors/mansion.jpg'))
replace(42, 2, backdrop('Outdoors/city-with-water.jpg'))
# A bicycle, a tractor, an auto rickshaw, a kick scooter and a taxi keep the list's ground transport.
# The trains they replace leave the list's spares too, or the build would keep them where they stand.
TRAINS_OUT = ('1f685', '1f688', '1f68a', '1f69d', '1f69e')
for y, code in ((12, '1f6b2'), (21, '1f69c'), (29, '1f6fa'), (33, '1f6f4'), (35, '1f695')):
    replace(63, y, Pick(TWITTER, f'img/twitter/64/{code}.png', 'CC-BY-4.0', 'Twitter, Inc and other contributors (Twemoji)',
                        'trim', 'pixelart'))

# List 57 showed four screwdrivers and, after its slivers left, still three wrenches: two of the
# screwdrivers give way to a jar of paint brushes and a domed marble chapel, and the wrench cut-out
# stamp to a schooner under sail.
replace(57, 4, plasma_avatar('Brushes.png'))
replace(57, 8, scratch('Costumes/Things/marble-building.gif'))
replace(57, 54, scratch('Costumes/Transportation/sail-boat.gif'))

# Spaceships: the first ships in file order left thin grey strips on list 14, hulls seen end on. Ships
# about as wide as they are long and painted in more than grey take their places. The small places
# keep a 36 frame, so the wider hull stays within their size class; the medium one keeps 56. The
# thin strips that stood there as spares are on the deny list, or the build would keep them.
for y, name, size in ((3, 'wardragon', 'fit36'), (4, 'gunboat', 'fit56'), (5, 'pug arfecta', 'fit36'),
                      (6, 'clipper', 'fit36'), (8, 'earth shaper', 'fit36')):
    replace(14, y, deb_pick(ES, ES_IMG + f'ship/{name}.png', 'trim', 'pixelart'), size)

# ---------------------------------------------------------------- per-file credits

def rcc_read(archive, inner):
    """The bytes of one file inside a Qt resource archive (stored, zlib or zstd)."""
    b = open(os.path.join(ROOT, GC, GC_RCC, archive), 'rb').read()
    _, version, tree, data, names = struct.unpack('>4sIIII', b[:20])
    size = 22 if version >= 2 else 14

    def name(off):
        n = struct.unpack('>H', b[names + off:names + off + 2])[0]
        return b[names + off + 6:names + off + 6 + 2 * n].decode('utf-16-be')
    node = 0
    for part in inner.strip('/').split('/'):
        o = tree + node * size
        count, first = struct.unpack('>II', b[o + 6:o + 14])
        node = next((first + c for c in range(count)
                     if name(struct.unpack('>I', b[tree + (first + c) * size:][:4])[0]) == part), None)
        if node is None:
            return None
    o = tree + node * size
    flags = struct.unpack('>H', b[o + 4:o + 6])[0]
    offset = struct.unpack('>I', b[o + 10:o + 14])[0]
    length = struct.unpack('>I', b[data + offset:data + offset + 4])[0]
    raw = b[data + offset + 4:data + offset + 4 + length]
    return zlib.decompress(raw[4:]) if flags & 1 else raw


README_LICENCES = {'PUBLIC-DOMAIN': 'public domain', 'CC0': 'CC0-1.0', 'CC0-1.0': 'CC0-1.0', 'GPLV3': 'GPL-3.0-only',
                   'GPL-3+': 'GPL-3.0-or-later', 'GPLV3+': 'GPL-3.0-or-later',
                   'GPLV3-OR-LATER': 'GPL-3.0-or-later', 'GPLV2+': 'GPL-2.0-or-later'}


def readme_licence(text):
    key = re.sub(r'\s+', '-', text.strip()).upper()
    if key in README_LICENCES:
        return README_LICENCES[key]
    m = re.match(r'^CC-(BY(?:-SA)?)-?([0-9.]+)$', key)
    return f'CC-{m.group(1)}-{m.group(2)}' if m else None


READMES = {}
PICTURE_LINE = re.compile(r'^\s*[\w.-]+\.(webp|png|jpg|jpeg|svg)\s*$')
BASED_ON = re.compile(r'based on an? (?:original )?(?:photo|image|picture) by ([^,]+), licen[cs]e ([A-Za-z0-9 .-]+?)\s*(?:,|$)')
PAINTED_BY = re.compile(r'based on an? (?:original )?painting by ([^,.]+)[,.]\s*public domain', re.I)


def readme_entries(archive, folder):
    """File name -> (author, licence or None) from the README beside the pictures of an activity."""
    if (archive, folder) not in READMES:
        entries = {}
        data = rcc_read(archive, folder + 'README') if folder + 'README' in set(rcc_entries(archive)) else None
        for block in re.split(r'\n\s*\n', data.decode('utf-8', 'replace')) if data else []:
            fields, files, in_files = {}, [], False
            for line in block.split('\n'):
                m = re.match(r'^\s*([A-Za-z]+):\s*(.*)$', line)
                if m and m.group(1) in ('Copyright', 'License', 'Source', 'Files', 'Comments', 'Comment'):
                    in_files = m.group(1) == 'Files'
                    fields.setdefault(m.group(1), m.group(2).strip())
                    if in_files and m.group(2).strip():
                        files += m.group(2).split()
                elif (in_files or PICTURE_LINE.match(line)) and line.strip():
                    # Some blocks list their files with no "Files:" line before them.
                    files += line.split()
            author, licence = clean_holder(fields.get('Copyright', '')), readme_licence(fields.get('License', ''))
            # "based on a photo by NAME, license LICENCE, source at URL": the picture is the
            # photographer's, under the photograph's licence, whatever the block's own lines say.
            based = BASED_ON.search(fields.get('Comment', '') or fields.get('Comments', ''))
            if based:
                author = based.group(1).strip()
                licence = readme_licence(based.group(2)) or licence
            painted = PAINTED_BY.search(fields.get('Comment', '') or fields.get('Comments', ''))
            if painted:
                author, licence = painted.group(1).strip() + ' (painting)', 'public domain'
            for f in files:
                entries[f] = (author, licence)
        READMES[(archive, folder)] = entries
    return READMES[(archive, folder)]


def readme_credit(pick):
    """The photographer and licence that an activity's README gives for a picture, if it names one."""
    if pick.package != GC or '!' not in pick.file:
        return None
    archive = os.path.basename(pick.file.split('!')[0])
    inner = pick.file.split('!')[1]
    folder = inner
    while folder.count('/') > 4:
        folder = folder[:folder.rstrip('/').rfind('/') + 1]
        hit = readme_entries(archive, folder).get(inner[len(folder):])
        if hit:
            return hit
    return None


# Drawn stamps of objects for the stamp list, whose places are drawn objects but held animal
# photographs, and drawn animals for the abstract list's painted places.
def lang_word(name):
    return gc_pick('lang.rcc', f'/gcompris/src/activities/lang/resource/words_sample/{name}.webp', 'trim', 'painting')


for y, n in zip(range(1, 8), ['apple', 'color', 'strawberry', 'pear', 'pink', 'lemon', 'raspberry']):
    replace(3, y, lang_word(n))
# Each keeps its place's size class: medium, medium, large.
for y, n, size in ((0, 'frog', 'fit64'), (1, 'snake', 'fit64'), (4, 'turtle', 'fit110')):
    replace(10, y, lang_word(n), size)

# ---------------------------------------------------------------- spares

# Spares stand in where a place's own picture breaks the builder's rules (a repeat, a sliver, a flat
# board). Each is offered, in order, to every place of its list whose tags hold its words; the
# builder takes the first that passes and never takes a source twice, so lists may share spares.
SPARES = []
FLARE = 'flare-game'
FLARE_PORTRAITS = [deb_pick(FLARE, f, 'trim', 'painting', 'CC-BY-SA-3.0', 'Clint Bellanger and the Flare contributors')
                   for f in files_under(FLARE, 'usr/share/games/flare/mods/fantasycore/images/portraits', ('.png',))
                   if 'dog' not in f and 'border' not in f]


def left(*pools):
    """What the pools still hold, without taking it: spares are only ever taken by the builder."""
    return [p for pool in pools for p in pool.picks if p.key not in USED]


def spare(list_index, words, picks, size, flt):
    # A spare takes the size its list's own pictures mostly have, so it lands in their size class.
    sizes = [r[3] for r in ROWS if r[0] == list_index]
    size = max(set(sizes), key=sizes.count) if sizes else size
    for pick in picks:
        SPARES.append((list_index, '*' + words, pick, size, flt))


FANTASY_PEOPLE = left(WES_PEOPLE)
spare(1, 'pixelart person', FANTASY_PEOPLE, 'fit36', 'pixel')
spare(1, 'pixelart object fantasy', left(CRAWL_ITEMS), 'native', 'nearest')
spare(1, 'pixelart object natural', emoji_pool('spare fruit', GOOGLE, ['food-fruit', 'food-vegetable']).picks, 'fit32', 'pixel')
spare(2, 'pixelart animal', left(WES_BEASTS), 'fit48', 'pixel')
spare(2, 'pixelart object fantasy', left(CRAWL_ITEMS), 'native', 'nearest')
spare(4, 'pixelart object fantasy', left(WES_ITEMS), 'native', 'nearest')
for l in (5, 6, 7, 12):
    spare(l, 'pixelart person', FANTASY_PEOPLE, 'fit48' if l != 12 else 'fit36', 'pixel')
    spare(l, 'pixelart animal', left(WES_BEASTS), 'fit48' if l != 12 else 'fit36', 'pixel')
    spare(l, 'pixelart object', left(CRAWL_ITEMS, WES_ITEMS), 'native', 'nearest')
spare(13, 'painting person', FLARE_PORTRAITS + left(WES_PORTRAITS), '96x96', 'area')
spare(14, 'pixelart object', left(SHIPS), 'fit56', 'pixel24')
# Classic portraits want people as painters paint them, not elves and mermen: the Flare portraits only.
spare(15, 'painting person', FLARE_PORTRAITS, 'fit72x96', 'area')
spare(18, 'pixelart object', emoji_pool('more fruit', GOOGLE, ['food-fruit', 'food-vegetable']).picks
      + emoji_pool('twitter fruit', TWITTER, ['food-fruit', 'food-vegetable']).picks, 'fit32', 'pixel16')
spare(19, 'pixelart person', left(PIX_PEOPLE_N) + FANTASY_PEOPLE, 'fit32', 'pixel16')
spare(20, 'pixelart object', left(CRAWL_ITEMS), 'native', 'nearest')
spare(21, 'pixelart object', left(WES_ITEMS) + left(CRAWL_ITEMS), 'native', 'nearest')
# Thin line stars on white make poor boards: the spares leave them out.
NO_STARS = [p for p in left(ABSTRACTS) if '/stars/' not in p.file]
# Wallpapers no list has shown yet.
spare(24, 'object', NO_STARS + [plasma(n) for n in ('Autumn', 'MilkyWay', 'summer_1am', 'DarkestHour')]
      + [ukui('firstgeneration.jpg'),
         # Its metadata is the older desktop-file kind: author and licence from there.
         Pick(PLASMA, PLASMA_DIR + 'SafeLanding/contents/images/5120x2880.jpg', 'CC-BY-SA-4.0', 'Louis Durrant',
              'f:0.22,0.0,0.78,1.0', 'painting')], '88x88', 'area')
# Photographed cut-outs that no list took: plants, mushrooms, trees, nuts, coins, a teddy bear.
TUX_SPARE_PHOTOS = [deb_pick(TUX, TUX_DIR + f, 'trim') for f in [
    'plants/mushrooms/cep.png', 'plants/trees/pinecone.png', 'plants/lavender.png', 'plants/trees/rambutan.png',
    'plants/mushrooms/cep-1.png', 'plants/trees/birch.png', 'plants/eggplant.png', 'plants/trees/holm_oak.png',
    'food/nuts/walnut_shelled.png', 'plants/thyme.png', 'plants/trees/liberia-palm.png', 'plants/mushrooms/cep-2.png',
    'plants/lettuce_bolted.png', 'animals/mammals/bears/toys/edward_bear.png', 'animals/shellfish/murray-mussel.png']
    + [f[len(TUX_DIR):] for f in TUX_ALL if '/money/' in f and ('/coins/' in f or '/japanese/' in f)]]
for l in (0, 8, 9, 11, 16, 17, 25, 30, 33, 36, 46, 51, 54, 57, 60):
    spare(l, 'photo object', TUX_SPARE_PHOTOS, None, 'area')
# The desktop's flower photographs; its copyright file covers them with the rest of the package,
# and the folder's own credits name who took them.
LXQT = 'lxqt-themes'
# The small subjects are cut out of their wide blurred backgrounds, or they vanish on a board.
LXQT_FLOWERS = [deb_pick(LXQT, 'usr/share/lxqt/wallpapers/' + name, crop, 'photo', None, author)
                for name, crop, author in (('flowers.png', '-', 'stefonarch, LXQt team'),
                                           ('butterfly.png', 'f:0.22,0.05,0.62,0.8', 'stefonarch, LXQt team'),
                                           ('appleflower.png', 'f:0.35,0.15,0.75,0.9', 'stefonarch, LXQt team'),
                                           ('Butterfly-Kenneth-Wimer.jpg', 'f:0.3,0.25,0.7,0.9', 'Kenneth Wimer, LXQt team'))]
# The learning library's sample dahlia. Its package copyright covers only the code; the README
# beside the picture gives its licence and photographer, and that is what the picture is under.
LXQT_FLOWERS.append(Pick('python3-sklearn', 'usr/lib/python3/dist-packages/sklearn/datasets/images/flower.jpg', 'CC-BY-2.0',
                         'vultilion (Flickr), per the README beside it', 'f:0.15,0,0.85,1', 'photo'))
# Flower lists take the plants alone.
for l in (31, 45, 52):
    spare(l, 'photo object', [p for p in TUX_SPARE_PHOTOS if '/plants/' in p.file], None, 'area')
    spare(l, 'photo object', LXQT_FLOWERS, None, 'area')
spare(40, 'painting object', left(WES_ATTACKS), 'native', 'area')
for l, size in ((47, '64x64'), (48, '80x80'), (49, '96x96')):
    spare(l, 'painting object', [p for p in left(OCAL_PATTERNS, ABSTRACTS) if '/stars/' not in p.file], size, 'area')
for l in (22, 26, 27, 32, 35, 44):
    spare(l, 'photo object', left(LANDSCAPES), '96x64', 'area')
# More furnished rooms, from wall, floor and pattern combinations the list does not use.
ROOM_SPARES = []
for k in range(60):
    wall, floor, pattern = WALLS[(k * 5 + 3) % len(WALLS)], FLOORS[(k * 7 + 2) % len(FLOORS)], PATTERNS[(k + 1) % len(PATTERNS)]
    wall_items, floor_items = THEMES[(k * 3 + 1) % len(THEMES)]
    back = wall_items[k % len(wall_items)]
    front = '.'.join(floor_items[(k + j * 2) % len(floor_items)] for j in range(2 + k % 2))
    ROOM_SPARES.append(Pick('generated', f'room:{wall}:{floor}:{pattern}:{back}:{front}', 'Apache-2.0',
                            'Quorvel (drawn from Google Noto Emoji)', '-', 'pixelart'))
spare(61, 'pixelart object', ROOM_SPARES, '48x48', 'pixel24')
spare(62, 'pixelart object', emoji_pool('more kawaii', GOOGLE, ['food-sweet', 'drink', 'game', 'event', 'household',
                                                                 'food-asian', 'toy', 'sport', 'arts & crafts']).picks,
      'fit40', 'pixel24')
spare(63, 'pixelart object', [p for p in emoji_pool('more objects', TWITTER, ['clothing', 'music', 'musical-instrument', 'phone', 'computer',
                                                                   'light & video', 'book-paper', 'money', 'mail', 'writing',
                                                                   'office', 'lock', 'tool', 'science', 'medical',
                                                                   'household', 'other-object', 'transport-ground',
                                                                   'transport-water', 'transport-air', 'sport', 'game']).picks
      if not p.file.endswith(tuple(c + '.png' for c in TRAINS_OUT))], 'fit32', 'pixel16')
spare(65, 'pixelart object', emoji_pool('more nature', GOOGLE, ['plant-flower', 'plant-other', 'food-vegetable', 'sky & weather',
                                                                'food-prepared', 'food-marine', 'dishware', 'place-geographic',
                                                                'place-other']).picks, 'fit36', 'pixel16')

# Abstract lists: designs drawn from a seed in place of recoloured twins of one clip-art pattern, and
# abstract photographs (the Earth from orbit, lit tunnels, clouds) in place of ordinary photographs.
def drawn(style, seed, size):
    return Pick('generated', f'abstract:{style}:{seed}:{size}', 'GPL-3.0-or-later', 'Quorvel (drawn by the catalogue builder)',
                '-', 'painting')


DRAWN_STYLES = ['mosaic', 'shapes', 'tiles', 'rings', 'waves', 'blocks', 'rays']
# The places that showed a recoloured twin of a pattern earlier in the catalogue, told by eye where
# the hash can't (a swap of colours that moves brightness round, a pattern turned a quarter); in
# list 24 also the light twin of the dark Adwaita triangles and a second grey silk of the same set,
# and in list 47 three boards of hairlines (a dotted net, pinstripes, jigsaw outlines) that leave
# nothing to paint but thin lines on one ground.
DRAWN_PLACES = {47: ('64x64', [0, 4, 5, 8, 14, 16, 17, 18]),
                48: ('80x80', [0, 3, 4, 5, 6, 8, 10, 12, 13, 14, 15, 17, 18, 19]),
                49: ('96x96', [2, 8, 14, 19]),
                24: ('88x88', [11, 14, 23, 32, 35, 37, 38, 41, 48, 52, 54, 55, 56, 57])}
# Places found later are drawn after these, each naming its style, so the designs already shown keep
# their seeds.
DRAWN_LATER = [(24, (3, 'mosaic')), (24, (28, 'shapes')), (47, (1, 'mosaic')), (47, (9, 'tiles')), (47, (10, 'shapes'))]
# The builder picks a design's palette as its seed modulo the palette count; no two designs share
# both style and palette, or they would read as one design twice.
DRAWN_PALETTES = 12
DRAWN_TAKEN = set()


def drawn_seed(style, seed):
    while (style, seed % DRAWN_PALETTES) in DRAWN_TAKEN:
        seed += 1
    DRAWN_TAKEN.add((style, seed % DRAWN_PALETTES))
    return seed


for list_index, (size, places) in DRAWN_PLACES.items():
    for k, y in enumerate(places):
        style = DRAWN_STYLES[(k + list_index) % len(DRAWN_STYLES)]
        replace(list_index, y, drawn(style, drawn_seed(style, list_index * 100 + y), size), size)
for list_index, (y, style) in DRAWN_LATER:
    size = DRAWN_PLACES[list_index][0]
    replace(list_index, y, drawn(style, drawn_seed(style, list_index * 100 + y), size), size)
for list_index, (size, places) in DRAWN_PLACES.items():
    # A few more designs stand by, in case one of the above comes out too like a picture already chosen.
    spare(list_index, 'painting object abstract',
          [drawn(DRAWN_STYLES[k], drawn_seed(DRAWN_STYLES[k], list_index * 100 + 50 + k), size) for k in range(len(DRAWN_STYLES))],
          size, 'area')


def land_photo(name, crop='-'):
    return deb_pick(ES, ES_IMG + 'land/' + name + '.jpg', crop)


ABSTRACT_PHOTOS = [land_photo('nasa8', 'f:0.3,0.0,0.8,1.0'), land_photo('space6', 'f:0.25,0.0,0.75,1.0'),
                   deb_pick(LXQT, 'usr/share/lxqt/wallpapers/cloud.png', 'f:0.3,0.1,0.7,0.8', 'photo', None, 'LXQt team'),
                   land_photo('space2', 'f:0.3,0.0,0.7,1.0'), land_photo('nasa9', 'f:0.1,0.0,0.6,1.0'),
                   land_photo('space7', 'f:0.55,0.0,1.0,1.0'), land_photo('space1', 'f:0.3,0.0,0.7,1.0')]
for y, pick in enumerate(ABSTRACT_PHOTOS):
    replace(55, y, pick)
spare(55, 'photo object abstract',
      [gc_pick('solar_system.rcc', '/gcompris/src/activities/solar_system/resource/mercury.webp', 'f:0.3,0.3,0.7,0.7'),
       deb_pick(LXQT, 'usr/share/lxqt/wallpapers/after-the-rain.jpg', 'f:0.35,0.1,0.65,0.6', 'photo', None, 'stefonarch, LXQt team'),
       land_photo('space3', 'f:0.3,0.0,0.7,1.0'), land_photo('space0', 'f:0.3,0.0,0.7,1.0')], '72x72', 'area')

# Painting lists: places that showed a second look at a painting shown elsewhere get paintings of
# their own: Bosschaert's flower basket and the Lady with the Unicorn from the shape boards, and the
# painted scenes of the Wesnoth campaigns (ships at sea, a great tree, a road, a mountain valley). Louis Braille's
# round portrait is fitted whole, as a cut-out must be. List 0's close-up of Ejiri gives way, not the
# old-paintings list's whole print of it.
def campaign_story(package, campaign, name, crop='-'):
    return deb_pick(package, f'usr/share/games/wesnoth/1.16/data/campaigns/{campaign}/images/story/{name}.jpg', crop,
                    'painting', 'GPL-2.0-or-later', 'The Battle for Wesnoth artists')


def trow(name, crop='f:0.1,0.0,0.9,1.0'):
    return campaign_story('wesnoth-1.16-trow', 'The_Rise_Of_Wesnoth', name, crop)


replace(38, 2, shape_board(4))
for y, name in zip(range(3, 9), ['trow_story_13-Peoples_in_Decline', 'trow_intro_06', 'trow_intro_01', 'trow_intro_02',
                                 'trow_intro_05', 'trow_story_15-A_New_Land']):
    # A 4:3 frame keeps the list's large size class.
    replace(38, y, trow(name), '110x80')
replace(39, 3, trow('trow_story_04b-The_Midlands', '-'))
replace(0, 31, trow('trow_story_03-A_Harrowing_Escape', 'f:0.0,0.0,0.5,1.0'))
replace(15, 26, gc_pick('louis-braille.rcc', '/gcompris/src/activities/louis-braille/resource/louis.webp', '-', 'painting'))
replace(15, 28, Pick('generated', shape_board(2).file, shape_board(2).licence, shape_board(2).author, 'f:0.25,0.0,0.75,1.0',
                     'painting'))
replace(15, 29, campaign_story('wesnoth-1.16-httt', 'Heir_To_The_Throne', 'httt_story6', 'f:0.25,0.0,0.65,1.0'))

# Old paintings by Berthe Morisot, from the blog theme that shows them: the six campaign scenes of
# the old-paintings list (digital paintings of today, not old ones) give way to her gardens, woods
# and flowers, fitted whole, and the classic portraits' elf and fantasy figure to her self-portrait
# and her young woman in mauve. The package's copyright file gives its code's licence for every file;
# the theme's readme, beside the pictures, says what they are: the painter's art, in the public domain.
MORISOT = 'wordpress-theme-twentytwentyone'
MORISOT_DIR = 'usr/share/wordpress/wp-content/themes/twentytwentyone/assets/images/'


def morisot(name, crop='-'):
    return Pick(MORISOT, MORISOT_DIR + name + '.jpg', 'public domain', 'Berthe Morisot (painting)', crop, 'painting')


for y, name in zip(range(3, 9), ['Reading', 'in-the-bois-de-boulogne', 'the-garden-at-bougival-1884',
                                 'villa-with-orange-trees-nice', 'roses-tremieres-hollyhocks-1884', 'Daffodils']):
    replace(38, y, morisot(name), 'fit110')
# A 3:4 frame of the whole height, as the list's other portraits have.
replace(15, 8, morisot('self-portrait-1885', 'f:0.04,0.0,0.96,1.0'), '72x96')
# The elf that stood in at 8 is one of the list's spares: it leaves them, or the build would keep
# showing it there.
SPARES[:] = [s for s in SPARES if not (s[0] == 15 and s[2].file.endswith('/portraits/female04.png'))]
replace(15, 29, morisot('young-woman-in-mauve', 'f:0.035,0.0,0.965,1.0'), '72x96')

# Christmas: the drawn bow, Santa hat and holly among the list's photographs give way to snowy
# photographs from the landing scenes: fir trees under snow in fog, firs in the winter sun and a
# snowy peak over a fir forest, each a square of one side. The copyright file's wide snow10* entry
# would also cover Chris Pickel's photograph, but his own entry and its name say it is his, under his
# share-alike licence, so that is what it is credited under.
def winter(name, crop, by_sfiera=False):
    if by_sfiera:
        return Pick(ES, ES_IMG + 'land/' + name + '.jpg', 'CC-BY-SA-4.0', 'Chris Pickel (sfiera.net)', crop)
    return deb_pick(ES, ES_IMG + 'land/' + name + '.jpg', crop)


replace(28, 8, winter('snow11-sfiera', 'f:0.0,0.0,0.5,1.0', True))
replace(28, 11, winter('snow10-sfiera', 'f:0.5,0.0,1.0,1.0', True))
replace(28, 12, winter('snow4', 'f:0.25,0.0,0.75,1.0'))

# The package's copyright file credits many activity pictures to its catch-all entry; the READMEs
# beside them name the real photographers and licences, so those win.
for rows in (ROWS, SPARES):
    for i, (l, pos, pick, size, flt) in enumerate(rows):
        credit = readme_credit(pick)
        if credit:
            author, licence = credit
            author = pick.author if author == 'unknown' else author
            if licence is None:
                raise SystemExit(f'{pick.file}: the README gives a licence this script does not know')
            rows[i] = (l, pos, Pick(pick.package, pick.file, licence, author, pick.crop, pick.kind), size, flt)

# Drawn landscapes with other seeds, for any place of list 64 whose own picture a rule turns down.
spare(64, 'pixelart object', [drawn_land(LAND_THEMES[k % len(LAND_THEMES)], 500 + (k * 13), '90x60') for k in range(22)],
      '90x60', 'nearest')

# ---------------------------------------------------------------- written after the spares

# Catalogue version 4 gave the abstract lists pattern and knot spares, the animal list a chameleon
# and a cat, and list 4 a kiwi, as rows after all the others; they are kept here so the manifest
# this script writes still holds them, in the same order.
AFTER = []
V4_PATTERNS = ['pattern-crosses-3', 'pattern-diamond-harlequin-3', 'pattern-diamond-squares-4', 'pattern-diamond-cubes-3', 'pattern-diamond-squares-3', 'pattern-dot-grid-0002', 'pattern-dot-grid-0001', 'pattern-diamond-harlequin-4', 'pattern-diamond-cubes-2', 'pattern-deltoids-2', 'pattern-danger-sign-cross-1', 'pattern-arrows-reverse-1', 'pattern-diamond-harlequin-2', 'pattern-diamond-squares-2', 'pattern-deltoids-3', 'pattern-diamond-harlequin-1', 'pattern-diamond-squares-1', 'pattern-diamond-cubes-1', 'pattern-deltoids-1', 'pattern-deltoids-4']
V4_KNOTS = ['decorations/solomons_knot_ganson', 'decorations/motivo_geometrico_archit_01', 'shapes/golden_hug_joel_montes_d_',
            'decorations/decorazione_architetto_f_01', 'decorations/celtic_triskell_01']
OCAL_CREDIT = ('public domain', 'Open Clip Art Library contributors')
for l, size in ((24, '88x88'), (47, '64x64'), (48, '80x80'), (49, '96x96')):
    for n in V4_PATTERNS:
        AFTER.append((l, '*painting object abstract',
                      Pick(OCAL, OCAL_DIR + 'special/patterns/' + n + '.png', *OCAL_CREDIT, 'flat:FFFFFF', 'painting'), size, 'area'))
AFTER.append((59, 7, Pick('palapeli-data', 'usr/share/palapeli/collection/panther-chameleon-female.jpg', 'GFDL-1.2-or-later',
                          'B. Navez and others'), 'fit72', 'area'))
AFTER.append((59, 9, Pick(SKIMAGE, SK_DIR + 'chelsea.png', 'CC0-1.0', 'Stefan van der Walt'), 'fit72', 'area'))
AFTER.append((4, 4, Pick(GOOGLE, 'img/google/64/1f95d.png', 'Apache-2.0', 'Google (Noto Emoji)', 'trim', 'pixelart'), 'fit40', 'pixel'))
for l, size in ((47, 'fit64'), (48, 'fit80')):
    for n in V4_KNOTS:
        AFTER.append((l, '*painting object abstract', Pick(OCAL, OCAL_DIR + n + '.png', *OCAL_CREDIT, 'trim', 'painting'), size, 'area'))

# ---------------------------------------------------------------- write

with open(os.path.join(HERE, 'manifest.tsv'), 'w') as out:
    out.write('# Written by make_manifest.py from the cached source packages; the builder reads only this file.\n')
    out.write('list\tposition\tpackage\tfile\tcrop\tsize\tfilter\tlicence\tauthor\n')
    for list_index, pos, pick, size, flt in ROWS + SPARES + AFTER:
        out.write(f'{list_index}\t{pos}\t{pick.package}\t{pick.file}\t{pick.crop}\t{size}\t{flt}\t{pick.licence}\t{pick.author}\n')
counts = {}
for r in ROWS:
    counts[r[0]] = counts.get(r[0], 0) + 1
for i, name, need in LISTS:
    if counts.get(int(i), 0) < int(need):
        print(f'list {i} {name}: {counts.get(int(i), 0)} of {need}')
print(len(ROWS), 'rows')
