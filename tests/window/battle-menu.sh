#!/usr/bin/env bash
# The seeded city player's battle given up from the battle menu (battles/menu.json), played by battle-menu.txt; see
# battle-standin.sh.
exec bash "$(dirname "$0")/battle-standin.sh" menu battle-menu "$@"
