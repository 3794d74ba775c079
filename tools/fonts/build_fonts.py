#!/usr/bin/python3
"""Copies the game's fonts from Debian's font packages into assets/fonts and subsets the CJK faces.

Needs: apt-get install fonts-comfortaa fonts-noto-core fonts-noto-cjk fonts-noto-color-emoji fonttools
Run from anywhere: /usr/bin/python3 tools/fonts/build_fonts.py

The CJK faces keep a common character set (JIS X 0208 level 1 kanji and kana for Japanese, the 2,350 KS X 1001
Hangul syllables for Korean, GB 2312 level 1 for Simplified and Big5 level 1 for Traditional Chinese), the CJK
punctuation and full-width forms, plus every CJK character found in the game's text assets (Hangul only in the
Korean face). The colour emoji face keeps only the emoji the game's own texts use (EMOJI).
"""
import gzip
import os
import shutil
import sys

from fontTools import subset
from fontTools.ttLib import TTCollection, TTFont

ROOT = os.path.abspath(os.path.join(os.path.dirname(__file__), "..", ".."))
ASSETS = os.path.join(ROOT, "assets")
OUT = os.path.join(ASSETS, "fonts")

COPIES = {
    "/usr/share/fonts/truetype/comfortaa/Comfortaa-Regular.ttf": "Comfortaa-Regular.ttf",
    "/usr/share/fonts/truetype/comfortaa/Comfortaa-Bold.ttf": "Comfortaa-Bold.ttf",
    "/usr/share/fonts/truetype/noto/NotoSans-Regular.ttf": "NotoSans-Regular.ttf",
    "/usr/share/fonts/truetype/noto/NotoSans-Bold.ttf": "NotoSans-Bold.ttf",
    "/usr/share/fonts/truetype/noto/NotoSansThai-Regular.ttf": "NotoSansThai-Regular.ttf",
    "/usr/share/fonts/truetype/noto/NotoSansThai-Bold.ttf": "NotoSansThai-Bold.ttf",
    "/usr/share/fonts/truetype/noto/NotoSansDevanagari-Regular.ttf": "NotoSansDevanagari-Regular.ttf",
    "/usr/share/fonts/truetype/noto/NotoSansDevanagari-Bold.ttf": "NotoSansDevanagari-Bold.ttf",
}
CJK_SOURCE = "/usr/share/fonts/opentype/noto/NotoSansCJK-Regular.ttc"
# Face index inside the collection, output name, character set builder.
CJK_FACES = [(0, "NotoSansCJKjp-Subset.otf", "ja"), (1, "NotoSansCJKkr-Subset.otf", "ko"),
             (2, "NotoSansCJKsc-Subset.otf", "sc"), (3, "NotoSansCJKtc-Subset.otf", "tc")]
EMOJI_SOURCE = "/usr/share/fonts/truetype/noto/NotoColorEmoji.ttf"
EMOJI_FACE = "NotoColorEmoji-Subset.ttf"
# The referral invitation's herb.
EMOJI = "\U0001F33F"
LICENCES = {
    "/usr/share/doc/fonts-noto-color-emoji/copyright": "NotoColorEmoji-LICENSE.txt",
    "/usr/share/doc/fonts-comfortaa/OFL.txt.gz": "Comfortaa-OFL.txt",
    "/usr/share/doc/fonts-noto-core/copyright": "NotoSans-LICENSE.txt",
    "/usr/share/doc/fonts-noto-cjk/copyright": "NotoSansCJK-LICENSE.txt",
}


def decode_range(codec, lead, trail):
    chars = set()
    for a in lead:
        for b in trail:
            try:
                chars.update(bytes([a, b]).decode(codec))
            except UnicodeDecodeError:
                pass
    return chars


def common_chars(kind):
    shared = set(chr(c) for c in range(0x3000, 0x3040))      # CJK punctuation
    shared |= set(chr(c) for c in range(0xFF00, 0xFFF0))     # full-width forms
    shared |= set(chr(c) for c in range(0x20, 0x7F))
    shared |= set("・…—“”‘’")
    if kind == "ja":
        kana = set(chr(c) for c in range(0x3040, 0x3100)) | set(chr(c) for c in range(0x31F0, 0x3200))
        return shared | kana | decode_range("euc_jp", range(0xB0, 0xD0), range(0xA1, 0xFF))
    if kind == "ko":
        jamo = set(chr(c) for c in range(0x3131, 0x318F))
        return shared | jamo | decode_range("euc_kr", range(0xB0, 0xC9), range(0xA1, 0xFF))
    if kind == "sc":
        return shared | decode_range("gb2312", range(0xB0, 0xD8), range(0xA1, 0xFF))
    return shared | decode_range("big5", range(0xA4, 0xC7), list(range(0x40, 0x7F)) + list(range(0xA1, 0xFF)))


def is_cjk(ch):
    c = ord(ch)
    return 0x2E80 <= c <= 0x9FFF or 0xAC00 <= c <= 0xD7AF or 0xF900 <= c <= 0xFAFF or 0xFF00 <= c <= 0xFFEF


def is_hangul(ch):
    c = ord(ch)
    return 0xAC00 <= c <= 0xD7AF or 0x1100 <= c <= 0x11FF or 0x3130 <= c <= 0x318F


def shipped_chars():
    found = set()
    for folder, _, files in os.walk(ASSETS):
        if os.path.abspath(folder).startswith(OUT):
            continue
        for name in files:
            if name.rsplit(".", 1)[-1].lower() not in ("csv", "json", "txt", "tsv", "svg"):
                continue
            try:
                with open(os.path.join(folder, name), encoding="utf-8") as f:
                    found.update(ch for ch in f.read() if is_cjk(ch))
            except (UnicodeDecodeError, OSError):
                pass
    return found


def main():
    os.makedirs(OUT, exist_ok=True)
    for src, dst in COPIES.items():
        shutil.copyfile(src, os.path.join(OUT, dst))
    for src, dst in LICENCES.items():
        opener = gzip.open if src.endswith(".gz") else open
        with opener(src, "rt", encoding="utf-8") as f, open(os.path.join(OUT, dst), "w", encoding="utf-8") as out:
            out.write(f.read())

    extra = shipped_chars()
    collection = TTCollection(CJK_SOURCE)
    for index, name, kind in CJK_FACES:
        font = collection.fonts[index]
        # Hangul stays in the Korean face, so Korean inside other text falls back to it.
        chars = common_chars(kind) | (extra if kind == "ko" else {c for c in extra if not is_hangul(c)})
        options = subset.Options()
        options.layout_features = ["*"]
        options.name_IDs = ["*"]
        options.notdef_outline = True
        options.drop_tables += ["VORG", "vhea", "vmtx"]  # the game draws no vertical text
        subsetter = subset.Subsetter(options)
        subsetter.populate(unicodes=[ord(c) for c in chars])
        subsetter.subset(font)
        path = os.path.join(OUT, name)
        font.save(path)
        print(f"{name}: {len(chars)} characters, {os.path.getsize(path) // 1024} KiB")
        collection = TTCollection(CJK_SOURCE)  # subsetting changes the shared tables; reload for the next face
    emoji = TTFont(EMOJI_SOURCE)
    options = subset.Options()
    options.layout_features = ["*"]
    options.name_IDs = ["*"]
    options.notdef_outline = True
    subsetter = subset.Subsetter(options)
    subsetter.populate(unicodes=[ord(c) for c in EMOJI])
    subsetter.subset(emoji)
    emoji.save(os.path.join(OUT, EMOJI_FACE))
    print(f"{EMOJI_FACE}: {len(EMOJI)} characters, {os.path.getsize(os.path.join(OUT, EMOJI_FACE)) // 1024} KiB")
    total = sum(os.path.getsize(os.path.join(OUT, f)) for f in os.listdir(OUT))
    print(f"assets/fonts: {total / 1048576:.1f} MiB")


if __name__ == "__main__":
    sys.exit(main())
