#!/usr/bin/env bash
# Installs what the game and its tests need on a fresh Debian machine; does nothing when all is there.
set -euo pipefail
need=()
have() { dpkg-query -W -f='${Status}' "$1" 2>/dev/null | grep -q "install ok installed"; }
# procps gives the tests kill; taskset comes with util-linux, which every Debian has
for p in fonts-noto-core fonts-noto-cjk fontconfig libfontconfig1 xvfb xauth xdotool x11-utils x11-xserver-utils openbox pulseaudio pulseaudio-utils \
         libgl1 libx11-6 libxrandr2 libxi6 libxcursor1 libxinerama1 libasound2 libpulse0 imagemagick procps \
         libglib2.0-bin dbus-daemon dbus-bin; do
  have "$p" || need+=("$p")
done
if [ ${#need[@]} -gt 0 ]; then
  echo "installing: ${need[*]}"
  # sudo drops the environment, so the frontend goes through env
  apt=(env DEBIAN_FRONTEND=noninteractive apt-get)
  [ "$(id -u)" -ne 0 ] && apt=(sudo "${apt[@]}")
  # a fresh machine's first update can meet a mirror mid-sync: one more try before giving up
  "${apt[@]}" update -qq || { sleep 5; "${apt[@]}" update -qq; }
  "${apt[@]}" install -y -qq --no-install-recommends "${need[@]}" >/dev/null
  fc-cache -f >/dev/null 2>&1 || true
fi
if ! command -v dotnet >/dev/null 2>&1; then
  echo "the .NET 10 SDK is needed (dotnet was not found on PATH): https://dotnet.microsoft.com/download" >&2
  exit 1
fi
