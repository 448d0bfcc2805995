#!/usr/bin/env bash
# A merge pair that kills the marked enemy (battles/merge.json), played by battle-merge.txt; see battle-standin.sh.
exec bash "$(dirname "$0")/battle-standin.sh" merge battle-merge "$@"
