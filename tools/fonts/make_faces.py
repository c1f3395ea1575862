#!/usr/bin/env python3
"""Makes the faces the game draws its other scripts with, from Noto Sans, into src/content/fonts.

Open Sans, built into the engine, draws Latin (Polish, Turkish and Vietnamese marks included) and Cyrillic. Arabic
and Thai keep their whole script blocks, so that any word of theirs draws; the Japanese, Korean and Chinese faces are
large, so each keeps only the characters its language's row of language_characters.txt lists, with kana, CJK
punctuation and full-width forms. Every face keeps its layout tables, so letters still join and marks still sit.

Run it after the character list changes (./dev characters writes it from the texts), then ./dev check, which fails
on any text character that no shipped face draws.

    tools/fonts/make_faces.py [--from DIR]...

The source faces are Debian's fonts-noto-core and fonts-noto-cjk (apt install them, or unpack their packages and give
the unpacked folders with --from); python3-fonttools does the subsetting.
"""

import argparse
import os
import sys

from fontTools import subset
from fontTools.ttLib import TTCollection, TTFont

ROOT = os.path.dirname(os.path.dirname(os.path.dirname(os.path.abspath(__file__))))
OUT = os.path.join(ROOT, "src", "content", "fonts")
CHARACTERS = os.path.join(ROOT, "src", "content", "resources", "Raw", "language_characters.txt")
DEFAULT_SOURCES = ["/usr/share/fonts/truetype/noto", "/usr/share/fonts/opentype/noto"]

ARABIC = [(0x0600, 0x06FF), (0x0750, 0x077F), (0x08A0, 0x08FF), (0xFB50, 0xFDFF), (0xFE70, 0xFEFF), (0x200C, 0x200F)]
THAI = [(0x0E00, 0x0E7F), (0x200B, 0x200D)]
CJK_COMMON = [(0x3000, 0x303F), (0xFF00, 0xFFEF)]
KANA = [(0x3040, 0x30FF)]

# (shipped file, source file, face of a collection or None, ranges kept whole, languages whose characters are kept)
FACES = [
    ("NotoSansArabic-Regular.ttf", "NotoSansArabic-Regular.ttf", None, ARABIC, []),
    ("NotoSansArabic-Bold.ttf", "NotoSansArabic-Bold.ttf", None, ARABIC, []),
    ("NotoSansThai-Regular.ttf", "NotoSansThai-Regular.ttf", None, THAI, []),
    ("NotoSansThai-Bold.ttf", "NotoSansThai-Bold.ttf", None, THAI, []),
    ("NotoSansJP-Regular.otf", "NotoSansCJK-Regular.ttc", "Noto Sans CJK JP", CJK_COMMON + KANA, ["jp"]),
    ("NotoSansJP-Bold.otf", "NotoSansCJK-Bold.ttc", "Noto Sans CJK JP", CJK_COMMON + KANA, ["jp"]),
    ("NotoSansKR-Regular.otf", "NotoSansCJK-Regular.ttc", "Noto Sans CJK KR", CJK_COMMON, ["ko"]),
    ("NotoSansKR-Bold.otf", "NotoSansCJK-Bold.ttc", "Noto Sans CJK KR", CJK_COMMON, ["ko"]),
    ("NotoSansSC-Regular.otf", "NotoSansCJK-Regular.ttc", "Noto Sans CJK SC", CJK_COMMON, ["zh"]),
    ("NotoSansSC-Bold.otf", "NotoSansCJK-Bold.ttc", "Noto Sans CJK SC", CJK_COMMON, ["zh"]),
]


def rows():
    found = {}
    with open(CHARACTERS, encoding="utf-8") as f:
        next(f)
        for line in f:
            line = line.rstrip("\r\n")
            if "\t" in line:
                name, chars = line.split("\t", 1)
                found.setdefault(name, chars)
    return found


def find(name, sources):
    for folder in sources:
        for dirpath, _, files in os.walk(folder):
            if name in files:
                return os.path.join(dirpath, name)
    sys.exit(f"{name} is in none of {', '.join(sources)}: install fonts-noto-core and fonts-noto-cjk, or give --from")


def open_face(path, face_name):
    if face_name is None:
        return TTFont(path)
    for font in TTCollection(path).fonts:
        if font["name"].getDebugName(1) == face_name:
            return font
    sys.exit(f"{path} holds no face named {face_name}")


def main():
    parser = argparse.ArgumentParser(description="Make the game's faces for its other scripts.")
    parser.add_argument("--from", dest="sources", action="append", help="a folder holding the Noto faces (searched within)")
    args = parser.parse_args()
    sources = args.sources or DEFAULT_SOURCES
    chars = rows()
    os.makedirs(OUT, exist_ok=True)
    for out, source, face_name, ranges, languages in FACES:
        codepoints = {c for lo, hi in ranges for c in range(lo, hi + 1)}
        for lang in languages:
            codepoints |= {ord(c) for c in chars.get(lang, "")}
        font = open_face(find(source, sources), face_name)
        options = subset.Options()
        options.layout_features = ["*"]
        options.name_IDs = ["*"]
        options.name_languages = ["*"]
        options.notdef_outline = True
        options.glyph_names = False
        options.hinting = False
        subsetter = subset.Subsetter(options)
        subsetter.populate(unicodes=sorted(codepoints))
        subsetter.subset(font)
        path = os.path.join(OUT, out)
        font.save(path)
        print(f"{out}: {len(font.getBestCmap())} characters, {os.path.getsize(path) // 1024} KB")


if __name__ == "__main__":
    main()
