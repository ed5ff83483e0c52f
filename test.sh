#!/usr/bin/env bash
# Installs what is missing, builds everything with warnings as errors and runs every test project,
# the real-window ones under a virtual display. Ends with one line: "N passed, N failed".
set -uo pipefail
cd "$(dirname "$0")"
./setup.sh || exit 1
dotnet build BusyFingers.sln -c Release --no-restore --verbosity quiet || exit 1

log=$(mktemp)
status=0
for project in tests/*/*.csproj; do
  if [[ "$project" == *Desktop.Tests* ]]; then
    xvfb-run -a -s "-screen 0 1280x1024x24" dotnet test "$project" -c Release --no-build 2>&1 | tee -a "$log"
  else
    dotnet test "$project" -c Release --no-build 2>&1 | tee -a "$log"
  fi
  [ "${PIPESTATUS[0]}" -eq 0 ] || status=1
done

passed=$(grep -oE 'Passed: +[0-9]+' "$log" | awk '{s += $2} END {print s + 0}')
failed=$(grep -oE 'Failed: +[0-9]+' "$log" | awk '{s += $2} END {print s + 0}')
rm -f "$log"
echo "$passed passed, $failed failed"
[ "$failed" -eq 0 ] && [ "$passed" -gt 0 ] || status=1
exit $status
