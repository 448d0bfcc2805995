#!/usr/bin/env bash
# The seeded city player's friendly duel (battles/duel.json), played by battle-duel.txt; see battle-standin.sh.
exec bash "$(dirname "$0")/battle-standin.sh" duel battle-duel "$@"
