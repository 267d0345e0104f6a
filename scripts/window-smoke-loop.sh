#!/usr/bin/env bash
# Runs the window smoke tests again and again, each run on displays of the tests' own, and
# counts the runs that fail and the host starts that died of a signal (exit 134 or 139).
# The tests are built once and copied to a folder of the loop's own, so building meanwhile
# cannot change them under it.
# usage: scripts/window-smoke-loop.sh [RUNS]
set -u -o pipefail

runs=${1:-50}
case "$runs" in ''|*[!0-9]*) echo "window-smoke-loop: RUNS is a whole number" >&2; exit 2 ;; esac
command -v Xvfb >/dev/null || { echo "window-smoke-loop: Xvfb is needed" >&2; exit 2; }

cd "$(dirname "${BASH_SOURCE[0]}")/.." || exit 2
work=$(mktemp -d "${TMPDIR:-/tmp}/parkway-smoke-loop.XXXXXX")
trap 'rm -rf -- "$work"' EXIT
dotnet build tests/Desktop.Tests >/dev/null || { echo "window-smoke-loop: the build failed" >&2; exit 2; }
cp -r tests/Desktop.Tests/bin/Debug/net10.0 "$work/tests"

failed=0
signalled=0
for run in $(seq 1 "$runs"); do
    log="$work/run.log"
    # No session display: each host start gets a display of its own.
    if env -u DISPLAY -u WAYLAND_DISPLAY dotnet test "$work/tests/Parkway.Desktop.Tests.dll" \
        --filter "FullyQualifiedName~WindowSmokeTests" >"$log" 2>&1; then
        echo "run $run: passed"
    else
        failed=$((failed + 1))
        echo "run $run: FAILED"
        grep -E "exit code|Error Message" -A2 "$log" | head -20
    fi
    if grep -qE "exit code (134|139)" "$log"; then signalled=$((signalled + 1)); fi
done
echo "window-smoke-loop: $((runs - failed)) of $runs runs passed, $signalled with a host killed by a signal"
[ "$failed" -eq 0 ] && [ "$signalled" -eq 0 ]
