#!/usr/bin/env bash
# Rebuilds the two game fonts from Debian's open-licence font packages, keeping only the glyphs
# that the language tables and the game's own texts use. Run after changing any text.
# Needs: apt-get install fonttools fonts-nanum fonts-noto-cjk-extra
set -euo pipefail
here="$(cd "$(dirname "$0")" && pwd)"
repo="$(cd "$here/../.." && pwd)"
config="$repo/assets/config"
out="$repo/assets/font"
py=/usr/bin/python3
work="$(mktemp -d)"
trap 'rm -rf "$work"' EXIT

korean_source=/usr/share/fonts/truetype/nanum/NanumSquareRoundB.ttf
cjk_collection=/usr/share/fonts/opentype/noto/NotoSansCJK-Medium.ttc
for f in "$korean_source" "$cjk_collection"; do
  [[ -f "$f" ]] || { echo "missing $f: apt-get install fonts-nanum fonts-noto-cjk-extra" >&2; exit 1; }
done

"$py" "$here/collect_chars.py" "$config/langKorean.csv" "$config/langEnglish.csv" "$here/game-texts.txt" > "$work/ko_eng.txt"
"$py" "$here/collect_chars.py" "$config/langJapanese.csv" "$config/langRussian.csv" "$here/game-texts.txt" > "$work/ru_jp.txt"

subset() { # source text-file target
  pyftsubset "$1" --text-file="$2" --output-file="$3" --layout-features='kern,liga,locl' \
    --name-IDs='*' --name-languages='*' --notdef-outline --no-hinting --desubroutinize
}

mkdir -p "$out/ko_eng" "$out/ru_jp"
subset "$korean_source" "$work/ko_eng.txt" "$out/ko_eng/BMJUA_ttf.ttf"

"$py" "$here/extract_ttc.py" "$cjk_collection" "Noto Sans CJK JP Medium" "$work/cjk.otf"
subset "$work/cjk.otf" "$work/ru_jp.txt" "$work/ru_jp.otf"
"$py" "$here/otf_to_ttf.py" "$work/ru_jp.otf" "$out/ru_jp/NotoSans-Medium.ttf"

cp /usr/share/doc/fonts-nanum/copyright "$out/ko_eng/LICENSE-NanumSquareRound.txt"
cp /usr/share/doc/fonts-noto-cjk-extra/copyright "$out/ru_jp/LICENSE-NotoSansCJK.txt"
ls -l "$out"/ko_eng "$out"/ru_jp
