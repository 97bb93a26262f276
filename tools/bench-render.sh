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
#
# Play is also measured as a player plays it, the left button held and the pointer swept across the
# field every 16 ms (xdotool), the CPU read from /proc; and so are the menu at rest and the same play of
# PEER (default /usr/games/lbreakout2, the SDL game Debian packages, when installed; PEER= leaves it out),
# which keeps its settings in a scratch home here.
set -euo pipefail
cd "$(dirname "$0")/.."

program=${1:-publish/Brickwell}
peer=${PEER-/usr/games/lbreakout2}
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
run_pid=
cleanup() {
    if [[ -n $run_pid ]]; then kill "$run_pid" 2>/dev/null || true; fi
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

per30() { # clock ticks, seconds: CPU-seconds per 30 s
    awk -v t="$1" -v hz="$(getconf CLK_TCK)" -v s="$2" 'BEGIN { printf "%.2f", t / hz * 30 / s }'
}

cpu_ticks() { # utime + stime of a process, in clock ticks
    local stat
    stat=$(<"/proc/$1/stat")
    stat=${stat##*) }
    read -r -a fields <<<"$stat"
    echo $((fields[11] + fields[12]))
}

# name, x from, x to, y (screen pixels), clicks before the sweep ("x,y x,y"), then the command: started,
# given 3 s to open, clicked, then the left button held and swept to and fro for SECONDS.
swept() {
    local name=$1 from=$2 to=$3 y=$4 clicks=$5
    shift 5
    "$@" >/dev/null 2>&1 &
    run_pid=$!
    sleep 3
    for click in $clicks; do
        xdotool mousemove "${click%,*}" "${click#*,}" click 1
        sleep 1.5
    done
    local script="$work/sweep.xdo" steps=$((seconds * 1000 / 16)) x i
    : >"$script"
    for ((i = 0; i < steps; i++)); do
        x=$((i / 60 % 2 == 0 ? from + (to - from) * (i % 60) / 60 : to - (to - from) * (i % 60) / 60))
        printf 'mousemove %d %d\nsleep 0.016\n' "$x" "$y" >>"$script"
    done
    xdotool mousemove "$from" "$y" mousedown 1
    local start end began ended
    start=$(cpu_ticks "$run_pid")
    began=$(date +%s.%N)
    xdotool "$script"
    end=$(cpu_ticks "$run_pid")
    ended=$(date +%s.%N)
    xdotool mouseup 1
    kill "$run_pid" 2>/dev/null || true
    wait "$run_pid" 2>/dev/null || true
    run_pid=
    row "$name" "cpu: $(per30 $((end - start)) "$(awk -v a="$began" -v b="$ended" 'BEGIN { print b - a }')")"
}

# Open at the middle of the screen, as the game places itself: the field's sweep is in its lower part.
rm -f "$work/prefs.json"
echo "$answered" >"$work/prefs.json"
swept "swept play, level 0" 480 800 850 "" "$program" --prefs "$work/prefs.json" --no-sound --level 0
if [[ -n $peer && -x $peer ]]; then
    mkdir -p "$work/peer-home"
    HOME="$work/peer-home" "$peer" >/dev/null 2>&1 &
    run_pid=$!
    sleep 3
    start=$(cpu_ticks "$run_pid")
    sleep "$seconds"
    row "peer menu at rest" "cpu: $(per30 $(($(cpu_ticks "$run_pid") - start)) "$seconds")"
    kill "$run_pid" 2>/dev/null || true
    wait "$run_pid" 2>/dev/null || true
    run_pid=
    # Its window opens at the top left, 640 x 480: Local Game, then Start Original Set.
    HOME="$work/peer-home" swept "peer swept play" 60 580 420 "181,270 183,280" "$peer"
fi
