#!/usr/bin/env bash
# Where the main thread of natively compiled games spends its processor time on the way to the main menu
# (`--headless --to-menu`, loading pause off, a fresh preference file each run): each program given is sampled
# with perf in turn, RUNS rounds, and the script prints per program the main thread's samples per run (as ms of
# processor time) and, for each name in KEYS, the share of them spent in functions whose symbol holds it
# (inclusive: callees counted). Sampling slows a run, and slows reflection more than the rest: compare programs
# of one run, not these figures with wall times. Needs perf.
#   [RUNS=6] [FREQ=20000] [KEYS=a,b,...] bash bench/native-profile.sh PROGRAM...
set -euo pipefail
[ $# -gt 0 ] || { echo "usage: bash bench/native-profile.sh PROGRAM..." >&2; exit 2; }
command -v perf >/dev/null || { echo "perf is not installed" >&2; exit 1; }
runs=${RUNS:-6}
freq=${FREQ:-20000}
keys=${KEYS:-Injection_Container__Inject,Injection_Container__GetOrCreate,HookList__FindHooks,ActivatorUtilities__CreateInstance,ContactHandlers,BuildTable__EnsureLoaded,RunModuleInitializers,System_Reflection_Runtime}
tmp=$(mktemp -d)
trap 'rm -rf "$tmp"' EXIT
for _ in $(seq "$runs"); do
  for i in $(seq $#); do
    program=${!i}
    rm -f "$tmp/p.db" "$tmp/p.db-wal" "$tmp/p.db-shm"
    FISHVOYAGE_PreferencesPath="$tmp/p.db" FISHVOYAGE_LoadingPause=0 perf record -q -F "$freq" -g -o "$tmp/perf.data" \
      "$program" --headless --to-menu >/dev/null 2>&1 || { echo "failed: $program" >&2; exit 1; }
    perf script -i "$tmp/perf.data" -F comm,pid,tid,ip,sym 2>/dev/null >> "$tmp/samples$i"
    echo >> "$tmp/samples$i"
  done
done
echo "main thread on the way to the menu (load $(cut -d' ' -f1 /proc/loadavg)), $runs runs each, $freq samples a second:"
for i in $(seq $#); do
  python3 - "$tmp/samples$i" "${!i}" "$runs" "$freq" "$keys" <<'EOF'
import re, sys
path, name, runs, freq, keys = sys.argv[1], sys.argv[2], int(sys.argv[3]), int(sys.argv[4]), sys.argv[5].split(",")
total, hits = 0, dict.fromkeys(keys, 0)
def count(main, frames):
    global total
    if not main: return
    total += 1
    for k in keys:
        if any(k in f for f in frames): hits[k] += 1
main, frames = False, []
for line in open(path, errors="replace"):
    if not line.strip():
        count(main, frames); main, frames = False, []
        continue
    if line[0] not in " \t":
        # "comm pid/tid": the main thread's id is the process's.
        head = line.split()
        ids = head[1].split("/") if len(head) > 1 else []
        main = head[0] == "FishVoyage" and len(ids) == 2 and ids[0] == ids[1]
        continue
    parts = line.split()
    if len(parts) >= 2: frames.append(re.sub(r"\+0x[0-9a-f]+$", "", parts[1]))
count(main, frames)
ms = lambda n: n / runs / freq * 1000
print(f"  {name}: {ms(total):.1f} ms a run")
for k in keys: print(f"    {k:45s} {ms(hits[k]):6.2f} ms  {100 * hits[k] / max(total, 1):5.1f} %")
EOF
done
