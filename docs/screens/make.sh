#!/usr/bin/env bash
# Remakes the screenshot gallery beside this script from the current build: one picture per
# environment in play, the helicopter drop, a hostage being led, a firefight, the main menu,
# the shop and the options screen. Each is a fresh data folder, a fixed seed and the game's own
# --screenshot of its last frame, so the same build makes the same pictures.
# Usage: docs/screens/make.sh   (needs xvfb-run and sqlite3; builds src/Strongbox in Release first)
set -euo pipefail
here=$(cd "$(dirname "$0")" && pwd)
root=$(cd "$here/../.." && pwd)
dotnet build -c Release "$root/src/Strongbox" -v q --nologo >/dev/null
exe=$root/src/Strongbox/bin/Release/net10.0/Strongbox
work=$(mktemp -d /tmp/strongbox-gallery.XXXXXX)
trap 'rm -rf "$work"' EXIT

shot() {
  local name=$1; shift
  local data=$work/$name
  mkdir -p "$data"
  # A player who has been through the first-play walkthrough, so its cards are not in the picture.
  xvfb-run -a -s "-screen 0 1280x720x24" "$exe" --data-dir "$data" --scene Sandbox --frames 1 >/dev/null 2>&1 || true
  sqlite3 "$data/settings.db" "INSERT OR REPLACE INTO settings VALUES ('Tutorial', 1, 1);"
  if xvfb-run -a -s "-screen 0 1280x720x24" "$exe" --data-dir "$data" --seed 1 --no-vsync "$@" \
      --screenshot "$here/$name.png" >"$work/$name.log" 2>&1; then
    echo "made $name.png"
  else
    echo "failed: $name (see below)" >&2
    tail -5 "$work/$name.log" >&2
  fi
}

# Each environment in play, the bot at the controls a few seconds in.
shot gold-train      --level 1:1 --unlock-all --autoplay --frames 200
shot gangster-zone   --level 2:0 --unlock-all --autoplay --frames 300
shot tribal-area     --level 3:0 --unlock-all --autoplay --frames 300
shot train-station   --level 4:0 --unlock-all --autoplay --frames 300
shot mixed-ops-1     --level 5:0 --autoplay --frames 240
# The set pieces: the drop onto the train, and a freed hostage following the player out.
shot helicopter-drop --scene Showcase_Drop --frames 90
shot hostage-led     --scene GamePlay_Rescue --frames 200
# A firefight: the bot, sights up, firing on the tribal area's first guard.
shot firefight       --level 3:0 --unlock-all --autoplay --frames 430
# The front end.
shot main-menu       --scene WR_MainMenu --frames 150
shot shop            --scene WR_WeaponSlection_ForSale --frames 150
shot options         --scene WR_MainMenu_Settings --frames 150
