#!/usr/bin/python3
"""Regenerates the game's shipped font: a subset of the CJK sans of Debian's fonts-noto-cjk package,
renamed "Kobbrix Sans" (the OFL keeps the original family name for the original), holding every
character the game's source can show plus Latin for the European languages.

Needs Debian's packages: apt-get install -y fonts-noto-cjk python3-fonttools
Run from anywhere: /usr/bin/python3 tools/font/build_font.py
Writes src/Kobbrix.Desktop/Assets/Fonts/KobbrixSans.otf, KobbrixSans.chars.txt (the characters the font
holds, read by the host to load them and by the tests) and OFL.txt (the licence and notices).
"""
import os
import sys
import tempfile

from fontTools import subset
from fontTools.ttLib import TTCollection

REPO = os.path.abspath(os.path.join(os.path.dirname(__file__), "..", ".."))
SOURCE_TTC = "/usr/share/fonts/opentype/noto/NotoSansCJK-Regular.ttc"
DEBIAN_COPYRIGHT = "/usr/share/doc/fonts-noto-cjk/copyright"
FONT_NUMBER = 2  # the Simplified Chinese member of the collection
OUT_DIR = os.path.join(REPO, "src", "Kobbrix.Desktop", "Assets", "Fonts")
FAMILY = "Kobbrix Sans"
POSTSCRIPT = "KobbrixSans-Regular"
SCANNED = [os.path.join(REPO, "src", "Kobbrix.Game"), os.path.join(REPO, "src", "Kobbrix.Desktop", "Fixtures")]

# Marks a player sees in any language even when no source text has them yet.
EXTRA = "…—–‘’“”•·×÷°±€£¥©®™←↑→↓★☆♪、。，．：；！？「」『』（）【】《》〈〉～・ー々〇"


def wanted_characters():
    chars = set(chr(c) for c in range(0x20, 0x7F))
    chars |= set(chr(c) for c in range(0xA0, 0x180))
    chars |= set(EXTRA)
    for root in SCANNED:
        for folder, _, files in os.walk(root):
            if os.sep + "bin" in folder or os.sep + "obj" in folder:
                continue
            for name in files:
                if name.endswith(".cs"):
                    with open(os.path.join(folder, name), encoding="utf-8") as f:
                        chars |= set(f.read())
    return {c for c in chars if c.isprintable() and c != "\u00ad" or c == " "}


def rename(font):
    names = font["name"]
    keep = {0, 2, 5, 7, 8, 9, 10, 11, 12, 13, 14}
    new = {1: FAMILY, 3: f"{POSTSCRIPT};kobbrix", 4: FAMILY, 6: POSTSCRIPT, 16: FAMILY, 17: "Regular"}
    names.names = [r for r in names.names if r.nameID in keep]
    for name_id, text in new.items():
        names.setName(text, name_id, 3, 1, 0x409)
        names.setName(text, name_id, 1, 0, 0)
    if "CFF " in font:
        cff = font["CFF "].cff
        cff.fontNames = [POSTSCRIPT]
        top = cff.topDictIndex[0]
        top.FullName = FAMILY
        top.FamilyName = FAMILY
        if hasattr(top, "FDArray"):
            for i, fd in enumerate(top.FDArray):
                if hasattr(fd, "FontName"):
                    fd.FontName = f"{POSTSCRIPT}-{i}"


def licence_text():
    with open(DEBIAN_COPYRIGHT, encoding="utf-8") as f:
        lines = f.read().split("\n")
    for i, line in enumerate(lines):
        if line == "License: SIL-1.1" and i + 1 < len(lines) and lines[i + 1].startswith(" "):
            body = []
            for text in lines[i + 1:]:
                if not text.startswith(" "):
                    break
                body.append("" if text.strip() == "." else text[1:])
            return "\n".join(body).strip() + "\n"
    sys.exit(f"no SIL licence text found in {DEBIAN_COPYRIGHT}")


def main():
    if not os.path.exists(SOURCE_TTC):
        sys.exit(f"missing {SOURCE_TTC}: apt-get install -y fonts-noto-cjk python3-fonttools")
    collection = TTCollection(SOURCE_TTC)
    cmap = collection.fonts[FONT_NUMBER].getBestCmap()
    copyright_notice = collection.fonts[FONT_NUMBER]["name"].getDebugName(0)
    trademark = collection.fonts[FONT_NUMBER]["name"].getDebugName(7)

    chars = sorted(wanted_characters())
    present = [c for c in chars if ord(c) in cmap]
    missing = [c for c in chars if ord(c) not in cmap]
    if missing:
        print("not in the source font, left out:", " ".join(f"U+{ord(c):04X}" for c in missing))

    os.makedirs(OUT_DIR, exist_ok=True)
    with tempfile.NamedTemporaryFile("w", encoding="utf-8", suffix=".txt", delete=False) as t:
        t.write("".join(present))
        text_file = t.name
    out_font = os.path.join(OUT_DIR, "KobbrixSans.otf")
    try:
        options = subset.Options()
        options.font_number = FONT_NUMBER
        options.layout_features = ["*"]
        options.name_IDs = ["*"]
        options.name_languages = ["*"]
        options.notdef_outline = True
        options.hinting = False
        font = subset.load_font(SOURCE_TTC, options)
        sub = subset.Subsetter(options)
        sub.populate(text="".join(present))
        sub.subset(font)
        rename(font)
        subset.save_font(font, out_font, options)
    finally:
        os.unlink(text_file)

    with open(os.path.join(OUT_DIR, "KobbrixSans.chars.txt"), "w", encoding="utf-8") as f:
        f.write("".join(present))
    with open(os.path.join(OUT_DIR, "OFL.txt"), "w", encoding="utf-8") as f:
        f.write(f"{FAMILY} is a subset of a font made by others, renamed as the licence below asks of modified versions.\n")
        f.write(f"{copyright_notice}\n{trademark}\n\n")
        f.write(licence_text())
    print(f"{out_font}: {len(present)} characters, {os.path.getsize(out_font)} bytes")


if __name__ == "__main__":
    main()
