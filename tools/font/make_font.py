#!/usr/bin/python3
"""Builds the game's font: a subset of Noto Sans CJK JP Bold (SIL OFL 1.1) from Debian's
fonts-noto-cjk, covering ASCII, Latin-1, common symbols, CJK punctuation, kana, full-width forms,
the JIS X 0208 level-1 kanji and every character written in src/Game. Re-run it whenever game
texts gain new characters (tools/font/make-font.sh installs what it needs first)."""

import pathlib
import re
import sys

from fontTools import subset
from fontTools.ttLib import TTCollection

ROOT = pathlib.Path(__file__).resolve().parents[2]
SOURCE = pathlib.Path("/usr/share/fonts/opentype/noto/NotoSansCJK-Bold.ttc")
SOURCE_INDEX = 0  # Noto Sans CJK JP in the collection
DEBIAN_COPYRIGHT = pathlib.Path("/usr/share/doc/fonts-noto-cjk/copyright")
OUT_DIR = ROOT / "src" / "Desktop" / "Assets" / "fonts"
FONT_NAME = "NotoSansCJKjp-Bold-Subset.otf"

RANGES = [
    (0x0020, 0x007E),  # ASCII
    (0x00A0, 0x00FF),  # Latin-1 (×, ÷, °, ...)
    (0x2010, 0x2027),  # dashes, quotes, ellipsis
    (0x2030, 0x203B),  # per mille, primes, reference mark
    (0x2190, 0x2199),  # arrows
    (0x2460, 0x2473),  # circled numbers
    (0x25A0, 0x25FF),  # geometric shapes (● for password dots)
    (0x2600, 0x266F),  # stars, suits, notes
    (0x3000, 0x3030),  # CJK punctuation (not the tall vertical repeat marks)
    (0x3033, 0x303F),
    (0x3041, 0x3096),  # hiragana
    (0x3099, 0x309F),  # kana voicing marks
    (0x30A0, 0x30FF),  # katakana
    (0xFF01, 0xFF9F),  # full-width forms and half-width katakana
    (0xFFE0, 0xFFE6),  # full-width signs
]


def jis_level1_kanji():
    """Rows 16 to 47 of JIS X 0208 (EUC-JP 0xB0A1 to 0xCFD3)."""
    chars = []
    for row in range(0xB0, 0xD0):
        for cell in range(0xA1, 0xFF):
            if row == 0xCF and cell > 0xD3:
                break
            chars.append(bytes([row, cell]).decode("euc_jp"))
    return chars


def game_characters():
    found = set()
    game = ROOT / "src" / "Game"
    for path in list(game.rglob("*.cs")) + list(game.rglob("*.csv")):
        if "/bin/" in str(path) or "/obj/" in str(path):
            continue
        found.update(path.read_text(encoding="utf-8"))
    return {c for c in found if ord(c) >= 0x20}


def licence_text(font):
    notice = font["name"].getDebugName(0) or "Copyright Adobe and Google"
    text = DEBIAN_COPYRIGHT.read_text(encoding="utf-8")
    block = re.search(r"^License: SIL-1\.1\n((?: .*\n)+)", text, re.M).group(1)
    body = "\n".join("" if line.strip() == "." else line[1:] for line in block.splitlines())
    return (f"{FONT_NAME} is a subset of Noto Sans CJK JP Bold made by tools/font/make_font.py.\n\n"
            f"{notice}\n\n{body.strip()}\n")


def main():
    font = TTCollection(str(SOURCE)).fonts[SOURCE_INDEX]
    cmap = font.getBestCmap()
    wanted = {cp for lo, hi in RANGES for cp in range(lo, hi + 1)}
    wanted.update(ord(c) for c in jis_level1_kanji())
    wanted.update(ord(c) for c in game_characters())
    covered = sorted(cp for cp in wanted if cp in cmap)
    missing = sorted(cp for cp in wanted - set(covered) if cp >= 0x3041 or cp < 0x7F)
    if missing:
        print("not in the source font:", " ".join(f"U+{cp:04X}" for cp in missing), file=sys.stderr)

    options = subset.Options()
    options.layout_features = ["kern", "palt", "vert"]
    options.hinting = False
    options.name_IDs = ["*"]
    options.notdef_outline = True
    options.desubroutinize = True
    subsetter = subset.Subsetter(options)
    subsetter.populate(unicodes=covered)
    subsetter.subset(font)

    OUT_DIR.mkdir(parents=True, exist_ok=True)
    font.recalcTimestamp = False  # the same characters give the same file
    font.save(str(OUT_DIR / FONT_NAME))
    # The host bakes exactly these characters into its glyph atlas.
    (OUT_DIR / "glyphs.txt").write_text("".join(chr(cp) for cp in covered) + "\n", encoding="utf-8")
    (OUT_DIR / "OFL.txt").write_text(licence_text(font), encoding="utf-8")
    size = (OUT_DIR / FONT_NAME).stat().st_size
    print(f"{FONT_NAME}: {len(covered)} characters, {size / 1e6:.2f} MB")


if __name__ == "__main__":
    main()
