#!/usr/bin/env bash
# Quick taps in a real window: under Xvfb, xdotool clicks the language panel's English row and taps Backspace
# in the role name (each a press and a release with no pause), while tap-check.txt checks what they did.
# Usage: tests/window/tap-check.sh [path to Zomu.App.dll]; exits with the app's status.
set -euo pipefail
cd "$(dirname "$0")/../.."
app="${1:-src/Zomu.App/bin/Release/net10.0/Zomu.App.dll}"
if [ -z "${ZOMU_TAP_CHECK_DISPLAY:-}" ]; then
  ZOMU_TAP_CHECK_DISPLAY=1 exec xvfb-run -a -s "-screen 0 1280x720x24" bash "$0" "$app"
fi

data="$(mktemp -d)"
trap 'rm -rf "$data"' EXIT
shots="$data/shots"

dotnet "$app" --set skipGuide=true --set skipOpeningAdv=true --input tests/window/tap-check.txt --data "$data" 2> >(grep -v '^ALSA lib' >&2) &
client=$!

# waits for the client to write a shot; false when it ends first or takes a minute
await_shot() {
  for _ in $(seq 600); do
    [ -f "$shots/$1.png" ] && return 0
    kill -0 "$client" 2>/dev/null || return 1
    sleep 0.1
  done
  return 1
}

# the window fills the 1280x720 screen; the English row of the language panel sits at its centre, 385 down
if await_shot tap-language-ready; then xdotool mousemove 640 385 click 1; fi
if await_shot tap-name-ready; then xdotool key BackSpace; fi

status=0
wait "$client" || status=$?
if [ "$status" -eq 0 ]; then echo "tap check: a clicked language row and a tapped Backspace both arrived"; fi
exit "$status"
