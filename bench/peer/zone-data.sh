#!/usr/bin/env bash
# Makes a data folder whose store starts the gameplay scene in the given mode (1 gold train,
# 2 gangster zone, 3 tribal area, 4 station) with the tutorial done.
# Usage: zone-data.sh GAME_EXE DATA_DIR MODE [SHADOW_QUALITY]
set -euo pipefail
exe=$1 dir=$2 mode=$3 shadows=${4:-}
mkdir -p "$dir"
if [ ! -f "$dir/settings.db" ] && [ -z "$(ls "$dir"/*.db 2>/dev/null)" ]; then
  "$exe" --data-dir "$dir" --frames 1 --scene Sandbox >/dev/null 2>&1 || true
fi
db=$(ls "$dir"/*.db | head -1)
sqlite3 "$db" "INSERT OR REPLACE INTO settings VALUES ('Mode', 1, $mode); INSERT OR REPLACE INTO settings VALUES ('Tutorial', 1, 1);"
if [ -n "$shadows" ]; then
  sqlite3 "$db" "INSERT OR REPLACE INTO settings VALUES ('ShadowQuality', 1, $shadows);"
fi
