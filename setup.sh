#!/usr/bin/env bash
# Installs what a fresh Debian machine lacks to build, run and test Busy Fingers. Safe to run again.
set -euo pipefail
cd "$(dirname "$0")"

packages=(xvfb xauth libgl1-mesa-dri libgl1 libegl1 libx11-6 libxext6 libxcursor1 libxrandr2 libxi6 fonts-dejavu-core)
missing=()
for p in "${packages[@]}"; do
  dpkg -s "$p" >/dev/null 2>&1 || missing+=("$p")
done
if [ ${#missing[@]} -gt 0 ]; then
  sudo_cmd=""
  [ "$(id -u)" -ne 0 ] && sudo_cmd="sudo"
  echo "Installing: ${missing[*]}"
  $sudo_cmd apt-get update -qq
  DEBIAN_FRONTEND=noninteractive $sudo_cmd apt-get install -y -qq --no-install-recommends "${missing[@]}" >/dev/null
fi

if ! command -v dotnet >/dev/null 2>&1; then
  echo "The .NET 10 SDK is needed (dotnet on PATH); install it, then run this again." >&2
  exit 1
fi

dotnet restore BusyFingers.sln --verbosity quiet
