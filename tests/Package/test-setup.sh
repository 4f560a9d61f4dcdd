#!/usr/bin/env bash
# tools/setup.sh with stand-in package managers on a PATH that holds nothing else the game needs: it
# asks apt-get, dnf or pacman for that manager's names of what is missing, playing only what playing
# needs, and with no manager (or no .NET 10 SDK) says what is needed and stops.
set -euo pipefail
cd "$(dirname "$0")/../.."
setup="$(pwd)/tools/setup.sh"
work=$(mktemp -d /tmp/strivo-setup-test.XXXXXX)
trap 'rm -rf "$work"' EXIT
failed=0
passed=0

# a PATH with the shell's own tools and the named stand-ins only
stand_ins() {
  local bin="$work/bin-$1"
  shift
  rm -rf "$bin"
  mkdir -p "$bin"
  for t in bash sh env grep sed cat id sort tail head tr; do ln -s "$(command -v "$t")" "$bin/$t"; done
  for s in "$@"; do
    case $s in
      apt-get|dnf|pacman) printf '#!/bin/sh\necho "%s $*" >>"%s/calls"\n' "$s" "$work" >"$bin/$s" ;;
      apt-cache) printf '#!/bin/sh\nprintf "libicu-dev\\nlibicu72\\nlibicu74\\nlibicu-le-hb0\\n"\n' >"$bin/$s" ;;
      dotnet) printf '#!/bin/sh\necho "10.0.100 [/usr/share/dotnet/sdk]"\n' >"$bin/$s" ;;
      dotnet9) printf '#!/bin/sh\necho "9.0.300 [/usr/share/dotnet/sdk]"\n' >"$bin/dotnet" ;;
      # everything there: every library listed, every font, every command
      all)
        printf '#!/bin/sh\nfor l in libfontconfig.so.1 libGL.so.1 libX11.so.6 libXrandr.so.2 libXi.so.6 libXcursor.so.1 libXinerama.so.1 libasound.so.2 libpulse.so.0 libicuuc.so.72; do printf "\\t%%s (libc6,x86-64) => /usr/lib/%%s\\n" $l $l; done\n' >"$bin/ldconfig"
        printf '#!/bin/sh\nprintf "Noto Sans\\nNoto Sans Devanagari\\nNoto Sans CJK SC\\n"\n' >"$bin/fc-list"
        for c in gdbus Xvfb xvfb-run xauth xdotool xprop xdpyinfo xmessage xclip openbox xrdb pulseaudio pactl parecord convert import ps kill \
                 dbus-daemon dbus-monitor dpkg-deb desktop-file-validate appstreamcli; do printf '#!/bin/sh\n' >"$bin/$c"; done
        ;;
    esac
    [ -f "$bin/$s" ] && chmod +x "$bin/$s"
  done
  [ -f "$bin/ldconfig" ] || printf '#!/bin/sh\n' >"$bin/ldconfig"
  chmod +x "$bin"/*
  echo "$bin"
}

# runs set-up on the PATH; its exit code, output and manager calls land in $work
run() {
  local path=$1 profile=$2
  rm -f "$work/calls"
  touch "$work/calls"
  set +e
  PATH="$path" bash "$setup" "$profile" >"$work/out" 2>"$work/err"
  echo $? >"$work/rc"
  set -e
}

check() {
  local name=$1
  shift
  if "$@"; then
    passed=$((passed + 1))
  else
    failed=$((failed + 1))
    echo "FAILED: $name" >&2
    echo "  exit $(cat "$work/rc"); calls: $(cat "$work/calls"); out: $(cat "$work/out"); err: $(cat "$work/err")" >&2
  fi
}
words() { tr ' ' '\n' <"$work/calls"; }
calls_have() { for w in "$@"; do words | grep -xF -- "$w" >/dev/null || return 1; done; }
calls_lack() { for w in "$@"; do ! words | grep -xF -- "$w" >/dev/null || return 1; done; }
rc_is() { [ "$(cat "$work/rc")" = "$1" ]; }

# manager | profile | names it must be asked for | names it must not be asked for
cases=(
  "dnf|play|install -y fontconfig google-noto-sans-cjk-fonts google-noto-sans-devanagari-fonts mesa-libGL libXinerama alsa-lib pulseaudio-libs libicu glib2|xdotool xorg-x11-server-Xvfb ImageMagick pulseaudio desktop-file-utils"
  "dnf|test|install fontconfig mesa-libGL xorg-x11-server-Xvfb xdotool xprop xclip openbox pulseaudio-utils ImageMagick procps-ng dbus-tools desktop-file-utils appstream dpkg|"
  "pacman|play|-S --needed --noconfirm fontconfig noto-fonts noto-fonts-cjk mesa libxinerama alsa-lib libpulse icu glib2|xdotool xorg-server-xvfb imagemagick"
  "pacman|test|-S noto-fonts-cjk xorg-server-xvfb xorg-xauth xdotool xorg-xprop xclip openbox pulseaudio imagemagick procps-ng dbus appstream|"
  "apt-get|play|update install -y --no-install-recommends fontconfig libfontconfig1 fonts-noto-core fonts-noto-cjk libgl1 libxinerama1 libasound2 libpulse0 libicu74 libglib2.0-bin|libicu72 xvfb xdotool imagemagick pulseaudio appstream"
  "apt-get|test|install fonts-noto-cjk xvfb xauth xdotool x11-utils xclip openbox pulseaudio pulseaudio-utils imagemagick procps dbus-daemon dpkg desktop-file-utils appstream|"
)
for c in "${cases[@]}"; do
  IFS='|' read -r manager profile want avoid <<<"$c"
  run "$(stand_ins "$manager" "$manager" apt-cache dotnet)" "$profile"
  # shellcheck disable=SC2086
  check "$manager, $profile: asks for its own names" eval 'rc_is 0 && calls_have $want && calls_lack $avoid'
done

run "$(stand_ins none dotnet)" play
check "no manager: names what is missing and stops" eval 'rc_is 1 && grep -q "missing for play: fontconfig, fontconfig library, Noto fonts" "$work/err" && grep -q "no apt-get, dnf or pacman" "$work/err"'

run "$(stand_ins present all dnf dotnet)" test
check "nothing missing: asks no manager and says nothing" eval 'rc_is 0 && [ ! -s "$work/calls" ] && [ ! -s "$work/out" ] && [ ! -s "$work/err" ]'

run "$(stand_ins nosdk all dnf)" play
check "no dotnet: names the .NET 10 SDK and stops" eval 'rc_is 1 && grep -q "a .NET 10 SDK is needed" "$work/err"'

run "$(stand_ins oldsdk all dnf dotnet9)" play
check "only a .NET 9 SDK: names the .NET 10 SDK and stops" eval 'rc_is 1 && grep -q "a .NET 10 SDK is needed" "$work/err"'

echo "set-up with stand-in package managers: $passed passed, $failed failed"
[ "$failed" -eq 0 ]
