#!/usr/bin/env bash
# Runs every test class of the unit test projects in a process of its own, so a class that passes only because an
# earlier class left a table, a language or a registration loaded shows up; prints the classes that fail alone.
# Usage: bash tests/each-class-alone.sh [-c CONFIGURATION] [-j PARALLEL] [PROJECT...]
#   (after a build of that configuration; default Release, 4 processes at once, the client, platform and app tests)
# A failing class's log is kept under the folder the last line names.
set -euo pipefail
cd "$(dirname "$0")/.."
export DOTNET_CLI_TELEMETRY_OPTOUT=1 DOTNET_NOLOGO=1

config=Release
parallel=4
projects=()
while [ $# -gt 0 ]; do
  case "$1" in
    -c|--configuration) config="$2"; shift 2 ;;
    -j) parallel="$2"; shift 2 ;;
    -*) echo "each-class-alone: unknown option $1" >&2; exit 2 ;;
    *) projects+=("${1%/}"); shift ;;
  esac
done
if [ ${#projects[@]} -eq 0 ]; then
  projects=(tests/Zomu.Client.Tests tests/Zomu.Platform.Tests tests/Zomu.App.Tests)
fi

out="$(mktemp -d)"
: > "$out/work"
for project in "${projects[@]}"; do
  name="$(basename "$project")"
  dll="$(ls "$project"/bin/"$config"/*/"$name".dll 2>/dev/null | head -n 1)"
  if [ -z "$dll" ]; then echo "each-class-alone: no $config build of $project" >&2; exit 2; fi
  # the classes are the listed tests less their method (a theory's rows share one)
  dotnet test "$dll" --list-tests 2>&1 \
    | awk '/^The following Tests are available:/ { on = 1; next } on && NF' \
    | sed -e 's/(.*//' -e 's/^ *//' -e 's/\.[^.]*$//' | sort -u \
    | while read -r cls; do echo "$dll $cls"; done >> "$out/work"
done
total="$(wc -l < "$out/work")"
if [ "$total" -eq 0 ]; then echo "each-class-alone: no classes listed" >&2; exit 2; fi

# one class: the trailing dot keeps it from naming another class whose name it begins
one() {
  local dll="$1" cls="$2" out="$3"
  if dotnet test "$dll" --filter "FullyQualifiedName~$cls." > "$out/$cls.log" 2>&1 \
    && grep -qE '^Passed!' "$out/$cls.log"; then
    rm "$out/$cls.log"
  else
    echo "FAILED ALONE: $cls"
  fi
}
export -f one
start=$SECONDS
xargs -P "$parallel" -L 1 bash -c 'one "$1" "$2" "$3"' _ < <(sed "s|\$| $out|" "$out/work") | tee "$out/failed"
failed="$(grep -c . "$out/failed" || true)"
echo "each-class-alone: $total classes, $failed failed alone, $((SECONDS - start)) s; logs of the failures in $out"
[ "$failed" -eq 0 ]
