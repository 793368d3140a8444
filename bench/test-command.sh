#!/usr/bin/env bash
# The test command's wall time: `bash scripts/test.sh` on a fresh clone of this commit once built and, given an
# earlier commit, on a fresh clone of that one in turn, for ROUNDS rounds. Prints each run's seconds, the
# machine's load when it started (other work on the machine stretches every figure) and its "N passed, N failed".
# The test command picks its virtual screens from FV_TEST_DISPLAY up, as it does when run by itself.
#   bash bench/test-command.sh [ROUNDS=1] [EARLIER COMMIT]
set -euo pipefail
rounds=${1:-1}
earlier=${2:-}
root="$(cd "$(dirname "$0")/.." && pwd)"
tmp=$(mktemp -d)
trap 'rm -rf "$tmp"' EXIT

clone() { # name commit
  git clone -q --no-checkout "$root" "$tmp/$1"
  git -C "$tmp/$1" checkout -q "$(git -C "$root" rev-parse "$2")"
  (cd "$tmp/$1" && dotnet build FishVoyage.slnx -c Release -nologo -v q >/dev/null) || { echo "$1 ($2) does not build" >&2; exit 1; }
}

run() { # name
  local load start end
  load=$(cut -d' ' -f1 /proc/loadavg)
  start=$(date +%s%N)
  (cd "$tmp/$1" && bash scripts/test.sh >"$tmp/$1.log" 2>&1) || true
  end=$(date +%s%N)
  local ms=$(((end - start) / 1000000))
  printf '  %-8s %4d.%d s  (load %s)  %s\n' "$1" $((ms / 1000)) $((ms % 1000 / 100)) "$load" "$(grep -E '^[0-9]+ passed' "$tmp/$1.log" | tail -n 1)"
}

clone now HEAD
[ -z "$earlier" ] || clone earlier "$earlier"
for round in $(seq "$rounds"); do
  echo "round $round"
  run now
  [ -z "$earlier" ] || run earlier
done
