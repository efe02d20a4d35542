#!/usr/bin/python3
"""Builds assets/fonts/Moonblade.ttf, the one font that covers all four languages.

Latin, Turkish, Spanish and symbols come from DejaVu Sans; kana, Japanese punctuation and the
kanji of the Japanese texts come from Noto Sans CJK JP (which lacks Turkish letters, hence the merge).
The characters are read from assets/data/Language*.json plus a fixed list, so re-running this
after the texts change is enough. Needs Debian's python3-fonttools, fonts-dejavu-core, fonts-noto-cjk.
"""

import argparse
import json
import sys
import tempfile
import unicodedata
from pathlib import Path

try:
    from fontTools.merge import Merger
    from fontTools.pens.cu2quPen import Cu2QuPen
    from fontTools.pens.ttGlyphPen import TTGlyphPen
    from fontTools.subset import Options, Subsetter
    from fontTools.ttLib import TTFont, newTable
    from fontTools.ttLib.scaleUpem import scale_upem
except ImportError:
    sys.exit("fontTools is missing: apt-get install -y python3-fonttools, and run with /usr/bin/python3")

REPO = Path(__file__).resolve().parents[2]
DATA_DIR = REPO / "assets" / "data"
OUTPUT = REPO / "assets" / "fonts" / "Moonblade.ttf"
DEJAVU = Path("/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf")
NOTO_CJK = Path("/usr/share/fonts/opentype/noto/NotoSansCJK-Regular.ttc")
NOTO_JP_FACE = 0  # face 0 of Debian's collection is the Japanese one
UNITS_PER_EM = 1000  # Noto's grid; DejaVu (2048) is scaled to it because merging needs one grid
CURVE_TOLERANCE = 1.0  # font units allowed between a cubic curve and its quadratic copy

ASCII = "".join(chr(c) for c in range(0x20, 0x7F))
TURKISH = "ÇçĞğİıÖöŞşÜüÂâÎîÛû"
SPANISH = "ÁÉÍÓÚÜÑáéíóúüñ¡¿ªº"
SYMBOLS = "×…•·°«»“”‘’–—©€←→↑↓★☆"
JAPANESE_PUNCTUATION = "\u3000、。〃々〆〇〈〉《》「」『』【】〔〕〜・ー！？（）：；，．～"
HIRAGANA = "".join(chr(c) for c in range(0x3041, 0x3097)) + "゛゜ゝゞ"
KATAKANA = "".join(chr(c) for c in range(0x30A1, 0x30FB)) + "ーヽヾ"
FIXED_CHARACTERS = ASCII + TURKISH + SPANISH + SYMBOLS + JAPANESE_PUNCTUATION + HIRAGANA + KATAKANA

# Code points drawn from the Japanese font even where DejaVu has a glyph, so that Japanese text
# keeps one consistent design (full-width forms, CJK punctuation, kana, kanji).
JAPANESE_RANGES = [
    (0x3000, 0x30FF),
    (0x31F0, 0x31FF),
    (0x3400, 0x4DBF),
    (0x4E00, 0x9FFF),
    (0xF900, 0xFAFF),
    (0xFF00, 0xFFEF),
]


def is_japanese(cp):
    return any(low <= cp <= high for low, high in JAPANESE_RANGES)


def is_drawn(ch):
    # Controls and line breaks never reach the screen; the plain space needs a glyph for its advance.
    return ch == " " or ch == "\u3000" or not (ch.isspace() or unicodedata.category(ch) in ("Cc", "Cf"))


def strings_in(value):
    if isinstance(value, str):
        yield value
    elif isinstance(value, list):
        for item in value:
            yield from strings_in(item)
    elif isinstance(value, dict):
        for item in value.values():
            yield from strings_in(item)


def text_characters(data_dir):
    files = sorted(data_dir.glob("Language*.json"))
    if not files:
        sys.exit(f"no Language*.json files in {data_dir}")
    chars = set()
    for path in files:
        with open(path, encoding="utf-8") as f:
            for text in strings_in(json.load(f)):
                chars.update(ch for ch in text if is_drawn(ch))
    return chars, files


def split_by_source(code_points, latin_cmap, japanese_cmap):
    latin, japanese, missing = set(), set(), []
    for cp in sorted(code_points):
        if cp in japanese_cmap and (is_japanese(cp) or cp not in latin_cmap):
            japanese.add(cp)
        elif cp in latin_cmap:
            latin.add(cp)
        else:
            missing.append(cp)
    if missing:
        listed = ", ".join(f"U+{cp:04X} {chr(cp)}" for cp in missing)
        sys.exit(f"neither source font has: {listed}")
    return latin, japanese


def subset(font, code_points, keep_kerning):
    options = Options()
    options.hinting = False  # unhinted glyphs merge cleanly and the text is drawn large anyway
    options.desubroutinize = True
    options.notdef_outline = True
    options.name_IDs = []
    options.layout_features = ["kern"] if keep_kerning else []
    options.drop_tables += ["FFTM", "MATH", "VORG", "vhea", "vmtx", "gasp"]
    subsetter = Subsetter(options)
    subsetter.populate(unicodes=code_points)
    subsetter.subset(font)
    # Variation-sequence tables (format 14) cannot be merged, and the texts use no variation selectors.
    font["cmap"].tables = [table for table in font["cmap"].tables if table.format != 14]


def cubic_to_quadratic(font):
    """Rewrites CFF outlines as TrueType glyphs: the merger needs both inputs in one outline format."""
    order = font.getGlyphOrder()
    glyph_set = font.getGlyphSet()
    glyphs = {}
    for name in order:
        pen = TTGlyphPen(glyph_set)
        glyph_set[name].draw(Cu2QuPen(pen, CURVE_TOLERANCE, reverse_direction=True))
        glyphs[name] = pen.glyph()

    font["loca"] = newTable("loca")
    glyf = font["glyf"] = newTable("glyf")
    glyf.glyphOrder = order
    glyf.glyphs = glyphs
    del font["CFF "]
    glyf.compile(font)

    hmtx = font["hmtx"]
    for name, glyph in glyphs.items():
        if hasattr(glyph, "xMin"):
            hmtx[name] = (hmtx[name][0], glyph.xMin)

    maxp = font["maxp"] = newTable("maxp")
    maxp.tableVersion = 0x00010000
    maxp.maxZones = 1
    for field in ("maxTwilightPoints", "maxStorage", "maxFunctionDefs", "maxInstructionDefs",
                  "maxStackElements", "maxSizeOfInstructions", "maxComponentElements"):
        setattr(maxp, field, 0)

    post = font["post"]
    post.formatType = 3.0
    font["head"].glyphDataFormat = 0
    font.sfntVersion = "\x00\x01\x00\x00"


def name_merged_font(font, notices):
    names = font["name"]
    names.names = []
    for name_id, text in [
        (0, " ".join(notices)),
        (1, "Moonblade"),
        (2, "Regular"),
        (3, "Moonblade Regular; subset of DejaVu Sans and Noto Sans CJK JP"),
        (4, "Moonblade Regular"),
        (5, "Version 1.0"),
        (6, "Moonblade-Regular"),
        (13, "Latin glyphs from DejaVu Sans under the Bitstream Vera and Arev font licence; "
             "Japanese glyphs from Noto Sans CJK JP under the SIL Open Font License 1.1. "
             "See LICENSE-DejaVu.txt and OFL-NotoSansCJK.txt next to this font."),
        (14, "http://scripts.sil.org/OFL"),
    ]:
        names.setName(text, name_id, 3, 1, 0x409)


def build(dejavu_path, noto_path, output):
    text_chars, files = text_characters(DATA_DIR)
    wanted = {ord(ch) for ch in text_chars} | {ord(ch) for ch in FIXED_CHARACTERS}

    latin = TTFont(dejavu_path)
    japanese = TTFont(noto_path, fontNumber=NOTO_JP_FACE)
    latin_cps, japanese_cps = split_by_source(wanted, latin.getBestCmap(), japanese.getBestCmap())
    # Subsetting drops the names, so the copyright notices are taken first.
    notices = [font["name"].getDebugName(0).strip() for font in (latin, japanese)]
    # Stamped with the sources' date, not today's, so an unchanged rebuild gives the same bytes.
    source_date = max(font["head"].modified for font in (latin, japanese))

    subset(latin, latin_cps, keep_kerning=True)
    scale_upem(latin, UNITS_PER_EM)
    subset(japanese, japanese_cps, keep_kerning=False)
    if japanese["head"].unitsPerEm != UNITS_PER_EM:
        scale_upem(japanese, UNITS_PER_EM)
    cubic_to_quadratic(japanese)

    with tempfile.TemporaryDirectory() as tmp:
        parts = [Path(tmp) / "latin.ttf", Path(tmp) / "japanese.ttf"]
        latin.save(parts[0])
        japanese.save(parts[1])
        merged = Merger().merge([str(p) for p in parts])

    name_merged_font(merged, notices)
    merged["head"].created = merged["head"].modified = source_date
    merged.recalcTimestamp = False
    output.parent.mkdir(parents=True, exist_ok=True)
    merged.save(output)

    check = TTFont(output)
    cmap = check.getBestCmap()
    absent = sorted(cp for cp in wanted if cp not in cmap)
    if absent:
        sys.exit("built font lacks: " + ", ".join(f"U+{cp:04X}" for cp in absent))
    if check["head"].unitsPerEm != UNITS_PER_EM:
        sys.exit(f"built font has {check['head'].unitsPerEm} units per em")

    print(f"read {len(files)} language files, {len(text_chars)} distinct drawn characters")
    print(f"{output.relative_to(REPO)}: {output.stat().st_size} bytes, {len(cmap)} code points "
          f"({len(latin_cps)} from DejaVu Sans, {len(japanese_cps)} from Noto Sans CJK JP)")


def main():
    parser = argparse.ArgumentParser(description=__doc__.splitlines()[0])
    parser.add_argument("--dejavu", type=Path, default=DEJAVU, help="DejaVu Sans .ttf")
    parser.add_argument("--noto", type=Path, default=NOTO_CJK, help="Noto Sans CJK .ttc or .otf")
    parser.add_argument("--output", type=Path, default=OUTPUT)
    args = parser.parse_args()
    for source in (args.dejavu, args.noto):
        if not source.is_file():
            sys.exit(f"missing source font {source}: apt-get install -y fonts-dejavu-core fonts-noto-cjk")
    build(args.dejavu, args.noto, args.output.resolve())


if __name__ == "__main__":
    main()
