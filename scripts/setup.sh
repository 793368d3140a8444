#!/usr/bin/env bash
# Installs what the game and its tests need on a fresh Debian machine: the .NET SDK is expected on PATH;
# this adds a virtual screen, a Chinese font, the libraries the window and sound need and a C compiler (the
# native build links with it). Installs only what is missing, so it costs nothing once the machine is set up.
set -euo pipefail

# ldconfig lives in /sbin, which is not on an ordinary user's PATH.
ldconfig_bin="$(command -v ldconfig || echo /sbin/ldconfig)"
libs="$("$ldconfig_bin" -p 2>/dev/null || true)"
have_lib() { grep -q "$1" <<<"$libs"; }

need=()
command -v xvfb-run >/dev/null 2>&1 || need+=(xvfb)
command -v xauth >/dev/null 2>&1 || need+=(xauth)
command -v fc-match >/dev/null 2>&1 || need+=(fontconfig)
fc-list :lang=zh 2>/dev/null | grep -q . || need+=(fonts-wqy-microhei)
have_lib 'libGL.so.1 ' || need+=(libgl1)
have_lib 'libGLX_mesa.so.0 ' || need+=(libglx-mesa0)
# Mesa's software renderer, which draws on the virtual screen.
compgen -G '/usr/lib/*/dri/swrast_dri.so' >/dev/null || compgen -G '/usr/lib/dri/swrast_dri.so' >/dev/null || need+=(libgl1-mesa-dri)
have_lib 'libX11.so.6 ' || need+=(libx11-6)
have_lib 'libXrandr.so.2 ' || need+=(libxrandr2)
have_lib 'libXi.so.6 ' || need+=(libxi6)
have_lib 'libXcursor.so.1 ' || need+=(libxcursor1)
have_lib 'libXinerama.so.1 ' || need+=(libxinerama1)
have_lib 'libasound.so.2 ' || need+=(alsa)
# A C compiler and the C library's files link the natively compiled game (scripts/native.sh). Without them the
# game runs on the .NET runtime, so they are asked for only where this script can install them.
if command -v apt-get >/dev/null 2>&1 && { [ "$(id -u)" -eq 0 ] || command -v sudo >/dev/null 2>&1; }; then
  command -v clang >/dev/null 2>&1 || command -v gcc >/dev/null 2>&1 || need+=(gcc)
  compgen -G '/usr/lib/*/crt1.o' >/dev/null || need+=(libc6-dev)
fi

[ ${#need[@]} -eq 0 ] && exit 0

if [ "$(id -u)" -eq 0 ]; then
  SUDO=()
elif command -v sudo >/dev/null 2>&1; then
  SUDO=(sudo)
else
  echo "setup: missing ${need[*]}; run this script as root or install sudo." >&2
  exit 1
fi
if ! command -v apt-get >/dev/null 2>&1; then
  echo "setup: missing ${need[*]}, and there is no apt-get to install them (a Debian machine is expected)." >&2
  exit 1
fi
export DEBIAN_FRONTEND=noninteractive
echo "setup: installing ${need[*]}" >&2
"${SUDO[@]}" apt-get update -qq >/dev/null
# The sound library was renamed libasound2t64 in newer Debian releases.
for i in "${!need[@]}"; do
  if [ "${need[$i]}" = alsa ]; then
    if apt-cache show libasound2t64 >/dev/null 2>&1; then need[$i]=libasound2t64; else need[$i]=libasound2; fi
  fi
done
"${SUDO[@]}" env DEBIAN_FRONTEND=noninteractive apt-get install -y -qq --no-install-recommends "${need[@]}" >/dev/null
fc-cache -f >/dev/null 2>&1 || true
