#!/bin/bash
# The fishing field beside its two raw floors, alternated: each round runs FieldBenchmarks, RawAetherChurnBenchmarks
# and RawAetherFieldBenchmarks (BenchmarkDotNet, in process, short job, 8 iterations) from each build directory given,
# one after the other, then prints the medians of the means per build and atom count with the ratios to both
# floors, and the load before and after.
# Usage: bench/field-floors.sh ROUNDS DIR [DIR...]   (a DIR holds a built Bench.dll, e.g. artifacts/main/bin/Bench/release)
set -euo pipefail
rounds=${1:?rounds}; shift
[ $# -gt 0 ] || { echo "give at least one build directory" >&2; exit 2; }
out=$(mktemp)
trap 'rm -f "$out"' EXIT
echo "load before: $(cut -d' ' -f1-3 /proc/loadavg)"
for r in $(seq "$rounds"); do
  for dir in "$@"; do
    for kind in FieldBenchmarks RawAetherChurnBenchmarks RawAetherFieldBenchmarks; do
      (cd "$dir" && dotnet Bench.dll --filter "Bench.$kind.*" --inProcess -j short --iterationCount 8 2>&1) \
        | awk -v dir="$dir" -v kind="$kind" -F'|' '/^\| .60 s/ {
            mean = $4; gsub(/[ ,]/, "", mean); unit = mean; sub(/[0-9.]+/, "", unit); sub(/[a-z]+$/, "", mean);
            if (unit == "s") mean *= 1000; gsub(/ /, "", $3); print dir, kind, $3, mean }' | tee -a "$out"
    done
  done
done
echo "load after: $(cut -d' ' -f1-3 /proc/loadavg)"
# Medians per build, kind and atom count, then the field over each floor.
medians=$(sort -k1,1 -k2,2 -k3,3n "$out" | awk '
  { key = $1 " " $2 " " $3; v[key, ++n[key]] = $4; keys[key] = 1 }
  END {
    for (k in keys) {
      c = n[k]
      # The values of a key, sorted (a few at most).
      for (i = 1; i <= c; i++) s[i] = v[k, i]
      for (i = 2; i <= c; i++) for (j = i; j > 1 && s[j - 1] > s[j]; j--) { t = s[j]; s[j] = s[j - 1]; s[j - 1] = t }
      print k, (c % 2 ? s[(c + 1) / 2] : (s[c / 2] + s[c / 2 + 1]) / 2), c
    }
  }' | sort -k1,1 -k2,2 -k3,3n)
echo "$medians" | awk '{ printf "%s %-26s %4s atoms: median %8.1f ms of %d\n", $1, $2, $3, $4, $5 }'
echo "$medians" | awk '
  { med[$1 " " $2 " " $3] = $4; if ($2 == "FieldBenchmarks") field[$1 " " $3] = $4 }
  END {
    for (k in field) {
      split(k, p, " "); churn = med[p[1] " RawAetherChurnBenchmarks " p[2]]; raw = med[p[1] " RawAetherFieldBenchmarks " p[2]]
      if (churn && raw) printf "%s %4s atoms: field / churn floor %.2fx, field / plain floor %.2fx\n", p[1], p[2], field[k] / churn, field[k] / raw
    }
  }' | sort
