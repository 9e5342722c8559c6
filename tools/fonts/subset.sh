#!/usr/bin/env bash
# Cuts the Japanese fallback font down to the glyphs that the game can show.
# Run it again after changing content/languages. Needs npm and Debian's python3-fonttools.
set -euo pipefail
shopt -s nullglob

package=@expo-google-fonts/m-plus-rounded-1c@0.4.4
content=$(cd "$(dirname "$0")/../../content" && pwd)

suits=2660,2663,2665,2666
punctuation=3000-303F
kana=3040-30FF,31F0-31FF
full_width=FF00-FFEF
texts_in_code='日本語 功能暂未开放'

scratch=$(mktemp -d)
trap 'rm -rf "$scratch"' EXIT
cd "$scratch"

tar -xzf "$(npm pack --silent "$package")"
cat - "$content"/languages/*.xml <<<"$texts_in_code" >used.txt

# The font lacks two simplified Chinese characters. Their traditional forms read the same and stand in for them.
/usr/bin/python3 - <<'PYTHON'
from fontTools.ttLib import TTFont

font = TTFont("package/800ExtraBold/MPLUSRounded1c_800ExtraBold.ttf", recalcTimestamp=False)
for table in font["cmap"].tables:
    for simplified, traditional in ("暂暫", "开開"):
        if ord(traditional) in table.cmap:
            table.cmap[ord(simplified)] = table.cmap[ord(traditional)]
font.save("whole.ttf")
PYTHON

/usr/bin/python3 -m fontTools.subset whole.ttf \
  --unicodes="$suits,$punctuation,$kana,$full_width" --text-file=used.txt \
  --no-hinting --name-IDs='*' --output-file="$content/fonts/MPLUSRounded1c-ExtraBold.ttf"
tr -d '\r' <package/LICENSE_FONT >"$content/fonts/MPLUSRounded1c-OFL.txt"
