#!/usr/bin/env bash
# Kills the headless game with SIGKILL at random moments while the built-in driver plays
# levels 1-25 from level 1, and checks after each kill that the saved store still parses and
# lost nothing: "UnlockedLevels" and every best score never went down since the last kill,
# every level the run printed as completed is saved with at least that score, and no file was
# moved aside as unreadable. Every third kill starts again from a fresh store, so the early
# moments, when the store is still filling, are hit again and again.
# usage: scripts/kill-test.sh [KILLS] [SEED]
set -u -o pipefail

kills=${1:-50}
seed=${2:-20240601}
case "$kills$seed" in *[!0-9]*) echo "kill-test: KILLS and SEED are whole numbers" >&2; exit 2 ;; esac
fresh_every=3

cd "$(dirname "${BASH_SOURCE[0]}")/.." || exit 2
dotnet build -c Release src/Desktop >/dev/null || { echo "kill-test: the build failed" >&2; exit 2; }
game=src/Desktop/bin/Release/net10.0/Parkway.dll
work=$(mktemp -d "${TMPDIR:-/tmp}/parkway-kill.XXXXXX")
data="$work/data"
out="$work/run.out"
before="$work/before.json"
trap 'rm -rf -- "$work"' EXIT

# Compares the store with the one before this kill and with the lines the run printed;
# prints a short summary, or a reason it is not sound and exits 1. Keeps the store as the next "before".
check_store() {
    python3 - "$data/prefs.json" "$before" "$out" <<'PY'
import json, re, sys
path, before_path, out_path = sys.argv[1:4]
with open(before_path, encoding="utf-8") as f:
    before = json.load(f)
try:
    with open(path, encoding="utf-8-sig") as f:
        store = json.load(f)
except FileNotFoundError:
    if before:
        print("prefs.json vanished"); sys.exit(1)
    store = {}
except ValueError as e:
    print(f"prefs.json does not parse: {e}"); sys.exit(1)
if not isinstance(store, dict):
    print("prefs.json is not an object"); sys.exit(1)
for k, v in store.items():
    if not isinstance(v, (int, str)) or isinstance(v, bool):
        print(f"{k} holds {type(v).__name__}"); sys.exit(1)
for k, old in before.items():
    if k == "UnlockedLevels" or k.startswith("BestScoreLevel"):
        new = store.get(k)
        if not isinstance(new, int) or new < old:
            print(f"{k} went from {old} to {new}"); sys.exit(1)
unlocked = store.get("UnlockedLevels", 0)
with open(out_path, encoding="utf-8", errors="replace") as f:
    printed = re.findall(r"^level (\d+): completed score=(\d+)", f.read(), re.M)
for n, score in printed:
    n, score = int(n), int(score)
    best = store.get(f"BestScoreLevel{n}")
    if not isinstance(best, int) or best < score:
        print(f"level {n} was printed completed with {score} but BestScoreLevel{n} is {best}"); sys.exit(1)
    if unlocked < min(n + 1, 25):
        print(f"level {n} was printed completed but UnlockedLevels is {unlocked}"); sys.exit(1)
with open(before_path, "w", encoding="utf-8") as f:
    json.dump(store, f)
print(f"UnlockedLevels={unlocked}, {len(printed)} completions printed and saved")
PY
}

RANDOM=$seed
for ((k = 1; k <= kills; k++)); do
    if (( (k - 1) % fresh_every == 0 )); then
        rm -rf -- "$data"
        mkdir -p "$data"
        echo '{}' >"$before"
    fi
    # Between 0.2 and 1.9 seconds: the whole run takes about two, so start-up, loading screens, play
    # and the moments of saving all get hit.
    ms=$((200 + RANDOM % 1700))
    dotnet "$game" --headless --autoplay --levels 1-25 --data-dir "$data" >"$out" 2>&1 &
    pid=$!
    sleep "$((ms / 1000)).$(printf '%03d' $((ms % 1000)))"
    kill -KILL "$pid" 2>/dev/null
    wait "$pid" 2>/dev/null
    if ! result=$(check_store); then
        echo "kill-test: kill $k after ${ms} ms: $result"
        exit 1
    fi
    if compgen -G "$data/prefs.json.corrupt-*" >/dev/null; then
        echo "kill-test: kill $k after ${ms} ms: the store was moved aside as unreadable"
        exit 1
    fi
    echo "kill $k after ${ms} ms: store sound, $result"
done
echo "kill-test: $kills kills, the store parsed and kept its progress every time"
