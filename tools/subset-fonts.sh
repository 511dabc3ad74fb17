#!/usr/bin/env bash
# Cuts the shipped font down to the characters the game's texts use, plus the Latin, punctuation and kana ranges,
# so every language of the localization table draws on any machine. Run again after adding texts.
# Needs Debian's fonts-noto-cjk and python3-fonttools (its subsetter, run as python3 -m fontTools.subset).
set -euo pipefail
cd "$(dirname "$0")/.."
source_font=/usr/share/fonts/opentype/noto/NotoSansCJK-Regular.ttc
out=content/fonts/NotoSansCJKjp-Subset.otf
text=$(mktemp)
# Every character of every content file: the texts and whatever else they hold, which costs a few glyphs at most.
/usr/bin/python3 - "$text" <<'PY'
import pathlib, sys
chars = set()
for path in pathlib.Path("content").rglob("*.json"):
    chars.update(path.read_text(encoding="utf-8"))
pathlib.Path(sys.argv[1]).write_text("".join(sorted(c for c in chars if c >= " ")), encoding="utf-8")
PY
# Face 0 of the collection is the Japanese cut; its Hangul and Latin are the same as the other faces'.
/usr/bin/python3 -m fontTools.subset "$source_font" --font-number=0 --text-file="$text" \
  --unicodes="U+0020-007E,U+00A0-017F,U+2000-206F,U+2190-21FF,U+25A0-26FF,U+3000-30FF,U+FF00-FFEF" \
  --layout-features='' --no-hinting --desubroutinize --name-IDs='*' --output-file="$out"
rm -f "$text"
cp /usr/share/doc/fonts-noto-cjk/copyright content/fonts/LICENSE
ls -l "$out"
