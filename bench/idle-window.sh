#!/usr/bin/env bash
# The idle-window measurement: the share of a core the game uses on its idle main menu and sea map, beside a
# minimal raylib window drawing one text at the same 60 frames a second (without and with 4x multisampling),
# each run in turn for ROUNDS rounds of SECONDS seconds; with a second build slot, that build's game in turn too
# (an earlier build to compare with); with NATIVE=1 the natively compiled game in turn too (scripts/native.sh).
# Needs a display (run under xvfb-run) and a Release build.
#   [NATIVE=1] bash bench/idle-window.sh [SECONDS=20] [ROUNDS=3] [BUILD SLOT=main] [EARLIER BUILD SLOT]
set -euo pipefail
seconds=${1:-20}
rounds=${2:-3}
root="$(cd "$(dirname "$0")/.." && pwd)"
bin="$root/artifacts/${3:-main}/bin"
earlier="${4:+$root/artifacts/$4/bin}"
[ -n "${DISPLAY:-}" ] || { echo "No display: run under xvfb-run." >&2; exit 2; }
native=""
if [ "${NATIVE:-}" = 1 ]; then
  native="$root/artifacts/${3:-main}-native/program"
  BuildSlot="${3:-main}" bash "$root/scripts/native.sh" "$native" || exit 1
fi
tmp=$(mktemp -d)
trap 'rm -rf "$tmp"' EXIT
# A player with a world: the menu stays the menu (a first start goes on to its first world).
FISHVOYAGE_PreferencesPath="$tmp/world.db" dotnet "$bin/App/release/FishVoyage.dll" --headless --to-menu --new-world >/dev/null 2>&1
game() { # BUILD FOLDER (its bin, or the native program's folder) ARGUMENTS...
  local app=(dotnet "$1/App/release/FishVoyage.dll")
  [ -f "${app[1]}" ] || app=("$1/FishVoyage")
  shift
  cp "$tmp/world.db" "$tmp/run.db"
  rm -f "$tmp/run.db-wal" "$tmp/run.db-shm"
  FISHVOYAGE_PreferencesPath="$tmp/run.db" "${app[@]}" --to-menu "$@" --idle "$seconds" 2>/dev/null | grep '^idle cpu'
}
for round in $(seq "$rounds"); do
  echo "round $round"
  echo "  minimal window:          $(dotnet "$bin/HelloWindow/release/HelloWindow.dll" --idle "$seconds")"
  echo "  minimal window, 4x MSAA: $(dotnet "$bin/HelloWindow/release/HelloWindow.dll" --idle "$seconds" --msaa)"
  echo "  main menu:               $(game "$bin")"
  echo "  sea map:                 $(game "$bin" --new-world)"
  if [ -n "$earlier" ]; then
    echo "  main menu, earlier:      $(game "$earlier")"
    echo "  sea map, earlier:        $(game "$earlier" --new-world)"
  fi
  if [ -n "$native" ]; then
    echo "  main menu, native:       $(game "$native")"
    echo "  sea map, native:         $(game "$native" --new-world)"
  fi
done
