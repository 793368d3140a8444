#!/usr/bin/env bash
# Compiles the game natively (Native AOT) for Linux x64 into FOLDER (artifacts/$BuildSlot-native/program by default): one
# program, FishVoyage, with its native libraries and assets beside it, starting without a runtime or a JIT. Only
# what changed is compiled again (a few seconds when nothing did). Extra arguments go to dotnet publish.
# Exits 1, saying why, where this machine cannot (not Linux x64, no C compiler to link with: clang or gcc); the
# callers then run the usual build (the .NET runtime with ReadyToRun images).
#   bash scripts/native.sh [FOLDER] [PUBLISH ARGUMENTS...]
set -uo pipefail
root="$(cd "$(dirname "$0")/.." && pwd)"
out="${1:-$root/artifacts/${BuildSlot:-main}-native/program}"
shift || true
if [ "$(uname -s)-$(uname -m)" != Linux-x86_64 ]; then
  echo "native: the game is compiled natively only on Linux x64 (this is $(uname -s) $(uname -m))." >&2
  exit 1
fi
# The compiler links with clang, or gcc where there is no clang.
if ! command -v clang >/dev/null 2>&1 && ! command -v gcc >/dev/null 2>&1; then
  echo "native: no C compiler (clang or gcc) to link the native program with (scripts/setup.sh installs gcc where it can)." >&2
  exit 1
fi
log="$(mktemp)"
trap 'rm -f "$log"' EXIT
# A build folder of its own: the runtime-specific build never mixes with the everyday one.
if ! BuildSlot="${BuildSlot:-main}-native" dotnet publish "$root/app/App.csproj" -c Release -r linux-x64 --self-contained \
    -p:PublishAot=true -p:DisableTransitiveFrameworkReferenceDownloads=true -o "$out" -nologo -v q "$@" >"$log" 2>&1; then
  echo "native: the game could not be compiled natively:" >&2
  grep -E "error" "$log" | sort -u | head -n 5 >&2
  exit 1
fi
[ -x "$out/FishVoyage" ] || { echo "native: no program in $out" >&2; exit 1; }
