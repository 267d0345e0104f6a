#!/usr/bin/env bash
# Kills the headless game with SIGKILL at random moments while the built-in driver plays
# levels 1-3, and checks after each kill that the saved store still parses and has lost
# nothing it held before: UnlockedLevels never goes down, every unlocked level has its best
# score, and no file was moved aside as unreadable.
# usage: scripts/kill-test.sh [KILLS] [SEED]
set -u -o pipefail

kills=${1:-50}
seed=${2:-20240601}
case "$kills$seed" in *[!0-9]*) echo "kill-test: KILLS and SEED are whole numbers" >&2; exit 2 ;; esac

cd "$(dirname "${BASH_SOURCE[0]}")/.." || exit 2
dotnet build -c Release src/Desktop >/dev/null || { echo "kill-test: the build failed" >&2; exit 2; }
game=src/Desktop/bin/Release/net10.0/Parkway.dll
data=$(mktemp -d "${TMPDIR:-/tmp}/parkway-kill.XXXXXX")
out="$data/run.out"
trap 'rm -rf -- "$data"' EXIT

# Reads the store: prints UnlockedLevels, or a reason it is not sound and exits 1.
check_store() {
    python3 - "$data/prefs.json" "$1" "$2" <<'PY'
import json, sys
path, before, printed = sys.argv[1], int(sys.argv[2]), sys.argv[3]
try:
    with open(path, encoding="utf-8-sig") as f:
        store = json.load(f)
except FileNotFoundError:
    if before > 0:
        print("prefs.json vanished"); sys.exit(1)
    print(0); sys.exit(0)
except ValueError as e:
    print(f"prefs.json does not parse: {e}"); sys.exit(1)
if not isinstance(store, dict):
    print("prefs.json is not an object"); sys.exit(1)
for k, v in store.items():
    if not isinstance(v, (int, str)) or isinstance(v, bool):
        print(f"{k} holds {type(v).__name__}"); sys.exit(1)
unlocked = store.get("UnlockedLevels", 1)
if not isinstance(unlocked, int) or unlocked < before:
    print(f"UnlockedLevels went from {before} to {unlocked}"); sys.exit(1)
for n in range(1, min(unlocked, 4)):
    if f"BestScoreLevel{n}" not in store:
        print(f"level {n} is unlocked past but BestScoreLevel{n} is missing"); sys.exit(1)
for n in printed.split():
    if f"BestScoreLevel{n}" not in store:
        print(f"level {n} was reported completed but BestScoreLevel{n} is missing"); sys.exit(1)
print(unlocked)
PY
}

RANDOM=$seed
unlocked=0
for ((k = 1; k <= kills; k++)); do
    # Between 0.2 and 6 seconds: the start-up, the loading screens and the moments of saving all get hit.
    ms=$((200 + RANDOM % 5800))
    dotnet "$game" --headless --autoplay --levels 1-3 --data-dir "$data" >"$out" 2>&1 &
    pid=$!
    sleep "$((ms / 1000)).$(printf '%03d' $((ms % 1000)))"
    kill -KILL "$pid" 2>/dev/null
    wait "$pid" 2>/dev/null
    # Only lines of runs before this one count: a line printed in the killed frame may not be saved yet.
    done_levels=$(sed -n 's/^level \([0-9]*\): completed.*/\1/p' "$out" | head -n -1 | tr '\n' ' ')
    if ! result=$(check_store "$unlocked" "$done_levels"); then
        echo "kill-test: kill $k after ${ms} ms: $result"
        exit 1
    fi
    if compgen -G "$data/prefs.json.corrupt-*" >/dev/null; then
        echo "kill-test: kill $k after ${ms} ms: the store was moved aside as unreadable"
        exit 1
    fi
    unlocked=$result
    echo "kill $k after ${ms} ms: store sound, UnlockedLevels=$unlocked"
done
echo "kill-test: $kills kills, the store parsed and kept its progress every time"
