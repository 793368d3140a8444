#!/bin/sh
# Adds the game to the desktop's menu for this user, started from this folder (run it again after moving the folder).
set -eu
here="$(cd "$(dirname "$0")" && pwd)"
data="${XDG_DATA_HOME:-$HOME/.local/share}"
icon="$data/icons/hicolor/256x256/apps/fishvoyage.png"
mkdir -p "$data/applications" "$(dirname "$icon")"
cp "$here/fishvoyage.png" "$icon"
escaped="$(printf '%s' "$here" | sed 's/[&|\\]/\\&/g')"
{
  sed -e "s|^Exec=.*|Exec=\"$escaped/FishVoyage\"|" -e "s|^Icon=.*|Icon=fishvoyage|" "$here/fishvoyage.desktop"
  printf 'Path=%s\n' "$here"
} > "$data/applications/fishvoyage.desktop"
echo "Added to the menu: $data/applications/fishvoyage.desktop"
