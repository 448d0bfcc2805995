#!/usr/bin/env bash
# The seeded city player's world-boss battle (battles/boss.json), played by hud-boss.txt; see battle-standin.sh.
exec bash "$(dirname "$0")/battle-standin.sh" boss hud-boss "$@"
