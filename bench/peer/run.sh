#!/usr/bin/env bash
# Runs the game's mission and the plain-raylib peer drawing the same dumped frame alternately, in
# one session on one virtual display, for each environment, and prints the ratios of process CPU
# per frame and of frames per second. With BASELINE=path/to/other/Strongbox it also runs that
# build's mission in the same rotation (say, today's build before a change) and prints game/baseline.
#
# Usage: bench/peer/run.sh [DISPLAY_NUMBER] [FRAMES] [ROUNDS]
# MODES="1 3" picks environments; SHADOWS=0|1|2 stores that shadow quality for the game first;
# START_AT and BASELINE_START_AT ("X Y") say where each build's START button is; the press waits for
# the game's "First frame shown" line (FIRST_FRAME_TIMEOUT seconds at most, then SETTLE seconds).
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

# Waits until the game's output says its first frame is up (the briefing, with --scene GamePlay),
# or the game has ended, or SECONDS have passed. False unless the line came.
first_frame() {
  local log=$1 pid=$2 seconds=$3 waited=0
  while ! grep -q "First frame shown" "$log" 2>/dev/null; do
    kill -0 "$pid" 2>/dev/null || return 1
    [ "$waited" -ge $((seconds * 10)) ] && return 1
    sleep 0.1
    waited=$((waited + 1))
  done
}

# Presses START once: the game's own window is found by its process id, and a window that is gone
# by the time it is used (BadWindow) is looked up again a few times before the round is given up.
press_start() {
  local pid=$1 at=$2 try win
  for try in 1 2 3; do
    kill -0 "$pid" 2>/dev/null || return 1
    win=$(timeout 15 xdotool search --sync --onlyvisible --pid "$pid" 2>/dev/null | tail -1) || win=
    if [ -n "$win" ] && xdotool mousemove --window "$win" $at 2>/dev/null && xdotool mousedown 1 2>/dev/null; then
      sleep 0.12
      xdotool mouseup 1 2>/dev/null || true
      return 0
    fi
    sleep 0.5
  done
  return 1
}

# Plays the mission (EXE DATA LOG "X Y" WAIT [ARGS]): presses START once the briefing is up, then lets the run reach its frame limit.
# A round whose window never came or went away is skipped with a message instead of ending the run.
# WAIT is "line" (wait for the first-frame line) or a number of seconds to sleep instead, for an
# older build that does not print the line.
play() {
  local exe=$1 data=$2 log=$3 at=$4 wait_for=$5; shift 5
  "$exe" --data-dir "$data" --no-vsync --scene GamePlay --frames "$frames" "$@" >"$log" 2>&1 &
  local pid=$!
  if [ "$wait_for" != line ]; then
    sleep "$wait_for"
    press_start "$pid" "$at" || echo "$(basename "$exe"): its window could not be found or was gone; START not pressed this round" >&2
  elif ! first_frame "$log" "$pid" "${FIRST_FRAME_TIMEOUT:-120}"; then
    echo "$(basename "$exe"): no first frame (exited or timed out); skipping this round" >&2
  else
    # The briefing's first frame is up; give its buttons a moment to take a press.
    sleep "${SETTLE:-0.5}"
    # The START button, in the window's own coordinates (the title bar moves it on the screen).
    press_start "$pid" "$at" || echo "$(basename "$exe"): its window could not be found or was gone; START not pressed this round" >&2
  fi
  wait "$pid" || true
  # This run's own output (the log goes to the terminal too): a round that died before its summary
  # must not be read as the data folder's previous round.
  grep -h "steady state" "$log" | tail -1 >"$log.summary" || true
  mv "$log.summary" "$log"
}

names=(x "gold train" "gangster zone" "tribal area" "station")
printf '%-14s %5s %7s %7s %7s %7s %7s %7s %7s %8s %7s %7s\n' environment round fps draws tris bytes game_ms peer_ms cpu_g/p fps_g/p base_ms cpu_g/b
for mode in ${MODES:-1 2 3 4}; do
  "$here/zone-data.sh" "$game" "$work/game$mode" "$mode" "${SHADOWS:-}"
  [ -n "$baseline" ] && "$here/zone-data.sh" "$baseline" "$work/base$mode" "$mode"
  play "$game" "$work/game$mode" "$work/dump.log" "$start_at" line --dump-frame "$work/frame$mode.json"
  for round in $(seq 1 "$rounds"); do
    play "$game" "$work/game$mode" "$work/g.log" "$start_at" line
    "$peer" "$work/frame$mode.json" "$frames" >"$work/p.log" 2>&1
    read -r g_cpu g_fps <<<"$(figures "$work/g.log")" || true
    read -r p_cpu p_fps < <(sed -n 's/.*: \([0-9.]*\) fps, \([0-9.]*\) ms process CPU.*/\2 \1/p' "$work/p.log") || true
    if [ -z "${g_cpu:-}" ] || [ -z "${p_cpu:-}" ]; then
      echo "${names[$mode]} round $round: no summary line from the game or the peer; round skipped" >&2
      continue
    fi
    b_cpu=- ratio_b=-
    if [ -n "$baseline" ]; then
      play "$baseline" "$work/base$mode" "$work/b.log" "$baseline_start_at" "${BASELINE_WAIT:-4}"
      read -r b_cpu _ <<<"$(figures "$work/b.log")" || true
      if [ -n "${b_cpu:-}" ]; then ratio_b=$(echo "scale=2; $g_cpu / $b_cpu" | bc); else b_cpu=- ratio_b=-; fi
    fi
    draws=- tris=- bytes=-
    read -r draws tris bytes < <(sed -n 's/.* \([0-9]*\) draw calls, \([0-9]*\) triangles, \([0-9]*\) managed bytes.*/\1 \2 \3/p' "$work/g.log") || true
    printf '%-14s %5s %7s %7s %7s %7s %7s %7s %7s %8s %7s %7s\n' "${names[$mode]}" "$round" "$g_fps" "$draws" "$tris" "$bytes" "$g_cpu" "$p_cpu" \
      "$(echo "scale=2; $g_cpu / $p_cpu" | bc)" "$(echo "scale=2; $g_fps / $p_fps" | bc)" "$b_cpu" "$ratio_b"
  done
done
