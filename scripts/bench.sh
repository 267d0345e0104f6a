#!/usr/bin/env bash
# Every benchmark figure in one run: the headless harness, then the busiest levels of each
# world drawn at 1280x720 under a virtual display while the built-in driver plays them (it
# presses START, so the HUD and the minimap are up as in real play).
set -u -o pipefail
cd "$(dirname "${BASH_SOURCE[0]}")/.." || exit 2
echo "bench machine.load: $(cut -d' ' -f1-3 /proc/loadavg) (1, 5, 15 min)"
dotnet run -c Release --project bench || exit 1
command -v xvfb-run >/dev/null || { echo "bench: xvfb-run missing, no render figures" >&2; exit 0; }
dotnet build -c Release src/Desktop >/dev/null || exit 1
data=$(mktemp -d)
trap 'rm -rf "$data"' EXIT
# City1: 25 (three AI cars, five lights), 7 (five lights), 21; Village1: 24 (six AI cars), 22, 18.
for level in 25 7 21 24 22 18; do
    xvfb-run -a -s "-screen 0 1280x720x24" dotnet run -c Release --no-build --project src/Desktop -- \
        --data-dir "$data/$level" --level "$level" --autoplay --frames 6000 --bench 2>/dev/null | grep '^bench '
done
# The busiest level of each world at the two richer graphics presets (a fresh data folder
# on software GL starts at Low, as above); their lines are named render.PRESET.WORLD.LEVEL and
# frame.ratio.PRESET.WORLD.LEVEL.
for preset in Medium High; do
    for level in 25 24; do
        mkdir -p "$data/$preset$level"
        echo "{ \"graphics\": { \"preset\": \"$preset\" } }" > "$data/$preset$level/settings.json"
        xvfb-run -a -s "-screen 0 1280x720x24" dotnet run -c Release --no-build --project src/Desktop -- \
            --data-dir "$data/$preset$level" --level "$level" --autoplay --frames 6000 --bench 2>/dev/null \
            | grep '^bench ' | sed -e "s/^bench render\./bench render.$preset./" -e "s/^bench frame\.ratio\./bench frame.ratio.$preset./"
    done
done
echo "bench machine.load: $(cut -d' ' -f1-3 /proc/loadavg) (1, 5, 15 min)"
