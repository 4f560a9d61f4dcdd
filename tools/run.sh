#!/usr/bin/env bash
# Builds and starts the game in its window.
set -euo pipefail
cd "$(dirname "$0")/.."
bash tools/setup.sh
exec dotnet run --project src/Strivo -c Release -- "$@"
