#!/usr/bin/env bash
# Runs every benchmark: the BenchmarkDotNet suites, the headless simulation speed, a week of
# autoplay with and without videos, and the window's frame rate under a virtual display.
# Results go to bench/results/<time>/ (BenchmarkDotNet's own tables, the autoplay reports and a
# log of the rest). Pass `quick` to skip the BenchmarkDotNet suites.
set -euo pipefail
cd "$(dirname "$0")/.."
bash tools/setup.sh
out="bench/results/$(date -u +%Y%m%d-%H%M%S)"
mkdir -p "$out"
dotnet build bench/Strivo.Bench -c Release -nologo -v q
run() { dotnet run -c Release --no-build --project bench/Strivo.Bench -- "$@"; }
if [[ "${1:-}" != quick ]]; then
  run --filter '*' --artifacts "$out/bdn" | tee "$out/benchmarkdotnet.log"
fi
run --simulation-speed memory | tee "$out/simulation.log"
run --autoplay --days 7 --out "$out/autoplay/no-videos" | tee "$out/autoplay.log"
run --autoplay --days 7 --videos --out "$out/autoplay/videos" | tee -a "$out/autoplay.log"
source tools/audio-server.sh
start_audio_server
trap stop_audio_server EXIT
xvfb-run -a -s "-screen 0 1280x1024x24" bash -c \
  'dotnet run -c Release --no-build --project bench/Strivo.Bench -- --bench-window 1200 game;
   dotnet run -c Release --no-build --project bench/Strivo.Bench -- --bench-window 1200' 2>&1 \
  | grep -v '^guide step' | tee "$out/window.log"
echo "results in $out"
