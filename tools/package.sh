#!/usr/bin/env bash
# Builds the packages players download: self-contained and precompiled, so nothing else needs installing.
#   out/packages/tapshot-linux-x64.tar.gz  the game, its icon and a desktop entry (add-to-menu.sh installs it), in a folder "tapshot"
#   out/packages/tapshot-win-x64.zip       the game and its icon, in a folder "tapshot"
# Usage: tools/package.sh [linux-x64] [win-x64]   (both when none is named)
set -euo pipefail
cd "$(dirname "$0")/.."

runtimes=("$@")
[ ${#runtimes[@]} -gt 0 ] || runtimes=(linux-x64 win-x64)
packages="$PWD/out/packages"
mkdir -p "$packages"

for runtime in "${runtimes[@]}"; do
  stage="$(mktemp -d)"
  game="$stage/tapshot"
  dotnet publish src/TapShot.Desktop -c Release -r "$runtime" --self-contained true \
    -p:PublishReadyToRun=true -p:DebugType=none -o "$game"
  cp assets/ui/app_icon.png "$game/tapshot.png"
  case "$runtime" in
    linux-*)
      # %k is the entry's own path, so the entry starts the game beside it wherever the folder was unpacked.
      cat > "$game/tapshot.desktop" <<'ENTRY'
[Desktop Entry]
Type=Application
Name=TapShot
Comment=A tap-to-shoot idle game
Exec=sh -c 'cd "$(dirname "%k")" && exec ./tapshot'
Icon=tapshot
Terminal=false
Categories=Game;ArcadeGame;
ENTRY
      cat > "$game/add-to-menu.sh" <<'MENU'
#!/bin/sh
# Puts TapShot in the applications menu, pointing at this folder.
set -e
here="$(cd "$(dirname "$0")" && pwd)"
menu="${XDG_DATA_HOME:-$HOME/.local/share}/applications"
mkdir -p "$menu"
sed -e "s|^Exec=.*|Exec=\"$here/tapshot\"|" -e "s|^Icon=.*|Icon=$here/tapshot.png|" "$here/tapshot.desktop" > "$menu/tapshot.desktop"
echo "Added TapShot to the menu ($menu/tapshot.desktop)."
MENU
      chmod +x "$game/tapshot" "$game/add-to-menu.sh"
      tar -C "$stage" -czf "$packages/tapshot-$runtime.tar.gz" tapshot
      echo "package: $packages/tapshot-$runtime.tar.gz"
      ;;
    win-*)
      rm -f "$packages/tapshot-$runtime.zip"
      (cd "$stage" && zip -qr "$packages/tapshot-$runtime.zip" tapshot)
      echo "package: $packages/tapshot-$runtime.zip"
      ;;
    *) echo "tools/package.sh: no package layout for $runtime" >&2; exit 2 ;;
  esac
  rm -rf "$stage"
done
