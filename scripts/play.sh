#!/usr/bin/env bash
# Plays the game. Extra arguments go to the game (for example --frames 120 --screenshot shot.png);
# relative paths are taken from the folder the command is run in. Without a display a virtual screen is started.
# On Linux x64 it runs the natively compiled game (scripts/native.sh); where this machine cannot compile it, the
# usual build on the .NET runtime.
set -euo pipefail
root="$(cd "$(dirname "$0")/.." && pwd)"
bash "$root/scripts/setup.sh"
native="$root/artifacts/${BuildSlot:-main}-native/program"
if bash "$root/scripts/native.sh" "$native"; then
  exe=("$native/FishVoyage")
else
  echo "play: starting the game on the .NET runtime instead." >&2
  dotnet build "$root/app/App.csproj" -c Release -nologo -v q
  exe=(dotnet "$root/artifacts/${BuildSlot:-main}/bin/App/release/FishVoyage.dll")
fi
if [ -z "${DISPLAY:-}" ]; then
  exec xvfb-run -a -s "-screen 0 1280x1024x24" "${exe[@]}" "$@"
else
  exec "${exe[@]}" "$@"
fi
