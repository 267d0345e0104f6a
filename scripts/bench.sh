#!/usr/bin/env bash
# Every benchmark figure in one run: the headless harness, then each world drawn at 1280x720
# under a virtual display.
set -u -o pipefail
cd "$(dirname "${BASH_SOURCE[0]}")/.." || exit 2
dotnet run -c Release --project bench || exit 1
command -v xvfb-run >/dev/null || { echo "bench: xvfb-run missing, no render figures" >&2; exit 0; }
for level in 7 4; do
    xvfb-run -a -s "-screen 0 1280x720x24" dotnet run -c Release --project src/Desktop -- --level "$level" --frames 1500 --bench 2>/dev/null | grep '^bench '
done
