#!/usr/bin/env bash
# The windowed start-up to the main menu beside a minimal raylib window, as whole processes run in turn: each
# round runs `--to-menu` (loading pause off) of every build given, then the minimal window (bench/HelloWindow) of
# the first; prints every time, the medians and each median over the minimal window's, and the machine's load.
# A build is a folder of built programs (artifacts/<slot>/bin, or one copied elsewhere: an earlier build to
# compare with). Needs a display (run under xvfb-run) and a Release build.
#   bash bench/startup-window.sh [ROUNDS=15] [BUILD=artifacts/main/bin] [MORE BUILDS...]
# ONE_CORE=1 pins every process to one core (taskset -c CORE, 0 unless given); WORLD=1 starts from a preference
# file holding a world (made once by the first build) instead of a fresh one. NATIVE=1 also compiles the game and
# the minimal window natively (scripts/native.sh; bench/HelloWindow published with Native AOT) and runs them in the
# same rounds: the natively compiled game over either minimal window. A build may also be a folder holding a
# natively compiled FishVoyage.
set -euo pipefail
rounds=${1:-15}
root="$(cd "$(dirname "$0")/.." && pwd)"
shift || true
builds=("$@")
[ ${#builds[@]} -gt 0 ] || builds=("$root/artifacts/main/bin")
[ -n "${DISPLAY:-}" ] || { echo "No display: run under xvfb-run." >&2; exit 2; }
pin=()
[ "${ONE_CORE:-}" = 1 ] && pin=(taskset -c "${CORE:-0}")
tmp=$(mktemp -d)
trap 'rm -rf "$tmp"' EXIT
# How to start a build: its dll on the runtime, or a natively compiled program.
game() { if [ -f "$1/App/release/FishVoyage.dll" ]; then echo "dotnet $1/App/release/FishVoyage.dll"; else echo "$1/FishVoyage"; fi; }
if [ "${NATIVE:-}" = 1 ]; then
  nat="$root/artifacts/main-native"
  bash "$root/scripts/native.sh" "$nat/program" || exit 1
  BuildSlot=main-native dotnet publish "$root/bench/HelloWindow/HelloWindow.csproj" -c Release -r linux-x64 -p:PublishAot=true \
    -o "$nat/hello-window" -nologo -v q >/dev/null || { echo "the minimal window could not be compiled natively" >&2; exit 1; }
  builds+=("$nat/program")
fi
if [ "${WORLD:-}" = 1 ]; then
  FISHVOYAGE_PreferencesPath="$tmp/world.db" $(game "${builds[0]}") --headless --to-menu --new-world >/dev/null 2>&1
fi
ms() { echo $(( ($(date +%s%N) - $1) / 1000000 )); }
echo "load before: $(cut -d' ' -f1-3 /proc/loadavg)"
for round in $(seq "$rounds"); do
  for b in "${builds[@]}"; do
    rm -f "$tmp/run.db" "$tmp/run.db-wal" "$tmp/run.db-shm"
    [ "${WORLD:-}" = 1 ] && cp "$tmp/world.db" "$tmp/run.db"
    start=$(date +%s%N)
    FISHVOYAGE_PreferencesPath="$tmp/run.db" FISHVOYAGE_LoadingPause=0 "${pin[@]}" $(game "$b") --to-menu >/dev/null 2>&1 \
      || { echo "$b: the game failed" >&2; exit 1; }
    echo "$b $(ms "$start")"
  done
  start=$(date +%s%N)
  "${pin[@]}" dotnet "${builds[0]}/HelloWindow/release/HelloWindow.dll" >/dev/null 2>&1
  echo "minimal-window $(ms "$start")"
  if [ "${NATIVE:-}" = 1 ]; then
    start=$(date +%s%N)
    "${pin[@]}" "$nat/hello-window/HelloWindow" >/dev/null 2>&1
    echo "native-minimal-window $(ms "$start")"
  fi
done | tee "$tmp/times" | sed 's/^/  /'
echo "load after: $(cut -d' ' -f1-3 /proc/loadavg)"
python3 - "$tmp/times" <<'EOF'
import sys, statistics
runs = {}
for line in open(sys.argv[1]):
    name, ms = line.split()
    runs.setdefault(name, []).append(int(ms))
hello = statistics.median(runs["minimal-window"])
native = statistics.median(runs["native-minimal-window"]) if "native-minimal-window" in runs else None
for name, times in runs.items():
    m = statistics.median(times)
    also = f", {m / native:.2f}x the natively compiled one" if native and name != "minimal-window" else ""
    print(f"{name}: median {m:.0f} ms = {m / hello:.2f}x the minimal window{also}")
EOF
