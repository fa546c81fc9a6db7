#!/usr/bin/env bash
# Runs the game's mission and the plain-raylib peer drawing the same dumped frame alternately, in
# one session on one virtual display, for each environment, and prints the ratios of process CPU
# per frame and of frames per second. With BASELINE=path/to/other/Strongbox it also runs that
# build's mission in the same rotation (say, today's build before a change) and prints game/baseline.
#
# Usage: bench/peer/run.sh [DISPLAY_NUMBER] [FRAMES] [ROUNDS]
# MODES="1 3" picks environments; SHADOWS=0|1|2 stores that shadow quality for the game first;
# START_AT and BASELINE_START_AT ("X Y") say where each build's START button is.
# Needs: a Release build of src/Strongbox and bench/Strongbox.Peer, Xvfb, openbox, xdotool, sqlite3.
set -euo pipefail
here=$(cd "$(dirname "$0")" && pwd)
root=$(cd "$here/../.." && pwd)
display=${1:-70}
frames=${2:-450}
rounds=${3:-2}
game=${GAME:-$root/src/Strongbox/bin/Release/net10.0/Strongbox}
peer=${PEER:-$root/bench/Strongbox.Peer/bin/Release/net10.0/Strongbox.Peer}
baseline=${BASELINE:-}
# Where the briefing's START button lies in the window; an older build may lay the briefing out
# differently (the build before the one-dialog look has it at 640 544).
start_at=${START_AT:-640 492}
baseline_start_at=${BASELINE_START_AT:-640 544}
work=$(mktemp -d /tmp/strongbox-peer.XXXXXX)
export DISPLAY=:$display

Xvfb "$DISPLAY" -screen 0 1280x720x24 >/dev/null 2>&1 &
xvfb=$!
sleep 1
kill -0 $xvfb 2>/dev/null || { echo "Xvfb could not start on $DISPLAY (in use?)" >&2; exit 1; }
openbox >/dev/null 2>&1 &
wm=$!
trap 'kill $wm $xvfb 2>/dev/null || true; wait $xvfb 2>/dev/null || true; rm -rf "$work"' EXIT
sleep 1

# Prints "CPU_MS FPS" from a run's summary line.
figures() { sed -n 's/.*steady state over [0-9]*: \([0-9.]*\) fps, \([0-9.]*\) ms process CPU.*/\2 \1/p' "$1" | tail -1; }

# Plays the mission: presses START once the briefing is up, then lets the run reach its frame limit.
play() {
  local exe=$1 data=$2 log=$3 at=$4; shift 4
  "$exe" --data-dir "$data" --no-vsync --scene GamePlay --frames "$frames" "$@" >"$log" 2>&1 &
  local pid=$!
  sleep 4
  # The briefing's START button, in the window's own coordinates (the title bar moves it on the screen).
  xdotool mousemove --window "$(xdotool getactivewindow)" $at mousedown 1; sleep 0.12; xdotool mouseup 1
  wait $pid || true
  grep -h "steady state" "$data/strongbox.log" | tail -1 >"$log"
}

names=(x "gold train" "gangster zone" "tribal area" "station")
printf '%-14s %5s %7s %7s %7s %7s %7s %7s %7s %8s %7s %7s\n' environment round fps draws tris bytes game_ms peer_ms cpu_g/p fps_g/p base_ms cpu_g/b
for mode in ${MODES:-1 2 3 4}; do
  "$here/zone-data.sh" "$game" "$work/game$mode" "$mode" "${SHADOWS:-}"
  [ -n "$baseline" ] && "$here/zone-data.sh" "$baseline" "$work/base$mode" "$mode"
  play "$game" "$work/game$mode" "$work/dump.log" "$start_at" --dump-frame "$work/frame$mode.json"
  for round in $(seq 1 "$rounds"); do
    play "$game" "$work/game$mode" "$work/g.log" "$start_at"
    "$peer" "$work/frame$mode.json" "$frames" >"$work/p.log" 2>&1
    read -r g_cpu g_fps <<<"$(figures "$work/g.log")"
    read -r p_cpu p_fps < <(sed -n 's/.*: \([0-9.]*\) fps, \([0-9.]*\) ms process CPU.*/\2 \1/p' "$work/p.log")
    b_cpu=- ratio_b=-
    if [ -n "$baseline" ]; then
      play "$baseline" "$work/base$mode" "$work/b.log" "$baseline_start_at"
      read -r b_cpu _ <<<"$(figures "$work/b.log")"
      ratio_b=$(echo "scale=2; $g_cpu / $b_cpu" | bc)
    fi
    read -r draws tris bytes < <(sed -n 's/.* \([0-9]*\) draw calls, \([0-9]*\) triangles, \([0-9]*\) managed bytes.*/\1 \2 \3/p' "$work/g.log")
    printf '%-14s %5s %7s %7s %7s %7s %7s %7s %7s %8s %7s %7s\n' "${names[$mode]}" "$round" "$g_fps" "$draws" "$tris" "$bytes" "$g_cpu" "$p_cpu" \
      "$(echo "scale=2; $g_cpu / $p_cpu" | bc)" "$(echo "scale=2; $g_fps / $p_fps" | bc)" "$b_cpu" "$ratio_b"
  done
done
