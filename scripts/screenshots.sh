#!/usr/bin/env bash
# Renders the menus and each world under a virtual display and saves small PNGs in docs/img.
# Needs xvfb-run; resizes to 640 px wide when ImageMagick's convert is there.
set -u -o pipefail
cd "$(dirname "${BASH_SOURCE[0]}")/.." || exit 2
command -v xvfb-run >/dev/null || { echo "screenshots: xvfb-run is needed" >&2; exit 2; }
mkdir -p docs/img
dotnet build -c Release src/Desktop >/dev/null || exit 2
data=$(mktemp -d "${TMPDIR:-/tmp}/parkway-shots.XXXXXX")
trap 'rm -rf -- "$data"' EXIT

shot() { # file, frames, then the game's options
    local file=$1 frames=$2
    shift 2
    xvfb-run -a -s "-screen 0 1280x720x24" dotnet run -c Release --no-build --project src/Desktop -- \
        --data-dir "$data" --frames "$frames" --screenshot "docs/img/$file" "$@" >/dev/null 2>&1 ||
        echo "screenshots: $file failed" >&2
    if command -v convert >/dev/null && [ -f "docs/img/$file" ]; then
        convert "docs/img/$file" -resize '640x>' "docs/img/$file"
    fi
    echo "docs/img/$file"
}

shot menu.png 240 --scene MenuScene
shot levels.png 240 --scene LevelSelection
# A world goes through the loading screen first; the built-in driver gets the shot into play.
shot city.png 1500 --autoplay --level 7
shot village.png 1500 --autoplay --level 12
