#!/usr/bin/env bash
# The package as a player gets it: made from the tree, its desktop entry and metainfo valid, the .deb
# unpacked into a temporary root, the launcher there printing the version and, on a virtual display
# with a fresh data folder, opening the home screen in a window of the desktop entry's class, with
# nothing on the standard error stream and a picture that is not blank.
set -euo pipefail
cd "$(dirname "$0")/../.."
bash tools/package.sh >/dev/null
version=$(sed -n 's|.*<Version>\(.*\)</Version>.*|\1|p' Directory.Build.props)
id=com.quobel.strivo
work=$(mktemp -d /tmp/strivo-package-test.XXXXXX)
game_pid=""
cleanup() {
  [ -n "$game_pid" ] && kill "$game_pid" 2>/dev/null || true
  rm -rf "$work"
}
trap cleanup EXIT
fail() { echo "package test: $*" >&2; exit 1; }

deb=dist/strivo_${version}_amd64.deb
[ -f "$deb" ] || fail "no $deb"
[ -f "dist/strivo-$version-linux-x64.tar.gz" ] || fail "no dist/strivo-$version-linux-x64.tar.gz"
dpkg-deb -x "$deb" "$work/root"
desktop="$work/root/usr/share/applications/$id.desktop"
desktop-file-validate "$desktop" || fail "the desktop entry is not valid"
appstreamcli validate --no-net "$work/root/usr/share/metainfo/$id.metainfo.xml" >"$work/appstream.log" 2>&1 \
  || { cat "$work/appstream.log" >&2; fail "the metainfo is not valid"; }
grep -q "<release version=\"$version\"" "$work/root/usr/share/metainfo/$id.metainfo.xml" || fail "the metainfo lacks version $version"
for size in 16 32 48 64 128 256; do
  icon="$work/root/usr/share/icons/hicolor/${size}x${size}/apps/$id.png"
  [ "$(identify -format '%wx%h' "$icon")" = "${size}x${size}" ] || fail "no ${size}x${size} icon"
done

launcher="$work/root/usr/bin/strivo"
[ "$("$launcher" --version)" = "Strivo $version" ] || fail "--version printed '$("$launcher" --version)'"

mkdir -p "$work/data"
export STRIVO_ROOT="$work"
xvfb-run -a -s "-screen 0 1280x1024x24" bash -c '
  set -euo pipefail
  "$STRIVO_ROOT/root/usr/bin/strivo" --data-dir "$STRIVO_ROOT/data" 2>"$STRIVO_ROOT/stderr" >/dev/null &
  pid=$!
  echo "$pid" >"$STRIVO_ROOT/pid"
  w=$(timeout 60 xdotool search --sync --onlyvisible --name "^Strivo\$" | head -1)
  for _ in $(seq 1 600); do grep -q "scene Home loaded" "$STRIVO_ROOT/data/strivo.log" 2>/dev/null && break; sleep 0.1; done
  # the first frames after the scene loads fade its panels in
  sleep 2
  xprop -id "$w" WM_CLASS >"$STRIVO_ROOT/class"
  import -window "$w" "$STRIVO_ROOT/home.png"
  kill -TERM "$pid"
  wait "$pid"
' || fail "the installed game did not run under a virtual display: $(cat "$work/stderr" 2>/dev/null)"

grep -q "scene Home loaded" "$work/data/strivo.log" || fail "the home screen did not appear; its log: $(cat "$work/data/strivo.log")"
[ ! -s "$work/stderr" ] || fail "a normal start wrote to the standard error stream: $(cat "$work/stderr")"
class=$(sed -n 's/^StartupWMClass=//p' "$desktop")
grep -q "\"$class\"\$" "$work/class" || fail "the window's class is $(cat "$work/class"), the desktop entry says $class"
spread=$(convert "$work/home.png" -colorspace Gray -format '%[fx:standard_deviation]' info:)
awk -v s="$spread" 'BEGIN { exit !(s > 0.05) }' || fail "the home screen's picture is blank (spread $spread)"
echo "package test: strivo_${version}_amd64.deb installs, validates and opens its home screen"
