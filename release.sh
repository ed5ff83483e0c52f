#!/usr/bin/env bash
# Publishes the game for Linux (x64), Windows (x64) and macOS (Apple silicon): self-contained, so the player's machine
# needs no .NET, compiled ahead of time (ReadyToRun) for a quicker start, each in a folder of its own with the content
# folder beside the program.
#   ./release.sh                         all three, into release/<runtime>
#   ./release.sh --out DIR linux-x64     the runtimes named, into DIR/<runtime>
set -euo pipefail
cd "$(dirname "$0")"

out=release
runtimes=()
while [ $# -gt 0 ]; do
  case "$1" in
    --out) out="$2"; shift 2 ;;
    *) runtimes+=("$1"); shift ;;
  esac
done
[ ${#runtimes[@]} -gt 0 ] || runtimes=(linux-x64 win-x64 osx-arm64)

if ! command -v dotnet >/dev/null 2>&1; then
  echo "The .NET 10 SDK is needed (dotnet on PATH) to make a release." >&2
  exit 1
fi

for rid in "${runtimes[@]}"; do
  target="$out/$rid"
  rm -rf "$target"
  dotnet publish src/Desktop -c Release -r "$rid" --self-contained -p:PublishReadyToRun=true -o "$target" --verbosity quiet
  # The native libraries' debug symbols would double the size; the game's own stay, for readable faults in the log.
  find "$target" -maxdepth 1 -name '*.pdb' ! -name 'BusyFingers*.pdb' -delete
  echo "$rid: $(du -sh "$target" | cut -f1) in $target"
done
