#!/usr/bin/env bash
# Each slime struck by a tap where it is drawn (battles/taps.json), played by battle-taps.txt; see battle-standin.sh.
exec bash "$(dirname "$0")/battle-standin.sh" taps battle-taps "$@"
