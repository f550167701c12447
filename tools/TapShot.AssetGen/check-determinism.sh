#!/usr/bin/env bash
# Runs the generator twice into scratch folders and compares every file byte for byte,
# then compares the result with the committed assets. Extra arguments go to the generator.
set -euo pipefail
repo="$(cd "$(dirname "$0")/../.." && pwd)"
work="$(mktemp -d)"
trap 'rm -rf "$work"' EXIT
dotnet build "$repo/tools/TapShot.AssetGen" -c Release -v q -nologo >/dev/null
gen="$repo/tools/TapShot.AssetGen/bin/Release/net10.0/TapShot.AssetGen.dll"
for run in a b; do
  dotnet "$gen" --assets "$work/$run" --sheet "$work/$run-sheet/contact-sheet.png" "$@" >/dev/null
done
diff -r -q "$work/a" "$work/b" && diff -q "$work/a-sheet/contact-sheet.png" "$work/b-sheet/contact-sheet.png"
echo "two runs: $(find "$work/a" -type f | wc -l) files, identical"
changed=0
while IFS= read -r file; do
  rel="${file#"$work/a/"}"
  cmp -s "$file" "$repo/assets/$rel" || { echo "differs from the committed file: assets/$rel"; changed=1; }
done < <(find "$work/a" -type f | sort)
[[ $changed == 0 ]] && echo "committed assets match the generator"
exit $changed
