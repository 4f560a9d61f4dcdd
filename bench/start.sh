#!/usr/bin/env bash
# How long the game takes from its command to the home screen (the log's "scene Home loaded"), on a
# virtual display with a fresh data folder each time: the built game itself, tools/run.sh when
# nothing changed (so it builds nothing), and each unpacked package tree given.
#
#   bench/start.sh [runs, default 5] [package root...]
#
# A package root is a folder holding usr/bin/strivo, e.g. one that `dpkg-deb -x` made. Build Release
# first (dotnet build Strivo.sln -c Release) and run tools/run.sh once so its stamp is there.
# STRIVO_START_DOTNET_RUN=1 adds `dotnet run`, which checks the build every time.
set -euo pipefail
cd "$(dirname "$0")/.."
root=$(pwd)
runs=${1:-5}
shift || true
work=$(mktemp -d /tmp/strivo-start.XXXXXX)
trap 'rm -rf "$work"' EXIT

# seconds from the command to the home scene; the game is closed as soon as it is there
measure() {
  local name=$1
  shift
  local total=0
  for i in $(seq 1 "$runs"); do
    local data="$work/$name-$i"
    mkdir -p "$data"
    local t
    t=$(STRIVO_DATA="$data" xvfb-run -a -s "-screen 0 1280x1024x24" bash -c '
      start=$(date +%s.%N)
      "$@" --data-dir "$STRIVO_DATA" >/dev/null 2>&1 &
      pid=$!
      until grep -q "scene Home loaded" "$STRIVO_DATA/strivo.log" 2>/dev/null; do sleep 0.01; done
      end=$(date +%s.%N)
      kill -TERM $pid; wait $pid || true
      awk -v a="$end" -v b="$start" "BEGIN { print a - b }"' _ "$@")
    total=$(awk -v a="$total" -v b="$t" 'BEGIN { print a + b }')
  done
  printf '%-28s %5.2f s to the home screen (mean of %d)\n' "$name" "$(awk -v a="$total" -v n="$runs" 'BEGIN { print a / n }')" "$runs"
}

measure "game (dotnet Strivo.dll)" dotnet "$root/src/Strivo/bin/Release/net10.0/Strivo.dll"
measure "tools/run.sh, nothing new" bash "$root/tools/run.sh"
[ -n "${STRIVO_START_DOTNET_RUN:-}" ] && measure "dotnet run" dotnet run --project "$root/src/Strivo" -c Release --
for pkg in "$@"; do measure "package $(basename "$pkg")" "$pkg/usr/bin/strivo"; done
