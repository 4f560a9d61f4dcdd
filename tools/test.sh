#!/usr/bin/env bash
# Runs every test: set-up against stand-in package managers, headless engine and game tests, the
# real-window tests under a virtual display with a silent audio server, and the package built,
# unpacked and started as a player gets it.
set -euo pipefail
cd "$(dirname "$0")/.."
bash tools/setup.sh test
bash tests/Package/test-setup.sh
source tools/audio-server.sh
start_audio_server
trap stop_audio_server EXIT
dotnet build Strivo.sln -c Release -nologo -v q -clp:NoSummary
bash tests/Package/test-package.sh
# one test project at a time: the window tests time real frames and sounds, and should not share
# the machine with the game tests' simulations
# a failure prints its message and stack; passing tests stay silent
xvfb-run -a -s "-screen 0 1280x1024x24" dotnet test Strivo.sln -c Release --no-build -nologo -v q -m:1 \
    --logger "console;verbosity=minimal" "$@"
