#!/usr/bin/env bash
# Installs what the game and its tests need on a fresh Debian machine: the .NET SDK is expected on PATH;
# this adds a virtual screen, a Chinese font and the libraries the window needs.
set -euo pipefail
need=()
command -v xvfb-run >/dev/null 2>&1 || need+=(xvfb xauth)
fc-list :lang=zh 2>/dev/null | grep -q . || need+=(fonts-wqy-microhei fontconfig)
ldconfig -p 2>/dev/null | grep -q libGL.so.1 || need+=(libgl1 libglx-mesa0)
ldconfig -p 2>/dev/null | grep -q libX11.so.6 || need+=(libx11-6)
ldconfig -p 2>/dev/null | grep -q libXrandr.so.2 || need+=(libxrandr2 libxi6 libxcursor1 libxinerama1)
ldconfig -p 2>/dev/null | grep -q libasound.so.2 || need+=(libasound2)
if [ ${#need[@]} -gt 0 ]; then
  SUDO=""; [ "$(id -u)" -ne 0 ] && SUDO="sudo"
  export DEBIAN_FRONTEND=noninteractive
  $SUDO apt-get update -qq >/dev/null
  $SUDO apt-get install -y -qq --no-install-recommends "${need[@]}" >/dev/null
  fc-cache -f >/dev/null 2>&1 || true
fi
