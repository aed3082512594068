#!/usr/bin/env python3
"""Cut Droid Sans Fallback Full down to the Chinese the game needs.

Keeps CJK punctuation and symbols, full-width forms, every Hanzi of GB2312,
every Hanzi of Big5 level 1 (0xA440-0xC67E) and every character listed in
tools/fonts/extra_chars.txt, and writes assets/Fonts/DroidSansFallback-subset.ttf.

The result is read by FontStashSharp through StbTrueTypeSharp, so the outlines
stay TrueType 'glyf' and the cmap stays a Windows Unicode subtable (formats 4/12).

Usage: python3 tools/fonts/subset_cjk.py [--source FONT] [--extra FILE] [--output FILE]
Needs fontTools (Debian: python3-fonttools).
"""

import argparse
import os
import sys

try:
    from fontTools import subset
    from fontTools.ttLib import TTFont
except ImportError:
    sys.exit("subset_cjk: needs fontTools (apt-get install python3-fonttools, then run Debian's python3)")

REPO = os.path.dirname(os.path.dirname(os.path.dirname(os.path.abspath(__file__))))

# Where Debian's fonts-droid-fallback puts the font.
DEBIAN_SOURCE = "/usr/share/fonts/truetype/droid/DroidSansFallbackFull.ttf"

CJK_SYMBOLS_AND_PUNCTUATION = range(0x3000, 0x3040)
HALFWIDTH_AND_FULLWIDTH_FORMS = range(0xFF00, 0xFFF0)

# Written into the font's description so the file itself says it was changed
# (Apache 2.0, section 4(b)).
DESCRIPTION = (
    "Subset of Droid Sans Fallback Full made for Ninefall by tools/fonts/subset_cjk.py: "
    "CJK punctuation, full-width forms, GB2312 and Big5 level 1 Hanzi and listed extra characters. "
    "Hinting removed."
)


def decode_double_byte(codec, leads, trails, low=0x0000, high=0xFFFF):
    """Every character that a two-byte code of the legacy encoding decodes to."""
    chars = set()
    for lead in leads:
        for trail in trails:
            code = lead << 8 | trail
            if not low <= code <= high:
                continue
            try:
                text = bytes((lead, trail)).decode(codec)
            except UnicodeDecodeError:
                continue
            chars.update(text)
    return chars


def gb2312_hanzi():
    # Rows 16-87 (lead bytes 0xB0-0xF7) are the Hanzi; the rows before them hold symbols and kana.
    return decode_double_byte("gb2312", range(0xB0, 0xF8), range(0xA1, 0xFF))


def big5_level1_hanzi():
    # Level 1 is the block of frequently used characters, 0xA440-0xC67E.
    trails = list(range(0x40, 0x7F)) + list(range(0xA1, 0xFF))
    return decode_double_byte("big5", range(0xA4, 0xC7), trails, 0xA440, 0xC67E)


def read_extra_chars(path):
    """Every character of the file except whitespace and '#' comment lines."""
    chars = set()
    with open(path, encoding="utf-8") as handle:
        for line in handle:
            if line.lstrip().startswith("#"):
                continue
            chars.update(c for c in line if not c.isspace())
    return chars


def main():
    parser = argparse.ArgumentParser(description=__doc__.splitlines()[0])
    parser.add_argument("--source", default=DEBIAN_SOURCE, help="DroidSansFallbackFull.ttf to cut from")
    parser.add_argument("--extra", default=os.path.join(REPO, "tools", "fonts", "extra_chars.txt"))
    parser.add_argument("--output", default=os.path.join(REPO, "assets", "Fonts", "DroidSansFallback-subset.ttf"))
    args = parser.parse_args()

    if not os.path.isfile(args.source):
        sys.exit(f"subset_cjk: no font at {args.source} (apt-get install fonts-droid-fallback, or pass --source)")

    # Keep the source's 'modified' date so the same input gives the same bytes.
    source = TTFont(args.source, recalcTimestamp=False)
    if "glyf" not in source:
        sys.exit("subset_cjk: the source has no TrueType outlines; StbTrueTypeSharp needs 'glyf'")
    available = set(source.getBestCmap())

    extra = read_extra_chars(args.extra)
    wanted = set(CJK_SYMBOLS_AND_PUNCTUATION) | set(HALFWIDTH_AND_FULLWIDTH_FORMS)
    wanted |= {ord(c) for c in gb2312_hanzi() | big5_level1_hanzi() | extra}
    # Latin, digits and ASCII punctuation come from DejaVu Sans, which the game puts first.
    absent_extra = sorted(c for c in extra if ord(c) not in available and ord(c) > 0x7F)
    kept = sorted(cp for cp in wanted if cp in available)

    options = subset.Options()
    options.hinting = False  # StbTrueTypeSharp ignores hinting; dropping it saves about a fifth.
    options.name_IDs = ["*"]  # keep the copyright, trademark and licence records
    options.notdef_outline = True
    options.recalc_timestamp = False
    options.glyph_names = False

    subsetter = subset.Subsetter(options)
    subsetter.populate(unicodes=kept)
    subsetter.subset(source)
    source["name"].setName(DESCRIPTION, 10, 3, 1, 0x409)
    source.save(args.output)

    result = TTFont(args.output)
    cmap = result.getBestCmap()
    lost = [cp for cp in kept if cp not in cmap]
    if lost or "glyf" not in result or "CFF " in result:
        sys.exit(f"subset_cjk: bad result: {len(lost)} characters lost, tables {sorted(result.keys())}")

    size = os.path.getsize(args.output)
    print(f"{os.path.relpath(args.output, REPO)}: {len(cmap)} characters, "
          f"{result['maxp'].numGlyphs} glyphs, {size} bytes ({size / 1048576:.2f} MiB)")
    if absent_extra:
        # Not fatal: DejaVu Sans may have them; the font coverage test has the last word.
        print("not in the source font: " + " ".join(f"U+{ord(c):04X} {c}" for c in absent_extra))


if __name__ == "__main__":
    main()
