"""Builds the game's bundled font: a subset of Noto Sans CJK SC (regular and bold) that covers
printable ASCII, the seed characters, GB2312 level 1 and every non-ASCII character written in the
C# sources, plus charset.txt, the list of covered characters the UI drawer loads as codepoints.

Run through make-font.sh (it picks the Python that sees Debian's python3-fonttools)."""

import os
import sys

from fontTools import subset
from fontTools.ttLib import TTCollection

FACE_SC = 2  # face index of "Noto Sans CJK SC" in Debian's NotoSansCJK-*.ttc
SOURCES = {
    "HaulvexSans.otf": "/usr/share/fonts/opentype/noto/NotoSansCJK-Regular.ttc",
    "HaulvexSans-Bold.otf": "/usr/share/fonts/opentype/noto/NotoSansCJK-Bold.ttc",
}


def gb2312_row(hi):
    """Characters of one GB2312 row (lead byte hi, trail bytes 0xA1..0xFE)."""
    out = []
    for lo in range(0xA1, 0xFF):
        try:
            out.append(bytes([hi, lo]).decode("gb2312"))
        except UnicodeDecodeError:
            pass
    return out


def seed_chars(path):
    with open(path, encoding="utf-8") as f:
        return [c for line in f.read().splitlines() if not line.startswith("#") for c in line]


def source_chars(src_root):
    """Every non-ASCII character of every .cs file and text table (.resx) under src/ (bin/ and obj/ skipped), by file."""
    found = {}
    for dirpath, dirnames, filenames in os.walk(src_root):
        dirnames[:] = sorted(d for d in dirnames if d not in ("bin", "obj"))
        for name in sorted(filenames):
            if not name.endswith((".cs", ".resx")):
                continue
            path = os.path.join(dirpath, name)
            with open(path, encoding="utf-8-sig") as f:
                for c in f.read():
                    if ord(c) > 0x7E:
                        found.setdefault(c, path)
    return found


def main():
    repo = os.path.abspath(os.path.join(os.path.dirname(__file__), "..", ".."))
    out_dir = os.path.join(repo, "src", "Haulvex", "assets", "fonts")
    wanted = set(chr(c) for c in range(0x20, 0x7F))
    wanted.update(seed_chars(os.path.join(os.path.dirname(__file__), "seed-chars.txt")))
    wanted.update(gb2312_row(0xA1))  # punctuation and symbols
    wanted.update(gb2312_row(0xA3))  # full-width ASCII
    for hi in range(0xB0, 0xD8):  # level 1: the 3,755 most used hanzi
        wanted.update(gb2312_row(hi))
    from_sources = source_chars(os.path.join(repo, "src"))
    wanted.update(from_sources)
    # Control and format characters have no glyph; the ideographic space (row A1) is kept.
    wanted = {c for c in wanted if c.isprintable() or c == "\u3000"}

    cmap = TTCollection(SOURCES["HaulvexSans.otf"]).fonts[FACE_SC].getBestCmap()
    bold_cmap = TTCollection(SOURCES["HaulvexSans-Bold.otf"]).fonts[FACE_SC].getBestCmap()
    covered = sorted(c for c in wanted if ord(c) in cmap and ord(c) in bold_cmap)
    # Sources are scanned whole, comments included; only characters inside string literals must be
    # drawable (FontCoverageTests checks those), so a missing one is a warning here.
    missing = sorted(set(from_sources) & (wanted - set(covered)))
    for c in missing:
        print(f"make-font: warning: U+{ord(c):04X} {c!r} (first seen in {os.path.relpath(from_sources[c], repo)}) "
              "has no glyph in Noto Sans CJK SC; fine in a comment, blank on screen in a string", file=sys.stderr)

    os.makedirs(out_dir, exist_ok=True)
    unicodes = [ord(c) for c in covered]
    for out_name, ttc in SOURCES.items():
        options = subset.Options()
        options.font_number = FACE_SC
        options.hinting = False  # raylib's rasterizer ignores hints
        options.notdef_outline = True
        options.layout_features = []  # raylib draws glyph by glyph: no shaping, no kerning
        options.name_IDs = [0, 1, 2, 3, 4, 5, 6, 13, 14]
        font = subset.load_font(ttc, options)
        subsetter = subset.Subsetter(options)
        subsetter.populate(unicodes=unicodes)
        subsetter.subset(font)
        out_path = os.path.join(out_dir, out_name)
        subset.save_font(font, out_path, options)
        print(f"make-font: {out_name}: {len(unicodes)} characters, {os.path.getsize(out_path) // 1024} KB")

    # One line, sorted by codepoint, starting with U+0020; readers strip only the final newline.
    with open(os.path.join(out_dir, "charset.txt"), "w", encoding="utf-8", newline="\n") as f:
        f.write("".join(covered) + "\n")
    return 0


if __name__ == "__main__":
    sys.exit(main())
