#!/usr/bin/env bash
# Makes self-contained release folders, artifacts/release/FishVoyage-VERSION-RID/ (VERSION from app/App.csproj),
# for linux-x64, win-x64 and osx-arm64, or for the RIDs given: on Linux x64 the natively compiled program
# (scripts/native.sh) where this machine can link it, otherwise, and for the other RIDs, the program with its .NET
# runtime, compiled ahead of time (ReadyToRun) where this machine can do it for that RID and left as IL (said so)
# where it cannot; its native libraries, the assets, a licence file for each library shipped, and on Linux a
# desktop entry and an icon.
set -euo pipefail
root="$(cd "$(dirname "$0")/.." && pwd)"
cd "$root"
out="${RELEASE_DIR:-$root/artifacts/release}"
rids=("$@")
[ ${#rids[@]} -gt 0 ] || rids=(linux-x64 win-x64 osx-arm64)
# Build folders of their own, so a release never mixes with the everyday build beside it.
export BuildSlot=release
version="$(dotnet msbuild app/App.csproj -nologo -getProperty:Version)"
mkdir -p "$out"

publish() { # RID FOLDER READYTORUN
  dotnet publish app/App.csproj -c Release -r "$1" --self-contained -o "$2" -nologo -v q \
    -p:PublishReadyToRun="$3" -p:AheadOfTime=false -p:DebugType=none -p:DebugSymbols=false \
    -p:DisableTransitiveFrameworkReferenceDownloads=true
}

for rid in "${rids[@]}"; do
  dir="$out/FishVoyage-$version-$rid"
  log="$(mktemp)"
  rm -rf "$dir"
  code=""
  if [ "$rid" = linux-x64 ]; then
    if bash scripts/native.sh "$dir" -p:DebugType=none -p:DebugSymbols=false; then
      # The native program's symbols are of no use to a player.
      rm -f "$dir/FishVoyage.dbg"
      code="native"
    else
      echo "release: linux-x64 ships on the .NET runtime instead." >&2
      rm -rf "$dir"
    fi
  fi
  if [ -z "$code" ]; then
    if publish "$rid" "$dir" true >"$log" 2>&1; then
      code="ReadyToRun"
    else
      echo "release: $rid cannot be compiled ahead of time here; it ships as IL (the JIT compiles it at start-up):" >&2
      grep -E "error|Error" "$log" | head -n 5 >&2 || true
      rm -rf "$dir"
      publish "$rid" "$dir" false >"$log" 2>&1 || { cat "$log" >&2; echo "release: $rid could not be published" >&2; exit 1; }
      code="IL"
    fi
  fi
  rm -f "$log"

  # The .NET runtime's own licence and notices come from the runtime pack the folder was made from.
  mkdir -p "$dir/licenses"
  cp packaging/licenses/*.txt "$dir/licenses/"
  # (The package folder is known once a restore has run: the native build restores in a build folder of its own.)
  slot="$BuildSlot"; [ "$code" = native ] && slot="$BuildSlot-native"
  [ -n "${packages:-}" ] || packages="$(BuildSlot="$slot" dotnet msbuild app/App.csproj -nologo -getProperty:NuGetPackageRoot)"
  [ -n "${runtime:-}" ] || runtime="$(BuildSlot="$slot" dotnet msbuild app/App.csproj -nologo -getProperty:BundledNETCoreAppPackageVersion)"
  pack="${packages%/}/microsoft.netcore.app.runtime.$rid/$runtime"
  cp "$pack/LICENSE.TXT" "$dir/licenses/dotnet-runtime.txt"
  cp "$pack/THIRD-PARTY-NOTICES.TXT" "$dir/licenses/dotnet-runtime-third-party-notices.txt"
  printf '%s\n' "$version" > "$dir/VERSION"

  if [ "${rid%%-*}" = linux ]; then
    cp packaging/linux/fishvoyage.desktop packaging/linux/install-desktop-entry.sh "$dir/"
    chmod +x "$dir/install-desktop-entry.sh"
    # The icon is painted by the game's own art code: the program just published when this machine runs it.
    if [ "$rid" = linux-x64 ] && [ "$(uname -s)-$(uname -m)" = Linux-x86_64 ]; then
      "$dir/FishVoyage" --icon "$dir/fishvoyage.png"
    else
      dotnet run --project app/App.csproj -c Release -nologo -v q -- --icon "$dir/fishvoyage.png"
    fi
  fi
  echo "$dir ($code, $(du -sh "$dir" | cut -f1))"
done
