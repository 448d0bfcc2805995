#!/usr/bin/env bash
# The lost battle in a real window: the stand-in servers run on their own with --battle-script loss (the app's own
# stand-ins play every level by its script), and the app, pointed at them with --master, plays battle-loss.txt.
# Usage: tests/window/battle-loss.sh [path to Zomu.App.dll] [data folder]; exits with the app's status.
set -euo pipefail
cd "$(dirname "$0")/../.."
app="${1:-src/Zomu.App/bin/Release/net10.0/Zomu.App.dll}"
data="${2:-$(mktemp -d)}"
if [ -z "${ZOMU_LOSS_DISPLAY:-}" ]; then
  ZOMU_LOSS_DISPLAY=1 exec xvfb-run -a -s "-screen 0 1280x720x24" bash "$0" "$app" "$data"
fi
servers="$(dirname "$app")/../../../../../tools/Zomu.LocalServers/bin/Release/net10.0/Zomu.LocalServers.dll"
content="$(dirname "$app")/content-server"
log="$data/servers.log"
mkdir -p "$data"

dotnet "$servers" --content-root "$content" --players-file "$data/players.json" --battle-script loss > "$log" 2>&1 &
stand_in=$!
trap 'kill "$stand_in" 2>/dev/null || true' EXIT
master=""
for _ in $(seq 300); do
  master="$(sed -n 's/^master server on //p' "$log" | head -1)"
  [ -n "$master" ] && break
  kill -0 "$stand_in" 2>/dev/null || { cat "$log" >&2; exit 1; }
  sleep 0.1
done
[ -n "$master" ] || { echo "battle-loss: the stand-in servers did not start" >&2; exit 1; }

status=0
dotnet "$app" --master "$master" --input tests/window/battle-loss.txt --data "$data" 2> >(grep -v '^ALSA lib' >&2) || status=$?
for shot in battle-finish battle-fail fail-advice-equip; do
  [ -s "$data/shots/$shot.png" ] || { echo "battle-loss: no shot $shot" >&2; status=1; }
done
if [ "$status" -eq 0 ]; then echo "battle-loss: the lost battle's screens were shot"; fi
exit "$status"
