#!/usr/bin/env bash
# Two strikes that take no time (battles/instant.json), played by battle-instant.txt; see battle-standin.sh.
exec bash "$(dirname "$0")/battle-standin.sh" instant battle-instant "$@"
