#!/usr/bin/env bash
# Builds the solution and runs every test project under a virtual screen; prints "N passed, N failed".
set -uo pipefail
cd "$(dirname "$0")/.."
bash scripts/setup.sh || { echo "setup failed"; exit 1; }
results="$(pwd)/artifacts/test-results"
rm -rf "$results"; mkdir -p "$results"
dotnet build FishVoyage.slnx -c Release -nologo -v q || { echo "0 passed, 1 failed"; exit 1; }
status=0
for proj in tests/*/*.csproj; do
  grep -q "<IsTestProject>true</IsTestProject>" "$proj" || continue # the shared test support is no test project
  name=$(basename "$proj" .csproj)
  xvfb-run -a -s "-screen 0 1280x1024x24" dotnet test "$proj" -c Release --no-build -nologo \
    --logger "trx;LogFileName=$name.trx" --results-directory "$results"
  rc=$?
  # 5 is xvfb-run failing its own clean-up after the tests ended; the results file tells how they went.
  if [ "$rc" -ne 0 ] && [ "$rc" -ne 5 ]; then status=1; fi
  [ -f "$results/$name.trx" ] || { echo "no results for $name"; status=1; }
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
