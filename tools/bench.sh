#!/usr/bin/env bash
# Runs every benchmark: the BenchmarkDotNet suites, the headless simulation speed, a week of
# autoplay with and without videos, then the window against a bare raylib program drawing the same
# frame, and start-up against that program's first frame, in alternated rounds (game, bare, game,
# bare, ...) so a busy machine weighs on both alike; it prints medians, ranges and ratios.
# Last, the memory after a while of the busy board at the game's own pace (STRIVO_BENCH_PLAY
# seconds, default 600; 0 skips it), with the cache warm.
# Results go to bench/results/<time>/. Pass `quick` to skip the BenchmarkDotNet suites and the
# autoplay, `window` for the window rounds alone. STRIVO_BENCH_ROUNDS sets the rounds (default 5).
set -euo pipefail
cd "$(dirname "$0")/.."
bash tools/setup.sh
mode=${1:-all}
rounds=${STRIVO_BENCH_ROUNDS:-5}
out="bench/results/$(date -u +%Y%m%d-%H%M%S)"
mkdir -p "$out"
dotnet build bench/Strivo.Bench -c Release -nologo -v q
dotnet build bench/Strivo.Bare -c Release -nologo -v q
bench=bench/Strivo.Bench/bin/Release/net10.0/Strivo.Bench.dll
bare=bench/Strivo.Bare/bin/Release/net10.0/Strivo.Bare.dll
if [[ "$mode" == all ]]; then
  dotnet "$bench" --filter '*' --artifacts "$out/bdn" | tee "$out/benchmarkdotnet.log"
fi
if [[ "$mode" != window ]]; then
  dotnet "$bench" --simulation-speed memory | tee "$out/simulation.log"
fi
if [[ "$mode" == all ]]; then
  dotnet "$bench" --autoplay --days 7 --out "$out/autoplay/no-videos" | tee "$out/autoplay.log"
  dotnet "$bench" --autoplay --days 7 --videos --out "$out/autoplay/videos" | tee -a "$out/autoplay.log"
fi
source tools/audio-server.sh
start_audio_server
trap stop_audio_server EXIT
export STRIVO_BENCH_OUT="$out" STRIVO_BENCH_ROUNDS="$rounds" STRIVO_BENCH="$bench" STRIVO_BARE="$bare" STRIVO_BENCH_PLAY="${STRIVO_BENCH_PLAY:-600}"
xvfb-run -a -s "-screen 0 1280x1024x24" bash -c '
  set -u
  cache="$STRIVO_BENCH_OUT/cache"
  mkdir -p "$cache"
  # the frame the bare program draws, written by the game from its busiest board
  dotnet "$STRIVO_BENCH" --bench-window 30 game --dump "$STRIVO_BENCH_OUT/scene.bin" >/dev/null
  for i in $(seq 1 "$STRIVO_BENCH_ROUNDS"); do
    dotnet "$STRIVO_BENCH" --bench-window 1200 game
    dotnet "$STRIVO_BARE" "$STRIVO_BENCH_OUT/scene.bin" 1200
    cold=$(mktemp -d)
    XDG_CACHE_HOME="$cold" dotnet "$STRIVO_BENCH" --bench-start | sed "s/game-start/game-start-cold/"
    rm -rf "$cold"
    XDG_CACHE_HOME="$cache" dotnet "$STRIVO_BENCH" --bench-start
  done
  if [[ "$STRIVO_BENCH_PLAY" != 0 ]]; then
    XDG_CACHE_HOME="$cache" dotnet "$STRIVO_BENCH" --play-memory "$STRIVO_BENCH_PLAY"
  fi' 2>&1 | grep -v '^guide step' | tee "$out/window.log"
python3 tools/bench-summary.py "$out/window.log" | tee "$out/summary.txt"
echo "results in $out"
