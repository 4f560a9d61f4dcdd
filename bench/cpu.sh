#!/usr/bin/env bash
# CPU the real game takes in each state a player leaves it in, as % of one core (utime + stime from
# /proc/PID/stat over the measured span). Runs on its own virtual display with a window manager and a
# silent audio server; software GL, so drawing costs CPU as it would without a GPU.
#
#   bench/cpu.sh [seconds per state, default 40] [state...]
#   states: playing idle-empty idle-standing idle-running unfocused minimised
#
# Build Release first (dotnet build Strivo.sln -c Release). STRIVO_CPU_DISPLAY picks the display
# number (default 87); STRIVO_CPU_SHOTS names a folder for a picture of each state as it starts.
set -euo pipefail
cd "$(dirname "$0")/.."
root=$(pwd)
seconds=${1:-40}
shift || true
states=("$@")
[ ${#states[@]} -gt 0 ] || states=(playing idle-empty idle-standing idle-running unfocused minimised)

game="$root/src/Strivo/bin/Release/net10.0/Strivo.dll"
bench="$root/bench/Strivo.Bench/bin/Release/net10.0/Strivo.Bench.dll"
[ -f "$game" ] && [ -f "$bench" ] || { echo "build Release first: dotnet build Strivo.sln -c Release" >&2; exit 2; }

display=":${STRIVO_CPU_DISPLAY:-87}"
work=$(mktemp -d /tmp/strivo-cpu.XXXXXX)
pids=()
game_pid=""
cleanup() {
  [ -n "$game_pid" ] && kill "$game_pid" 2>/dev/null || true
  for p in "${pids[@]}"; do kill "$p" 2>/dev/null || true; done
  [ -n "${XDG_RUNTIME_DIR:-}" ] && stop_audio_server
  rm -rf "$work"
}
trap cleanup EXIT

if [ -e "/tmp/.X${display#:}-lock" ]; then
  echo "display $display is in use; pick another with STRIVO_CPU_DISPLAY" >&2
  exit 2
fi
Xvfb "$display" -screen 0 1280x1024x24 -nolisten tcp >/dev/null 2>&1 &
pids+=($!)
export DISPLAY=$display
for _ in $(seq 1 100); do xdpyinfo >/dev/null 2>&1 && break; sleep 0.1; done
openbox >/dev/null 2>&1 &
pids+=($!)
for _ in $(seq 1 100); do xprop -root _NET_SUPPORTING_WM_CHECK 2>/dev/null | grep -q "window id" && break; sleep 0.1; done
export STRIVO_AUDIO_DIR="$work/audio"
mkdir -p "$STRIVO_AUDIO_DIR"
# shellcheck source=../tools/audio-server.sh
source "$root/tools/audio-server.sh"
start_audio_server

tick=$(getconf CLK_TCK)
# utime + stime in clock ticks
cpu_ticks() { awk '{print $14 + $15}' "/proc/$1/stat"; }

# the board's places at the design size (the window opens at 540x960)
place2=(214 512)
place3=(326 512)
grass=(270 640)

drag() {
  local w=$1 fx=$2 fy=$3 tx=$4 ty=$5
  local args=(mousemove --window "$w" "$fx" "$fy" sleep 0.1 mousedown 1 sleep 0.12)
  for i in 1 2 3 4 5 6; do
    args+=(mousemove --window "$w" $((fx + (tx - fx) * i / 6)) $((fy + (ty - fy) * i / 6)) sleep 0.05)
  done
  args+=(sleep 0.1 mouseup 1 sleep 0.1 mousemove --window "$w" "${grass[@]}")
  xdotool "${args[@]}"
}

measure() {
  local state=$1 seed
  case $state in
    playing | idle-running | unfocused | minimised) seed=running ;;
    idle-standing) seed=standing ;;
    idle-empty) seed=empty ;;
    *) echo "unknown state $state" >&2; return 2 ;;
  esac
  local dir="$work/$state"
  dotnet "$bench" --cpu-seed "$dir" "$seed"
  dotnet "$game" --data-dir "$dir" >"$dir/log.txt" 2>&1 &
  local pid=$!
  game_pid=$pid
  local w
  w=$(timeout 30 xdotool search --sync --onlyvisible --name '^Strivo$' | head -1)
  xdotool mousemove --window "$w" "${grass[@]}"
  # past start-up: the scene built, its first textures uploaded, the JIT settled; a board left
  # alone is measured from ten seconds untouched, when the game is at rest
  case $state in
    idle-*) sleep 11 ;;
    *) sleep 6 ;;
  esac
  local other=""
  case $state in
    unfocused)
      xmessage -geometry 300x100+900+50 "another app" &
      other=$!
      local ow
      ow=$(timeout 10 xdotool search --sync --onlyvisible --name '^xmessage$' | head -1)
      xdotool windowactivate --sync "$ow" mousemove 1000 300
      sleep 1
      ;;
    minimised)
      xdotool windowminimize --sync "$w"
      sleep 1
      ;;
  esac
  [ -n "${STRIVO_CPU_SHOTS:-}" ] && mkdir -p "$STRIVO_CPU_SHOTS" && import -window root "$STRIVO_CPU_SHOTS/$state.png"
  local before after
  before=$(cpu_ticks "$pid")
  local start=$SECONDS
  if [ "$state" = playing ]; then
    local n=0
    while [ $((SECONDS - start)) -lt "$seconds" ]; do
      if [ $((n % 2)) -eq 0 ]; then drag "$w" "${place2[@]}" "${place3[@]}"; else drag "$w" "${place3[@]}" "${place2[@]}"; fi
      n=$((n + 1))
      sleep 3
    done
  else
    sleep "$seconds"
  fi
  after=$(cpu_ticks "$pid")
  local span=$((SECONDS - start))
  [ -n "$other" ] && kill "$other" 2>/dev/null
  # a minimised game sleeps until the window hears something; bring it back so it can end
  [ "$state" = minimised ] && xdotool windowactivate "$w"
  kill -TERM "$pid"
  wait "$pid" || true
  game_pid=""
  awk -v t=$((after - before)) -v hz="$tick" -v s="$span" -v n="$state" \
    'BEGIN { printf "%-14s %6.1f %% of one core over %d s\n", n, 100 * t / hz / s, s }'
}

for s in "${states[@]}"; do measure "$s"; done
