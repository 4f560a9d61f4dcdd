#!/usr/bin/env bash
# Installs what is missing for playing (the default) or for testing and packaging, with apt-get, dnf
# or pacman; with none of them, names what is missing and stops. Does nothing when all is there.
#
#   tools/setup.sh [play|test]
#
# Each need is checked by what it gives (a library, a command, a font), so the same checks hold on
# any distribution; the package names for each manager are in the table below and in the README.
set -euo pipefail
profile=${1:-play}
case $profile in play|test) ;; *) echo "usage: tools/setup.sh [play|test]" >&2; exit 2 ;; esac

# read whole before matching: grep -q would stop the listing mid-way, which pipefail counts as failing
libs() { ldconfig -p 2>/dev/null || /sbin/ldconfig -p 2>/dev/null || true; }
lib() { libs | grep -F "$1 (" >/dev/null; }
# any version of it: ICU's soname carries its version
anylib() { libs | grep -F "$1." >/dev/null; }
cmd() { command -v "$1" >/dev/null 2>&1; }
font() { cmd fc-list && fc-list : family 2>/dev/null | grep -F "$1" >/dev/null; }

# what | check | apt | dnf | pacman
play_needs=(
  "fontconfig|cmd fc-list|fontconfig|fontconfig|fontconfig"
  "fontconfig library|lib libfontconfig.so.1|libfontconfig1|fontconfig|fontconfig"
  "Noto fonts|font 'Noto Sans Devanagari'|fonts-noto-core|google-noto-sans-fonts google-noto-sans-arabic-fonts google-noto-sans-devanagari-fonts google-noto-sans-bengali-fonts google-noto-sans-tamil-fonts google-noto-sans-thai-fonts|noto-fonts"
  "Noto CJK fonts|font 'Noto Sans CJK SC'|fonts-noto-cjk|google-noto-sans-cjk-fonts|noto-fonts-cjk"
  "OpenGL|lib libGL.so.1|libgl1 libglx-mesa0|mesa-libGL|mesa"
  "X11 libraries|lib libX11.so.6 && lib libXrandr.so.2 && lib libXi.so.6 && lib libXcursor.so.1 && lib libXinerama.so.1|libx11-6 libxrandr2 libxi6 libxcursor1 libxinerama1|libX11 libXrandr libXi libXcursor libXinerama|libx11 libxrandr libxi libxcursor libxinerama"
  "ALSA library|lib libasound.so.2|libasound2|alsa-lib|alsa-lib"
  "PulseAudio library|lib libpulse.so.0|libpulse0|pulseaudio-libs|libpulse"
  "ICU|anylib libicuuc.so|@icu|libicu|icu"
  "gdbus (reminders)|cmd gdbus|libglib2.0-bin|glib2|glib2"
)
test_needs=(
  "Xvfb|cmd Xvfb && cmd xvfb-run && cmd xauth|xvfb xauth|xorg-x11-server-Xvfb xorg-x11-xauth|xorg-server-xvfb xorg-xauth"
  "xdotool|cmd xdotool|xdotool|xdotool|xdotool"
  "xprop, xdpyinfo, xmessage|cmd xprop && cmd xdpyinfo && cmd xmessage|x11-utils|xprop xdpyinfo xmessage|xorg-xprop xorg-xdpyinfo xorg-xmessage"
  "xclip|cmd xclip|xclip|xclip|xclip"
  "openbox|cmd openbox|openbox|openbox|openbox"
  "xrdb (display scale)|cmd xrdb|x11-xserver-utils|xrdb|xorg-xrdb"
  "PulseAudio|cmd pulseaudio && cmd pactl && cmd parecord|pulseaudio pulseaudio-utils|pulseaudio pulseaudio-utils|pulseaudio"
  "ImageMagick|cmd convert && cmd import|imagemagick|ImageMagick|imagemagick"
  "procps|cmd ps && cmd kill|procps|procps-ng|procps-ng"
  "D-Bus|cmd dbus-daemon && cmd dbus-monitor|dbus-daemon dbus-bin|dbus-daemon dbus-tools|dbus"
  "dpkg-deb|cmd dpkg-deb|dpkg|dpkg|dpkg"
  "desktop-file-validate|cmd desktop-file-validate|desktop-file-utils|desktop-file-utils|desktop-file-utils"
  "appstreamcli|cmd appstreamcli|appstream|appstream|appstream"
)
needs=("${play_needs[@]}")
[ "$profile" = test ] && needs+=("${test_needs[@]}")

manager=""
for m in apt-get dnf pacman; do cmd "$m" && { manager=$m; break; }; done
column() { case $manager in apt-get) echo "$3" ;; dnf) echo "$4" ;; pacman) echo "$5" ;; esac; }

missing=()
packages=()
for need in "${needs[@]}"; do
  IFS='|' read -r what check apt dnf pacman <<<"$need"
  eval "$check" && continue
  missing+=("$what")
  [ -n "$manager" ] || continue
  for p in $(column "$what" "$check" "$apt" "$dnf" "$pacman"); do
    case " ${packages[*]} " in *" $p "*) ;; *) packages+=("$p") ;; esac
  done
done

if [ ${#missing[@]} -gt 0 ]; then
  if [ -z "$manager" ]; then
    echo "missing for $profile: $(IFS=,; echo "${missing[*]}" | sed 's/,/, /g')" >&2
    echo "no apt-get, dnf or pacman here: install these with your system's packages (names in the README), then run this again" >&2
    exit 1
  fi
  sudo=()
  [ "$(id -u)" -ne 0 ] && sudo=(sudo)
  case $manager in
    apt-get)
      # sudo drops the environment, so the frontend goes through env
      apt=("${sudo[@]}" env DEBIAN_FRONTEND=noninteractive apt-get)
      # a fresh machine's first update can meet a mirror mid-sync: one more try before giving up
      "${apt[@]}" update -qq || { sleep 5; "${apt[@]}" update -qq; }
      # ICU's package carries its version in its name
      for i in "${!packages[@]}"; do
        [ "${packages[$i]}" = @icu ] && packages[$i]=$(apt-cache pkgnames libicu 2>/dev/null | grep -E '^libicu[0-9]+$' | sort -V | tail -1)
      done
      echo "installing with apt-get: ${packages[*]}"
      "${apt[@]}" install -y -qq --no-install-recommends "${packages[@]}" >/dev/null
      ;;
    dnf)
      echo "installing with dnf: ${packages[*]}"
      "${sudo[@]}" dnf install -y -q "${packages[@]}" >/dev/null
      ;;
    pacman)
      echo "installing with pacman: ${packages[*]}"
      "${sudo[@]}" pacman -S --needed --noconfirm "${packages[@]}" >/dev/null
      ;;
  esac
  fc-cache -f >/dev/null 2>&1 || true
fi

if ! cmd dotnet || ! dotnet --list-sdks 2>/dev/null | grep -q '^10\.'; then
  echo "a .NET 10 SDK is needed to build the game (dotnet-sdk-10.0 with dnf or on Ubuntu's apt, dotnet-sdk with pacman, or from https://dotnet.microsoft.com/download); the installed package needs none" >&2
  exit 1
fi
