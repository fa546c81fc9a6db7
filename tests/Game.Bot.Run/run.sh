#!/usr/bin/env bash
# Every level with the bot on other dice or another profile: run.sh SKILL SEED [SEED ...]
#   SKILL is "default" (the bot that proves the levels in CI) or "average" (an ordinary player).
# For each seed it prints the table CI prints for seed 1, then the profile's hit rate over the run.
# Exits non-zero when any seed lost a level.
set -uo pipefail
cd "$(dirname "$0")/../.."

if [ $# -lt 2 ]; then
  echo "usage: $0 default|average SEED [SEED ...]" >&2
  exit 2
fi
skill=$1
shift

dotnet build tests/Game.Bot.Tests -v q -nologo >/dev/null || { echo "build failed" >&2; exit 2; }
table=tests/Game.Bot.Tests/bin/Debug/net10.0/bot-levels.tsv
status=0
for seed in "$@"; do
  rm -f "$table"
  BOT_SEED=$seed BOT_SKILL=$skill dotnet test tests/Game.Bot.Tests --no-build -nologo >/dev/null 2>&1 || status=1
  echo "Bot playthrough of every level (profile $skill, seed $seed):"
  if [ ! -f "$table" ]; then
    echo "no table: the run did not finish"
    status=1
    continue
  fi
  cat "$table"
  awk -F'\t' -v skill="$skill" -v seed="$seed" 'NR > 1 { n++; if ($3 == "won") won++; fired += $7; hit += $8 }
    END { printf "%d of %d won; profile %s, seed %s: %d hits of %d shots (%.1f %%)\n", won, n, skill, seed, hit, fired, fired ? 100 * hit / fired : 0 }' "$table"
done
exit "$status"
