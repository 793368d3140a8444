#!/usr/bin/env bash
# Headless start-up to the main menu with the loading pause off, whole processes alternated: the minimal console
# (bench/Hello), the game (`--headless --to-menu`) and any other builds of the game given (folders holding a
# FishVoyage.dll, e.g. a copy of an earlier build's artifacts/<slot>/bin/App/release), each on a fresh preference
# file (with WORLD=1 on a copy of one holding a world, made once by this build with --new-world), ROUNDS rounds
# on all cores and then pinned to one core (taskset -c 0). Prints the medians, the ratio to the console's and the
# load. Needs a Release build. With CPU=1 it gives the processor time of each process (perf's task-clock, all
# threads) instead of the wall time: steadier on a loaded machine, where a small change hides in the wall's noise.
# With NATIVE=1 it also compiles the game and the console natively (scripts/native.sh; bench/Hello published with
# Native AOT) and runs both in the same rounds: the natively compiled game over either console. An other game
# folder may also hold a natively compiled FishVoyage instead of the dll.
#   [WORLD=1] [CPU=1] [NATIVE=1] bash bench/startup-menu.sh [ROUNDS=15] [BUILD SLOT=main] [OTHER GAME FOLDER...]
set -euo pipefail
rounds=${1:-15}
root="$(cd "$(dirname "$0")/.." && pwd)"
slot=${2:-main}
bin="$root/artifacts/$slot/bin"
others=("${@:3}")
tmp=$(mktemp -d)
trap 'rm -rf "$tmp"' EXIT
world=${WORLD:-0}
cpu=${CPU:-0}
native=${NATIVE:-0}
# How to start a game folder: its dll on the runtime, or its natively compiled program.
game() { if [ -f "$1/FishVoyage.dll" ]; then echo "dotnet $1/FishVoyage.dll"; else echo "$1/FishVoyage"; fi; }
if [ "$native" = 1 ]; then
  nat="$root/artifacts/$slot-native"
  BuildSlot="$slot" bash "$root/scripts/native.sh" "$nat/program" || exit 1
  BuildSlot="$slot-native" dotnet publish "$root/bench/Hello/Hello.csproj" -c Release -r linux-x64 -p:PublishAot=true \
    -o "$nat/hello" -nologo -v q >/dev/null || { echo "the console could not be compiled natively" >&2; exit 1; }
fi
if [ "$world" = 1 ]; then
  FISHVOYAGE_PreferencesPath="$tmp/w.db" FISHVOYAGE_LoadingPause=0 dotnet "$bin/App/release/FishVoyage.dll" --headless --to-menu --new-world >/dev/null 2>&1 \
    || { echo "failed to make the world" >&2; exit 1; }
fi
# Milliseconds from launch to exit of one run.
run() {
  local pin="$1"; shift
  rm -f "$tmp/p.db" "$tmp/p.db-wal" "$tmp/p.db-shm"
  if [ "$world" = 1 ]; then
    for f in w.db w.db-wal w.db-shm; do [ -f "$tmp/$f" ] && cp "$tmp/$f" "$tmp/p${f#w}"; done
  fi
  local start end
  if [ "$cpu" = 1 ]; then
    FISHVOYAGE_PreferencesPath="$tmp/p.db" FISHVOYAGE_LoadingPause=0 perf stat -x, -e task-clock -o "$tmp/cpu" $pin "$@" >/dev/null 2>&1 || { echo "failed: $*" >&2; exit 1; }
    awk -F, '/task-clock/ { printf "%d\n", $1 }' "$tmp/cpu"
    return
  fi
  start=$(date +%s%N)
  FISHVOYAGE_PreferencesPath="$tmp/p.db" FISHVOYAGE_LoadingPause=0 $pin "$@" >/dev/null 2>&1 || { echo "failed: $*" >&2; exit 1; }
  end=$(date +%s%N)
  echo $(( (end - start) / 1000000 ))
}
median() { sort -n | awk '{ a[NR] = $1 } END { print (NR % 2) ? a[(NR + 1) / 2] : (a[NR / 2] + a[NR / 2 + 1]) / 2 }'; }
for pin in "" "taskset -c 0"; do
  : > "$tmp/hello"; : > "$tmp/game"; : > "$tmp/nhello"; : > "$tmp/ngame"
  for i in "${!others[@]}"; do : > "$tmp/other$i"; done
  for _ in $(seq "$rounds"); do
    run "$pin" dotnet "$bin/Hello/release/Hello.dll" >> "$tmp/hello"
    run "$pin" dotnet "$bin/App/release/FishVoyage.dll" --headless --to-menu >> "$tmp/game"
    if [ "$native" = 1 ]; then
      run "$pin" "$nat/hello/Hello" >> "$tmp/nhello"
      run "$pin" "$nat/program/FishVoyage" --headless --to-menu >> "$tmp/ngame"
    fi
    for i in "${!others[@]}"; do run "$pin" $(game "${others[$i]}") --headless --to-menu >> "$tmp/other$i"; done
  done
  hello=$(median < "$tmp/hello")
  echo "$([ "$cpu" = 1 ] && echo "processor time, ")${pin:-all cores} (load $(cut -d' ' -f1 /proc/loadavg)), $([ "$world" = 1 ] && echo "a file holding a world" || echo "fresh files"), medians of $rounds:"
  echo "  hello console  ${hello} ms"
  report() {
    local m
    m=$(median < "$2")
    echo "  $1  ${m} ms  $(awk -v a="$m" -v b="$hello" 'BEGIN { printf "%.2fx", a / b }')"
  }
  report "game (this build)" "$tmp/game"
  for i in "${!others[@]}"; do report "${others[$i]}" "$tmp/other$i"; done
  if [ "$native" = 1 ]; then
    nhello=$(median < "$tmp/nhello")
    report "hello console, natively compiled" "$tmp/nhello"
    report "game, natively compiled" "$tmp/ngame"
    echo "  game, natively compiled, over the natively compiled console  $(awk -v a="$(median < "$tmp/ngame")" -v b="$nhello" 'BEGIN { printf "%.2fx", a / b }')"
  fi
done
