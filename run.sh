#!/usr/bin/env bash
# Installs what is missing, builds the game and opens it in a window.
set -euo pipefail
cd "$(dirname "$0")"
./setup.sh
dotnet build src/Desktop -c Release --no-restore --verbosity quiet
exec dotnet run --project src/Desktop -c Release --no-build
