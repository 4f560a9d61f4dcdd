#!/usr/bin/env bash
# Starts the game in its window, building it first only when a source file changed since the last
# build through this script.
set -euo pipefail
cd "$(dirname "$0")/.."
bash tools/setup.sh play
out=src/Strivo/bin/Release/net10.0
stamp="$out/.built-by-run"
# anything newer than the last build: an edited, added or removed file (a folder's time changes too)
changed() {
  [ -f "$stamp" ] && [ -f "$out/Strivo.dll" ] || return 0
  [ -n "$(find src Directory.Build.props Directory.Packages.props global.json \
    \( -name bin -o -name obj \) -prune -o -newer "$stamp" -print -quit)" ]
}
if changed; then
  echo "building the game"
  log=$(mktemp)
  dotnet build src/Strivo -c Release -nologo -v q >"$log" 2>&1 || { cat "$log" >&2; rm -f "$log"; exit 1; }
  rm -f "$log"
  touch "$stamp"
fi
exec dotnet "$out/Strivo.dll" "$@"
