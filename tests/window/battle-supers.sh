#!/usr/bin/env bash
# Both sides' supers and a kill (battles/supers.json), played by battle-supers.txt; see battle-standin.sh.
exec bash "$(dirname "$0")/battle-standin.sh" supers battle-supers "$@"
