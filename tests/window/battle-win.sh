#!/usr/bin/env bash
# The first battle won with one strike (battles/quick-win.json), played by battle-win.txt; see battle-standin.sh.
exec bash "$(dirname "$0")/battle-standin.sh" quick-win battle-win "$@"
