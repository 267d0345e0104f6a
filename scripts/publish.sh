#!/usr/bin/env bash
# Builds self-contained releases, one folder each, that start with no .NET installed:
#   dist/Parkway-<version>-linux-x64/    Parkway, its libraries, libraylib.so, parkway.png,
#                                        parkway.desktop; and dist/Parkway-<version>-linux-x64.tar.gz
#   dist/Parkway-<version>-win-x64/      Parkway.exe (with the icon, no console window), raylib.dll,
#                                        parkway.ico; and a .zip of it when zip is installed
#   dist/Parkway-<version>-osx-arm64/Parkway.app   an app bundle with Info.plist, parkway.icns
#                                        and libraylib.dylib; and a .tar.gz of the folder
# Not trimmed: the engine finds handlers by name at run time (delayed calls, messages) and the
# settings files are read by reflection, which trimming would cut away without a word.
# usage: scripts/publish.sh [RID...]    (default: linux-x64 win-x64 osx-arm64)
set -u -o pipefail

cd "$(dirname "${BASH_SOURCE[0]}")/.." || exit 2
rids=("$@")
[ ${#rids[@]} -eq 0 ] && rids=(linux-x64 win-x64 osx-arm64)
for rid in "${rids[@]}"; do
    case "$rid" in linux-x64|win-x64|osx-arm64) ;; *) echo "publish: '$rid' is not one of linux-x64, win-x64, osx-arm64" >&2; exit 2 ;; esac
done

version=$(dotnet msbuild src/Desktop/Desktop.csproj -getProperty:Version 2>/dev/null | tr -d '[:space:]')
[ -n "$version" ] || { echo "publish: cannot read the version from the project" >&2; exit 2; }
work=$(mktemp -d "${TMPDIR:-/tmp}/parkway-publish.XXXXXX")
trap 'rm -rf -- "$work"' EXIT
mkdir -p dist

# The icon is painted by the game's own code, so the host built for this machine writes it.
dotnet run -c Release --project src/Desktop -- --write-icons "$work/icons" >/dev/null \
    || { echo "publish: the icons could not be made" >&2; exit 1; }

publish() { # rid, output folder, extra properties...
    local rid=$1 out=$2
    shift 2
    rm -rf -- "$out"
    dotnet publish src/Desktop/Desktop.csproj -c Release -r "$rid" --self-contained \
        -p:PublishTrimmed=false -p:DebugType=none -p:DebugSymbols=false "$@" -o "$out" >"$work/$rid.log" 2>&1 \
        || { tail -20 "$work/$rid.log" >&2; echo "publish: $rid failed (is its runtime pack on the package feed?)" >&2; return 1; }
}

failed=0
for rid in "${rids[@]}"; do
    name="Parkway-$version-$rid"
    folder="dist/$name"
    case "$rid" in
    linux-x64)
        publish "$rid" "$folder" || { failed=1; continue; }
        cp "$work/icons/parkway.png" "$folder/"
        cat >"$folder/parkway.desktop" <<DESKTOP
[Desktop Entry]
Type=Application
Name=Parkway
GenericName=Driving game
Comment=Park, drive and follow through a city and a village
Version=1.5
Exec=Parkway
Icon=parkway
Terminal=false
Categories=Game;
DESKTOP
        tar -C dist -czf "dist/$name.tar.gz" "$name"
        ;;
    win-x64)
        publish "$rid" "$folder" "-p:ParkwayWindowsIcon=$work/icons/parkway.ico" || { failed=1; continue; }
        cp "$work/icons/parkway.ico" "$folder/"
        if command -v zip >/dev/null; then (cd dist && rm -f "$name.zip" && zip -qr "$name.zip" "$name"); fi
        ;;
    osx-arm64)
        app="$folder/Parkway.app/Contents"
        rm -rf -- "$folder"
        publish "$rid" "$app/MacOS" || { failed=1; continue; }
        mkdir -p "$app/Resources"
        cp "$work/icons/parkway.icns" "$app/Resources/"
        cat >"$app/Info.plist" <<PLIST
<?xml version="1.0" encoding="UTF-8"?>
<!DOCTYPE plist PUBLIC "-//Apple//DTD PLIST 1.0//EN" "http://www.apple.com/DTDs/PropertyList-1.0.dtd">
<plist version="1.0">
<dict>
    <key>CFBundleName</key><string>Parkway</string>
    <key>CFBundleDisplayName</key><string>Parkway</string>
    <key>CFBundleIdentifier</key><string>game.parkway</string>
    <key>CFBundleExecutable</key><string>Parkway</string>
    <key>CFBundleIconFile</key><string>parkway</string>
    <key>CFBundlePackageType</key><string>APPL</string>
    <key>CFBundleShortVersionString</key><string>$version</string>
    <key>CFBundleVersion</key><string>$version</string>
    <key>LSMinimumSystemVersion</key><string>12.0</string>
    <key>NSHighResolutionCapable</key><true/>
</dict>
</plist>
PLIST
        tar -C dist -czf "dist/$name.tar.gz" "$name"
        ;;
    esac
    echo "publish: $folder ($(du -sh "$folder" | cut -f1))"
done
exit $failed
