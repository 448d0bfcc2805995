#!/usr/bin/env bash
# A scripted battle in a real window: the stand-in servers run on their own with --battle-script BATTLE (the app's
# own stand-ins play every level by its script), and the app, pointed at them with --master, plays INPUT.txt; every
# shot the input script names must be written.
# Usage: tests/window/battle-standin.sh BATTLE INPUT [path to Zomu.App.dll] [data folder]; exits with the app's status.
set -euo pipefail
cd "$(dirname "$0")/../.."
battle="$1"
input="tests/window/$2.txt"
app="${3:-src/Zomu.App/bin/Release/net10.0/Zomu.App.dll}"
data="${4:-$(mktemp -d)}"
if [ -z "${ZOMU_STANDIN_DISPLAY:-}" ]; then
  ZOMU_STANDIN_DISPLAY=1 exec xvfb-run -a -s "-screen 0 1280x720x24" bash "$0" "$battle" "$2" "$app" "$data"
fi
servers="$(dirname "$app")/../../../../../tools/Zomu.LocalServers/bin/Release/net10.0/Zomu.LocalServers.dll"
content="$(dirname "$app")/content-server"
log="$data/servers.log"
mkdir -p "$data"

dotnet "$servers" --content-root "$content" --players-file "$data/players.json" --battle-script "$battle" > "$log" 2>&1 &
stand_in=$!
trap 'kill "$stand_in" 2>/dev/null || true' EXIT
master=""
for _ in $(seq 300); do
  master="$(sed -n 's/^master server on //p' "$log" | head -1)"
  [ -n "$master" ] && break
  kill -0 "$stand_in" 2>/dev/null || { cat "$log" >&2; exit 1; }
  sleep 0.1
done
[ -n "$master" ] || { echo "$2: the stand-in servers did not start" >&2; exit 1; }

status=0
# the guide and the opening adverts would cover what these drivers play; their own scripts play them
dotnet "$app" --set skipGuide=true --set skipOpeningAdv=true --master "$master" --input "$input" --data "$data" 2> >(grep -v '^ALSA lib' >&2) || status=$?
for shot in $(sed -n 's/^shot //p' "$input"); do
  [ -s "$data/shots/$shot.png" ] || { echo "$2: no shot $shot" >&2; status=1; }
done
if [ "$status" -eq 0 ]; then echo "$2: every shot of the battle was written"; fi
exit "$status"
