#!/usr/bin/env bash
# The window's cost in every state, side by side in one run, under a virtual screen of 1280 x 1024 with
# one software-GL rasteriser thread (LP_NUM_THREADS, unless already set): the main menu at rest and with
# the first-start privacy card, the ball waiting, the pause card, play, full-screen play, level 77's bomb
# bursts (seeds 1 to 3), and an empty raylib window at the game's size and full screen as the yardstick.
#
#   tools/bench-render.sh [PROGRAM [SECONDS [EMPTY_WINDOW]]]
#
# PROGRAM is the game (default publish/Brickwell, from the README's publish command); SECONDS each state
# runs (default 25: the menu's demo starts after 30 s without input); EMPTY_WINDOW the published
# tools/EmptyWindow (default publish-empty/EmptyWindow, made when missing). Prints one row per state.
set -euo pipefail
cd "$(dirname "$0")/.."

program=${1:-publish/Brickwell}
seconds=${2:-25}
empty=${3:-publish-empty/EmptyWindow}
export LP_NUM_THREADS=${LP_NUM_THREADS:-1}

if [[ ! -x $program ]]; then
    echo "no program at $program: dotnet publish src/Brickwell.Desktop -c Release -o publish" >&2
    exit 2
fi
if [[ ! -x $empty ]]; then
    dotnet publish tools/EmptyWindow/EmptyWindow.cs -o "$(dirname "$empty")" >/dev/null
fi

work=$(mktemp -d)
xvfb_pid=
cleanup() {
    if [[ -n $xvfb_pid ]]; then kill "$xvfb_pid" 2>/dev/null || true; fi
    rm -rf "$work"
}
trap cleanup EXIT
for display in $(seq 140 199); do
    [[ -e /tmp/.X11-unix/X$display || -e /tmp/.X$display-lock ]] || break
done
Xvfb ":$display" -screen 0 1280x1024x24 -nolisten tcp >"$work/xvfb.log" 2>&1 &
xvfb_pid=$!
export DISPLAY=":$display"
for _ in $(seq 50); do
    [[ -e /tmp/.X11-unix/X$display ]] && break
    sleep 0.1
done

answered='{"AdConsent":1}'
# state name | preferences ("" for a first start) | options
states=(
    "main menu at rest|$answered|"
    "main menu, privacy card||"
    "ball waiting|$answered|--level 0 --bench-state waiting"
    "pause card|$answered|--level 0 --bench-state paused"
    "play, level 0 (autopilot)|$answered|--level 0"
    "full screen play, level 0|$answered|--level 0 --fullscreen"
    "level 77 bursts, seed 1|$answered|--level 77 --seed 1"
    "level 77 bursts, seed 2|$answered|--level 77 --seed 2"
    "level 77 bursts, seed 3|$answered|--level 77 --seed 3"
)

row() { # name, output of a run
    local cpu fps p99 late peak
    cpu=$(sed -n 's/^cpu: \([0-9.]*\).*/\1/p' <<<"$2")
    fps=$(sed -n 's/^frame rate: \([0-9.]*\).*/\1/p' <<<"$2")
    p99=$(sed -n 's/^p99 frame: \([0-9.]*\).*/\1/p' <<<"$2")
    late=$(sed -n 's/^late frames: \([0-9]*\).*/\1/p' <<<"$2")
    peak=$(sed -n 's/^peak memory: \([0-9.]*\).*/\1/p' <<<"$2")
    printf '| %-28s | %6s | %6s | %6s | %5s | %6s |\n' "$1" "${cpu:--}" "${fps:--}" "${p99:--}" "${late:--}" "${peak:--}"
}

echo "LP_NUM_THREADS=$LP_NUM_THREADS, $seconds s a state, $(basename "$program")"
printf '| %-28s | %6s | %6s | %6s | %5s | %6s |\n' "state" "CPU-s" "fps" "p99 ms" "late" "MiB"
printf '| %-28s | %6s | %6s | %6s | %5s | %6s |\n' "" "/30 s" "" "" "" "peak"
for state in "${states[@]}"; do
    IFS='|' read -r name prefs options <<<"$state"
    rm -f "$work/prefs.json"
    [[ -n $prefs ]] && echo "$prefs" >"$work/prefs.json"
    # shellcheck disable=SC2086
    out=$("$program" --prefs "$work/prefs.json" --no-sound $options --bench-render "$seconds" 2>/dev/null || true)
    row "$name" "$out"
done
row "empty raylib window" "$("$empty" "$seconds" 2>/dev/null || true)"
row "empty raylib window, full" "$("$empty" --fullscreen "$seconds" 2>/dev/null || true)"
