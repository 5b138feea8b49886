#!/usr/bin/env bash
# Kills a headless game with SIGKILL while it saves its settings every frame, again and again, on
# one data folder. After each kill, every settings file left there must be whole JSON holding the
# coins, and the next start must load them without finding anything corrupt.
#   bash docs/checks/store-kill-loop.sh [TRIALS]      (default 100; needs jq)
# SENTINEL_DESKTOP_DLL=path/Sentinel.Desktop.dll runs another build instead of this tree's.
set -euo pipefail
trials=${1:-100}
root=$(cd "$(dirname "$0")/../.." && pwd)
dll=${SENTINEL_DESKTOP_DLL:-$root/src/Sentinel.Desktop/bin/Debug/net10.0/Sentinel.Desktop.dll}
[[ -n ${SENTINEL_DESKTOP_DLL:-} ]] || dotnet build "$root/src/Sentinel.Desktop" -nologo -v q >/dev/null
work=$(mktemp -d)
trap 'rm -rf "$work"' EXIT
data="$work/data"
script="$work/coins.script"
# One coin more every frame for 50,000 frames (longer than a trial lasts): a save in every frame.
awk 'BEGIN { for (frame = 1; frame <= 50000; frame++) printf "at %.4f pref coins int %d\n", frame / 60, frame }' >"$script"

broken=0
for trial in $(seq 1 "$trials"); do
    dotnet "$dll" --headless --frames 1000000 --data-dir "$data" --script "$script" >/dev/null 2>&1 &
    game=$!
    sleep "$(awk -v seed="$trial" 'BEGIN { srand(seed); printf "%.3f", 0.4 + rand() * 1.2 }')"
    kill -9 "$game" 2>/dev/null || true
    wait "$game" 2>/dev/null || true
    if grep -q "corrupt or unreadable" "$data/sentinel.log" 2>/dev/null; then
        echo "trial $trial: the start after the last kill found a damaged file:"
        grep "corrupt or unreadable" "$data/sentinel.log"
        broken=$((broken + 1))
    fi
    for file in "$data/settings.json" "$data/settings.json.bak"; do
        if [[ -e "$file" ]] && ! jq -e '.coins.value | type == "number"' "$file" >/dev/null 2>&1; then
            echo "trial $trial: $(basename "$file") is not a whole settings file ($(stat -c %s "$file") bytes)"
            broken=$((broken + 1))
        fi
    done
    if [[ ! -e "$data/settings.json" && ! -e "$data/settings.json.bak" ]]; then
        echo "trial $trial: no settings file at all"
        broken=$((broken + 1))
    fi
done
echo "$trials kills, $broken damaged files"
[[ $broken -eq 0 ]]
