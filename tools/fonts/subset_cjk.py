#!/usr/bin/env python3
"""Cuts the Chinese, Japanese and Korean faces in content/fonts out of the Noto Sans CJK collection.

Each face keeps the common characters of its national standard rather than those of today's texts, so a new
translation needs no new font. Needs fontTools.

    subset_cjk.py NotoSansCJK-Bold.ttc
"""
import sys
from pathlib import Path

from fontTools import subset
from fontTools.ttLib import TTFont

FONTS = Path(__file__).resolve().parents[2] / "content" / "fonts"

# Face: its number in the collection, an encoding, and the lead bytes of that encoding's common characters.
FACES = {
    "JP": (0, "euc_jp", [*range(0xA1, 0xA6), *range(0xB0, 0xD0)]),  # JIS X 0208: signs, kana and level 1
    "KR": (1, "euc_kr", [*range(0xA1, 0xA5), *range(0xB0, 0xC9)]),  # KS X 1001: signs and Hangul
    "SC": (2, "gb2312", [*range(0xA1, 0xA4), *range(0xB0, 0xF8)]),  # GB 2312: signs, levels 1 and 2
    "TC": (3, "big5", range(0xA1, 0xC7)),  # Big5: signs and the frequent characters
}
PUNCTUATION = "".join(map(chr, [*range(0x3000, 0x3020), *range(0xFF01, 0xFF5F)])) + " ・♥"


def characters(encoding, lead_bytes):
    for lead in lead_bytes:
        for trail in range(0x40, 0xFF):
            try:
                yield bytes([lead, trail]).decode(encoding)
            except UnicodeDecodeError:
                continue


def cut(collection, name, number, text):
    font = TTFont(collection, fontNumber=number, recalcTimestamp=False, recalcBBoxes=False)
    subsetter = subset.Subsetter(subset.Options(layout_features=[], hinting=False, name_IDs=["*"], notdef_outline=True))
    subsetter.populate(text=text)
    subsetter.subset(font)
    font.save(FONTS / f"NotoSans{name}-Bold.otf")


if __name__ == "__main__":
    if len(sys.argv) != 2:
        sys.exit(__doc__)
    for name, (number, encoding, lead_bytes) in FACES.items():
        cut(sys.argv[1], name, number, PUNCTUATION + "".join(characters(encoding, lead_bytes)))
