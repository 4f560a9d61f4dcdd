#!/usr/bin/env bash
# Installs what the game and its tests need on a fresh Debian machine; does nothing when all is there.
set -euo pipefail
need=()
have() { dpkg-query -W -f='${Status}' "$1" 2>/dev/null | grep -q "install ok installed"; }
for p in fonts-noto-core fonts-noto-cjk fontconfig libfontconfig1 xvfb xauth xdotool x11-utils openbox pulseaudio pulseaudio-utils \
         libgl1 libx11-6 libxrandr2 libxi6 libxcursor1 libxinerama1 libasound2 libpulse0 imagemagick; do
  have "$p" || need+=("$p")
done
if [ ${#need[@]} -gt 0 ]; then
  echo "installing: ${need[*]}"
  SUDO=""; [ "$(id -u)" -ne 0 ] && SUDO="sudo"
  $SUDO apt-get update -qq
  DEBIAN_FRONTEND=noninteractive $SUDO apt-get install -y -qq --no-install-recommends "${need[@]}" >/dev/null
  fc-cache -f >/dev/null 2>&1 || true
fi
