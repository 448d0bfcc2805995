#!/usr/bin/env bash
# The first battle lost at once (battles/loss.json), played by battle-loss.txt; see battle-standin.sh.
exec bash "$(dirname "$0")/battle-standin.sh" loss battle-loss "$@"
