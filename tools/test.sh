#!/usr/bin/env bash
# Runs every test: headless engine and game tests, then the real-window tests under a virtual display
# with a silent audio server.
set -euo pipefail
cd "$(dirname "$0")/.."
bash tools/setup.sh
source tools/audio-server.sh
start_audio_server
trap stop_audio_server EXIT
dotnet build Strivo.sln -c Release -nologo -v q
# one test project at a time: the window tests time real frames and sounds, and should not share
# the machine with the game tests' simulations
xvfb-run -a -s "-screen 0 1280x1024x24" dotnet test Strivo.sln -c Release --no-build -nologo -v q -m:1 "$@"
