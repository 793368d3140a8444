#!/usr/bin/env bash
# Builds the solution and runs every test project under a virtual screen; prints "N passed, N failed".
# The tests of one project share the engine's statics and run one at a time in its process, so the projects run
# side by side, each on a virtual screen of its own, the large ones split into shards that each run in a process
# of their own.
set -uo pipefail
cd "$(dirname "$0")/.."
results="$(pwd)/artifacts/test-results"

# "project: part part ...": each part runs as a shard of its own, and one more shard runs whatever no part
# names, so a new test always runs somewhere. A part is a namespace or class-name prefix, or several joined
# by "|". Slowest first; the parts of a project split its time about evenly.
shards=(
  "Playthrough.Tests: Playthrough.Tests.BuiltGame."
  "Game.Tests: Game.Tests.Soak. Game.Tests.DDD.Ctrl.UI.S Game.Tests.DDD.Ctrl.UI.T Game.Tests.DDD.Ctrl.UI.A|Game.Tests.DDD.Ctrl.UI.E|Game.Tests.DDD.Ctrl.UI.M Game.Tests.DDD.Ctrl.UI. Game.Tests.FSM."
  "Framework.Tests: Framework.Tests.SaveKillTests"
  "Engine.Tests:"
  "Graphics.Tests:"
)

# Inside one project's virtual screen: runs its shards side by side and waits for them.
if [ "${1:-}" = "--project" ]; then
  name=$2; proj="tests/$name/$name.csproj"; shift 2
  run() { # shard filter
    local args=(test "$proj" -c Release --no-build -nologo --logger "trx;LogFileName=$1.trx" --results-directory "$results")
    [ -n "$2" ] && args+=(--filter "$2")
    dotnet "${args[@]}" >"$results/$1.log" 2>&1
    echo "$?" >"$results/$1.rc"
  }
  # A part leaves out what the parts before it took, so a narrow part may stand before a wider one.
  taken=""; n=0
  for part in "$@"; do
    n=$((n + 1)); any=""; none=""
    IFS='|' read -ra names <<<"$part"
    for p in "${names[@]}"; do any="${any:+$any|}FullyQualifiedName~$p"; none="${none:+$none&}FullyQualifiedName!~$p"; done
    run "$name.$n" "($any)${taken:+&$taken}" &
    taken="${taken:+$taken&}$none"
  done
  run "$name" "$taken" &
  wait
  exit 0
fi

bash scripts/setup.sh || { echo "setup failed"; exit 1; }
rm -rf "$results"; mkdir -p "$results"
dotnet build FishVoyage.slnx -c Release -nologo -v q -warnaserror || { echo "0 passed, 1 failed"; exit 1; }

# Every test project is in the table, or its tests would not run.
for proj in tests/*/*.csproj; do
  grep -q "<IsTestProject>true</IsTestProject>" "$proj" || continue # the shared test support is no test project
  name=$(basename "$proj" .csproj)
  printf '%s\n' "${shards[@]}" | grep -q "^$name:" || { echo "$name is missing from the shards in scripts/test.sh"; echo "0 passed, 1 failed"; exit 1; }
done

# Project i searches a free display from FV_TEST_DISPLAY + i up (xvfb-run's own 99 unless set), so projects
# started together seldom race for one (xvfb-run -a moves on to the next free display when they do).
display=${FV_TEST_DISPLAY:-99}
pids=()
for shard in "${shards[@]}"; do
  name=${shard%%:*}
  read -ra parts <<<"${shard#*:}"
  xvfb-run -n "$display" -a -s "-screen 0 2000x2000x24" bash "$0" --project "$name" "${parts[@]}" \
    >"$results/$name.screen.log" 2>&1 &
  pids+=($!); display=$((display + 1))
done
wait "${pids[@]}"

status=0
for rc_file in "$results"/*.rc; do
  shard=$(basename "$rc_file" .rc)
  log="$results/$shard.log"
  cat "$log"
  # A shard whose part names no test left is fine; it writes no results.
  grep -q "No test matches the given testcase filter" "$log" && continue
  rc=$(cat "$rc_file")
  [ "$rc" -eq 0 ] || status=1
  [ -f "$results/$shard.trx" ] || { echo "no results for $shard"; status=1; }
done
for shard in "${shards[@]}"; do
  name=${shard%%:*}
  [ -f "$results/$name.rc" ] || { cat "$results/$name.screen.log"; echo "the virtual screen for $name did not start"; status=1; }
done
passed=0; failed=0
for trx in "$results"/*.trx; do
  [ -f "$trx" ] || continue
  line=$(grep -o '<Counters [^>]*>' "$trx" | head -n 1)
  p=$(sed -n 's/.* passed="\([0-9]*\)".*/\1/p' <<<"$line"); f=$(sed -n 's/.* failed="\([0-9]*\)".*/\1/p' <<<"$line")
  e=$(sed -n 's/.* error="\([0-9]*\)".*/\1/p' <<<"$line")
  passed=$((passed + ${p:-0})); failed=$((failed + ${f:-0} + ${e:-0}))
done
[ "$failed" -gt 0 ] && status=1
[ "$passed" -eq 0 ] && status=1
echo "$passed passed, $failed failed"
exit $status
