#!/usr/bin/env bash
# The frame probe: the app's frames in the window beside the floor's (a bare window drawing one line of text at the
# same frame cap), measured in turns in one run, and a warm start beside the floor's start. Off unless run by hand;
# docs/performance.md gives its figures.
# Usage: DISPLAY=:N tools/frame-probe.sh [APP_DLL] [ROUNDS] [STARTS]   (an Xvfb or a desktop on :N; ROUNDS defaults to 3)
# Each round makes STARTS (default 5) pairs of a floor start and a warm start in turns and prints their medians
# (floor-start, warm-start) and the ratio of the two: on a shared machine single starts vary by half or more.
# Each road of tools/frame-probe/ names its measured steps with "# measure NAME" ... "# measure end"; the app writes
# one line a frame with --frame-log, and the frames of each named span are summed up here.
set -euo pipefail
cd "$(dirname "$0")/.."
app="${1:-src/Zomu.App/bin/Release/net10.0/Zomu.App.dll}"
rounds="${2:-3}"
starts="${3:-5}"
if [ -z "${DISPLAY:-}" ]; then echo "frame probe: set DISPLAY to an X server (an Xvfb or a desktop)" >&2; exit 2; fi
work="$(mktemp -d)"
trap 'rm -rf "$work"' EXIT
dotnet build tools/window-floor.cs -nologo -v q >/dev/null

# the step lines of each measured span of a road: "NAME FIRST LAST"
spans() {
  awk '/^# measure end/ { if (name != "") print name, first, NR - 1; name = ""; next }
       /^# measure / { name = $3; first = NR + 1 }' "$1"
}

# median, 95th percentile and largest of the lengths of the frames whose step line lies in [FIRST, LAST]: a row's
# interval is the frame before it (from its start to this one's), so it counts for the step line of the row before
summary() {
  awk -v a="$2" -v b="$3" -F'\t' 'NR > 2 && line >= a && line <= b && $2 > 0 { print $2 } NR > 1 { line = $4 }' "$1" | sort -n | awk '
    { v[NR] = $1 }
    END { if (NR == 0) { print "none"; exit }; p = int(NR * 0.95); if (p < 1) p = 1; printf "%s %s %s %d\n", v[int((NR + 1) / 2)], v[p], v[NR], NR }'
}

median() { printf '%s\n' "$@" | sort -n | awk '{ v[NR] = $1 } END { print v[int((NR + 1) / 2)] }'; }
max() { printf '%s\n' "$@" | sort -n | tail -n 1; }

# a warm data folder for the start: one start fills it
dotnet "$app" --frames 60 --data "$work/warm" >/dev/null 2>&1 || true
printf '%-10s %-12s %10s %10s %10s %8s %8s\n' round measure median p95 max frames ratio
for ((round = 1; round <= rounds; round++)); do
  floor="$(dotnet run --no-build tools/window-floor.cs -- --frames 300)"
  frame_floor="$(sed -n 's/^frame floor: \([0-9.]*\) ms median.*/\1/p' <<<"$floor")"
  printf '%-10s %-12s %10s %10s %10s %8s %8s\n' "$round" floor-frame "$frame_floor" - - 300 1.00
  floor_starts=(); warm_starts=()
  for ((pair = 1; pair <= starts; pair++)); do
    floor_ms="$(dotnet run --no-build tools/window-floor.cs | sed -n 's/^window floor: \([0-9]*\) ms/\1/p' || true)"
    dotnet "$app" --frames 120 --data "$work/warm" >/dev/null 2>&1 || true
    warm_ms="$(grep -o 'first screen at [0-9]* ms' "$work/warm/zomu.log" | tail -n 1 | grep -o '[0-9]*' || true)"
    # a pair that did not report both starts is left out, and said so, rather than ending the run without a word
    if [ -z "$floor_ms" ] || [ -z "$warm_ms" ]; then
      what=floor; [ -n "$floor_ms" ] && what="app (its log: $work/warm/zomu.log)"
      echo "frame probe: round $round, pair $pair left out: the $what reported no start time" >&2
      continue
    fi
    floor_starts+=("$floor_ms")
    warm_starts+=("$warm_ms")
  done
  start_floor="$(median "${floor_starts[@]}")"
  start="$(median "${warm_starts[@]}")"
  printf '%-10s %-12s %10s %10s %10s %8s %8s\n' "$round" floor-start "$start_floor" - "$(max "${floor_starts[@]}")" "${#floor_starts[@]}" 1.00
  printf '%-10s %-12s %10s %10s %10s %8s %8s\n' "$round" warm-start "$start" - "$(max "${warm_starts[@]}")" "${#warm_starts[@]}" "$(awk -v s="$start" -v f="$start_floor" 'BEGIN { printf "%.2f", s / f }')"
  for road in tools/frame-probe/*.txt; do
    name="$(basename "$road" .txt)"
    rm -rf "$work/$name"
    dotnet "$app" --set skipGuide=true --set skipOpeningAdv=true --input "$road" --data "$work/$name" --frame-log "$work/$name/frames.tsv" >/dev/null 2>&1 \
      || { echo "frame probe: the road $name failed (its log: $work/$name/zomu.log)" >&2; continue; }
    hub_median=""
    while read -r span first last; do
      read -r median p95 max count <<<"$(summary "$work/$name/frames.tsv" "$first" "$last")"
      [ "$span" = hub ] && hub_median="$median"
      # the sign-in is held against the hub's median (no frame past three times it); every other span against the floor's frame
      base="$frame_floor"
      [ "$span" = sign-in ] && [ -n "$hub_median" ] && base="$hub_median"
      printf '%-10s %-12s %10s %10s %10s %8s %8s\n' "$round" "$span" "$median" "$p95" "$max" "$count" \
        "$(awk -v m="$median" -v x="$max" -v b="$base" -v s="$span" 'BEGIN { printf "%.2f", (s == "sign-in" ? x : m) / b }')"
    # the hub first, as the sign-in is held against it
    done < <(spans "$road" | grep '^hub ' || true; spans "$road" | grep -v '^hub ' || true)
  done
done
