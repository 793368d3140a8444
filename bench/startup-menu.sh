#!/usr/bin/env bash
# Headless start-up to the main menu with the loading pause off, whole processes alternated: the minimal console
# (bench/Hello), the game (`--headless --to-menu`) and, when given, an earlier build of the game, each on a fresh
# preference file, ROUNDS rounds on all cores and then pinned to one core (taskset -c 0). Prints the medians, the
# ratio to the console's and the load. Needs a Release build.
#   bash bench/startup-menu.sh [ROUNDS=15] [BUILD SLOT=main] [EARLIER GAME FOLDER (holding FishVoyage.dll)]
set -euo pipefail
rounds=${1:-15}
root="$(cd "$(dirname "$0")/.." && pwd)"
bin="$root/artifacts/${2:-main}/bin"
earlier="${3:-}"
tmp=$(mktemp -d)
trap 'rm -rf "$tmp"' EXIT
# Milliseconds from launch to exit of one run.
run() {
  local pin="$1"; shift
  rm -f "$tmp/p.db" "$tmp/p.db-wal" "$tmp/p.db-shm"
  local start end
  start=$(date +%s%N)
  FISHVOYAGE_PreferencesPath="$tmp/p.db" FISHVOYAGE_LoadingPause=0 $pin dotnet "$@" >/dev/null 2>&1 || { echo "failed: $*" >&2; exit 1; }
  end=$(date +%s%N)
  echo $(( (end - start) / 1000000 ))
}
median() { sort -n | awk '{ a[NR] = $1 } END { print (NR % 2) ? a[(NR + 1) / 2] : (a[NR / 2] + a[NR / 2 + 1]) / 2 }'; }
for pin in "" "taskset -c 0"; do
  : > "$tmp/hello"; : > "$tmp/game"; : > "$tmp/earlier"
  for _ in $(seq "$rounds"); do
    run "$pin" "$bin/Hello/release/Hello.dll" >> "$tmp/hello"
    run "$pin" "$bin/App/release/FishVoyage.dll" --headless --to-menu >> "$tmp/game"
    [ -z "$earlier" ] || run "$pin" "$earlier/FishVoyage.dll" --headless --to-menu >> "$tmp/earlier"
  done
  hello=$(median < "$tmp/hello")
  echo "${pin:-all cores} (load $(cut -d' ' -f1 /proc/loadavg)), medians of $rounds:"
  echo "  hello console  ${hello} ms"
  for which in game earlier; do
    [ -s "$tmp/$which" ] || continue
    m=$(median < "$tmp/$which")
    echo "  $which $(printf '%*s' $((13 - ${#which})) '')${m} ms  $(awk -v a="$m" -v b="$hello" 'BEGIN { printf "%.2fx", a / b }')"
  done
done
