#!/usr/bin/env bash
# Plays the game. Extra arguments go to the game (for example --frames 120 --screenshot shot.png).
# Without a display a virtual screen is started.
set -euo pipefail
cd "$(dirname "$0")/.."
bash scripts/setup.sh
dotnet build app/App.csproj -c Release -nologo -v q
exe=(dotnet "artifacts/${BuildSlot:-main}/bin/App/release/FishVoyage.dll")
if [ -z "${DISPLAY:-}" ]; then
  exec xvfb-run -a -s "-screen 0 1280x1024x24" "${exe[@]}" "$@"
else
  exec "${exe[@]}" "$@"
fi
