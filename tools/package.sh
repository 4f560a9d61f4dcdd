#!/usr/bin/env bash
# Builds the game for players: a self-contained, trimmed linux-x64 release (no .NET needed to play), a .deb
# that installs it under /usr/lib/strivo with `strivo` on the PATH, its desktop entry, icons and
# AppStream metainfo, and a .tar.gz of the same tree. Both files land in dist/.
#
#   tools/package.sh
#
# STRIVO_BUILD picks the build: trimmed (the default), aot (ahead-of-time compiled) or full (nothing
# trimmed). STRIVO_WEB is the web address the metainfo's screenshot is published under
# ($STRIVO_WEB/screenshots/home-VERSION.png); dist/ holds that picture, taken from the built game.
set -euo pipefail
cd "$(dirname "$0")/.."
root=$(pwd)
bash tools/setup.sh test

version=$(sed -n 's|.*<Version>\(.*\)</Version>.*|\1|p' Directory.Build.props)
[ -n "$version" ] || { echo "no <Version> in Directory.Build.props" >&2; exit 1; }
id=com.quobel.strivo
web=${STRIVO_WEB:-https://www.quobel.com/strivo}
build=${STRIVO_BUILD:-trimmed}
dist="$root/dist"
work=$(mktemp -d /tmp/strivo-package.XXXXXX)
trap 'rm -rf "$work"' EXIT
tree="$work/usr"
app="$tree/lib/strivo"

# the runtime and libraries trimmed, the game's own assemblies whole (see src/Strivo/Strivo.csproj):
# the engine's reflection only ever reaches those kept assemblies, so the analysers' warnings about
# it are left unraised
# ReadyToRun: the start's longest frames are mostly the JIT, which precompiled code spares
case $build in
  trimmed) flags=(-p:PublishTrimmed=true -p:EnableTrimAnalyzer=false -p:PublishReadyToRun=true) ;;
  # ahead-of-time compiled as well; the save record's JSON is generated at build time
  aot) flags=(-p:PublishAot=true -p:PublishTrimmed=true -p:EnableTrimAnalyzer=false -p:EnableAotAnalyzer=false -p:IlcTreatWarningsAsErrors=false -p:StripSymbols=true) ;;
  full) flags=(-p:PublishReadyToRun=true) ;;
  *) echo "STRIVO_BUILD is trimmed, aot or full, not '$build'" >&2; exit 2 ;;
esac
echo "publishing Strivo $version for linux-x64 ($build)"
dotnet publish src/Strivo -c Release -r linux-x64 --self-contained "${flags[@]}" -p:DebugType=none -p:DebugSymbols=false \
  -nologo -v q -o "$app" >"$work/publish.log" 2>&1 || { cat "$work/publish.log" >&2; exit 1; }
rm -f "$app"/*.pdb

# the launcher finds the game beside itself, so the same tree runs from /usr or wherever it is unpacked
mkdir -p "$tree/bin"
cat >"$tree/bin/strivo" <<'LAUNCHER'
#!/bin/sh
here=$(dirname "$(readlink -f "$0")")
exec "$here/../lib/strivo/Strivo" "$@"
LAUNCHER

"$app/Strivo" --write-icons "$tree/share/icons/hicolor" >/dev/null
install -D -m 644 tools/package/strivo.desktop "$tree/share/applications/$id.desktop"
install -D -m 644 LICENSE "$tree/share/doc/strivo/copyright"
install -D -m 644 CHANGELOG.md "$tree/share/doc/strivo/CHANGELOG.md"

# the metainfo's screenshot: the built game's home screen on a fresh data folder
mkdir -p "$dist/screenshots"
shot="$dist/screenshots/home-$version.png"
source tools/audio-server.sh
mkdir -p "$work/audio"
STRIVO_AUDIO_DIR="$work/audio" start_audio_server >/dev/null
mkdir -p "$work/data"
xvfb-run -a -s "-screen 0 1280x1024x24" "$app/Strivo" --data-dir "$work/data" --screenshot "$shot" --after 3 >"$work/shot.log" 2>&1 \
  || { stop_audio_server; cat "$work/shot.log" >&2; exit 1; }
stop_audio_server
sed -e "s|@VERSION@|$version|" -e "s|@DATE@|$(date -u +%Y-%m-%d)|" \
    -e "s|@HOMEPAGE@|$web|" -e "s|@SCREENSHOT_URL@|$web/screenshots/home-$version.png|" \
    tools/package/metainfo.xml >"$work/metainfo.xml"
install -D -m 644 "$work/metainfo.xml" "$tree/share/metainfo/$id.metainfo.xml"

# files readable by all, programs runnable by all, nothing writable but by root
chmod -R u=rwX,go=rX "$tree"
chmod 755 "$tree/bin/strivo" "$app/Strivo"

desktop-file-validate "$tree/share/applications/$id.desktop"
appstreamcli validate --no-net --pedantic "$tree/share/metainfo/$id.metainfo.xml" >"$work/appstream.log" 2>&1 \
  || { cat "$work/appstream.log" >&2; exit 1; }

mkdir -p "$work/deb/DEBIAN"
cp -a "$tree" "$work/deb/usr"
cat >"$work/deb/DEBIAN/control" <<CONTROL
Package: strivo
Version: $version
Architecture: amd64
Maintainer: Quobel <games@quobel.com>
Installed-Size: $(du -sk "$work/deb/usr" | cut -f1)
Section: games
Priority: optional
Depends: libc6, libgcc-s1, libstdc++6, zlib1g, libicu72 | libicu74 | libicu76 | libicu-dev, libfontconfig1, fontconfig, fonts-noto-core, fonts-noto-cjk, libgl1, libx11-6, libxrandr2, libxi6, libxcursor1, libxinerama1
Recommends: libpulse0 | libasound2, libglib2.0-bin, xdg-utils
Homepage: $web
Description: idle merge game with runners on a running track
 Buy runners, put them on the board, drag two of the same level onto each
 other to make one of the next level, and send runners onto the running
 track, where every lap earns coins.
CONTROL
mkdir -p "$dist"
deb="$dist/strivo_${version}_amd64.deb"
dpkg-deb --root-owner-group -Zxz --build "$work/deb" "$deb" >/dev/null

tarname="strivo-$version-linux-x64"
mv "$tree" "$work/$tarname"
tar -C "$work" --owner=0 --group=0 --numeric-owner -czf "$dist/$tarname.tar.gz" "$tarname"

echo "made $(du -h "$deb" | cut -f1) $deb"
echo "made $(du -h "$dist/$tarname.tar.gz" | cut -f1) $dist/$tarname.tar.gz"
echo "installed size $(du -sh "$work/deb/usr" | cut -f1); screenshot $shot"
