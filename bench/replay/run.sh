#!/usr/bin/env bash
# Headless replay speed from the command line, as a player's machine runs it: each build plays
# FILE with --replay --headless, ROUNDS times in turn, and the table gives simulated seconds per
# wall second inside the play loop (the game's own summary line) and from process start to exit.
#   bench/replay/run.sh FILE [ROUNDS] [BUILD_DIR...]
# BUILD_DIR holds a Strongbox executable; the default is the play command's build (./play makes
# it). A replay plays only on the build that recorded it, so every build named must be that one:
# record with it first, e.g. under Xvfb, a mission the bot plays for about 150 s:
#   ./play --data-dir D --level 5:30 --unlock-all --autoplay --seed 1 --record FILE --frames 5800
set -euo pipefail
root=$(cd "$(dirname "$0")/../.." && pwd)
file=${1:?usage: bench/replay/run.sh FILE [ROUNDS] [BUILD_DIR...]}
rounds=${2:-5}
shift $(( $# < 2 ? $# : 2 ))
case "$(uname -m)" in aarch64 | arm64) rid=linux-arm64 ;; *) rid=linux-x64 ;; esac
builds=("$@")
[ ${#builds[@]} -gt 0 ] || builds=("$root/.play/$rid")
results=$(mktemp)
trap 'rm -f "$results"' EXIT
for _ in $(seq "$rounds"); do
  for build in "${builds[@]}"; do
    started=$(date +%s.%N)
    # The summary line: "Replay played N frames (S s) in W s (Xx), ..."; exit 1 or 2 is reported, not timed.
    if ! line=$("$build/Strongbox" --replay "$file" --headless 2>&1 | grep "^Replay played"); then
      echo "$build: no summary line (not this build's replay?)" >&2
      continue
    fi
    finished=$(date +%s.%N)
    simulated=$(sed -n 's/.* frames (\([0-9.]*\) s).*/\1/p' <<<"$line")
    loop=$(sed -n 's/.*) in \([0-9.]*\) s (.*/\1/p' <<<"$line")
    case "$line" in *"every hash matched"*) ;; *) echo "$build: $line" >&2 ;; esac
    echo "$build $simulated $loop $(echo "$finished - $started" | bc)" >>"$results"
  done
done
python3 - "$results" <<'PY'
import collections, statistics, sys
runs = collections.defaultdict(list)
for line in open(sys.argv[1]):
    build, simulated, loop, wall = line.split()
    runs[build].append((float(simulated), float(loop), float(wall)))
print("| Build | Simulated | In the play loop, best / median | From process start, best / median |")
print("|---|---:|---:|---:|")
for build, rows in runs.items():
    simulated = rows[0][0]
    loops = sorted(r[1] for r in rows)
    walls = sorted(r[2] for r in rows)
    def speed(seconds): return f"{seconds:.2f} s ({simulated / seconds:.0f}x)"
    print(f"| {build} | {simulated:.1f} s | {speed(loops[0])} / {speed(statistics.median(loops))} | {speed(walls[0])} / {speed(statistics.median(walls))} |")
PY
echo "load average $(cut -d' ' -f1-3 /proc/loadavg), $(nproc) cores"
