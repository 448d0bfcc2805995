#!/usr/bin/env bash
# The start-up table of docs/performance.md: five runs (or RUNS) of each kind, headless and in the window, from an
# empty data folder and from a warm one (the content installed, no language chosen yet), and the medians of each
# kind: the first screen (with the fastest and slowest run), the resident memory then, each stage's share, and
# how much longer an empty folder's first screen takes than a warm one's.
# Usage: tools/startup-table.sh [APP_DLL] [RUNS]
# The window runs open on $DISPLAY (an Xvfb the caller keeps running); without DISPLAY only the headless runs are made.
set -euo pipefail
cd "$(dirname "$0")/.."
app="${1:-src/Zomu.App/bin/Release/net10.0/Zomu.App.dll}"
runs="${2:-5}"
if [ ! -f "$app" ]; then
  echo "no app at $app: build it first (dotnet build Zomu.sln -c Release)" >&2
  exit 2
fi
work="$(mktemp -d "${TMPDIR:-/tmp}/zomu-startup.XXXXXX")"
trap 'rm -rf "$work"' EXIT

# one run to the language panel; prints the report line the app logs when the first screen shows
run_once() {
  local data="$1"; shift
  timeout 120 dotnet "$app" "$@" --frames 120 --data "$data" >/dev/null 2>&1 || true
  grep -a -o 'start-up: first screen at .*' "$data/zomu.log" | tail -n 1
}

# the medians of report lines read on stdin: "first-ms min-ms max-ms resident-MB", then "stage|ms|MB" lines
medians() {
  awk '
    function median(list, n,   i, j, t, a) {
      split(list, a, " ")
      for (i = 1; i <= n; i++) for (j = i + 1; j <= n; j++) if (a[j] + 0 < a[i] + 0) { t = a[i]; a[i] = a[j]; a[j] = t }
      return n % 2 ? a[(n + 1) / 2] : (a[n / 2] + a[n / 2 + 1]) / 2
    }
    {
      n++
      line = $0
      sub(/^start-up: first screen at /, "", line)
      split(line, head, ";")
      split(head[1], f, " ")
      first = first " " f[1]; res = res " " f[3]
      if (n == 1 || f[1] + 0 < lo) lo = f[1] + 0
      if (n == 1 || f[1] + 0 > hi) hi = f[1] + 0
      # each stage is "NAME N ms M MB", the stages joined by ", " (a name may hold commas of its own)
      rest = substr(line, length(head[1]) + 3)
      s = 0
      while (match(rest, /[0-9.]+ ms [0-9.]+ MB/)) {
        s++
        name = substr(rest, 1, RSTART - 1)
        sub(/^, /, "", name); sub(/ $/, "", name)
        split(substr(rest, RSTART, RLENGTH), w, " ")
        if (n == 1) order[s] = name
        ms[name] = ms[name] " " w[1]; mb[name] = mb[name] " " w[3]
        rest = substr(rest, RSTART + RLENGTH)
      }
      stageCount = s
    }
    END {
      if (n == 0) exit 1
      printf "%s %s %s %s\n", median(first, n), lo, hi, median(res, n)
      for (s = 1; s <= stageCount; s++) printf "%s|%s|%s\n", order[s], median(ms[order[s]], n), median(mb[order[s]], n)
    }'
}

declare -A summary
kinds=(headless-empty headless-warm)
if [ -n "${DISPLAY:-}" ]; then kinds+=(window-empty window-warm); else echo "no DISPLAY: the window runs are left out" >&2; fi
for kind in "${kinds[@]}"; do
  mode=(); [ "${kind%%-*}" = headless ] && mode=(--headless)
  if [ "${kind#*-}" = warm ]; then
    # one start installs the content; every later start on that folder is a warm one
    run_once "$work/$kind" "${mode[@]}" >/dev/null
  fi
  lines=""
  for i in $(seq 1 "$runs"); do
    folder="$work/$kind"
    if [ "${kind#*-}" = empty ]; then folder="$work/$kind-$i"; fi
    line="$(run_once "$folder" "${mode[@]}")"
    if [ -z "$line" ]; then
      echo "$kind run $i: no first screen in $folder/zomu.log" >&2
      continue
    fi
    echo "$kind run $i: ${line#start-up: }" >&2
    lines+="$line"$'\n'
  done
  summary[$kind]="$(printf '%s' "$lines" | medians)"
done

echo
echo "Medians of $runs runs, --frames 120, $(nproc) cores, $(dotnet --version 2>/dev/null || echo 'dotnet ?')"
echo
echo "| run | first screen | resident |"
echo "|---|---|---|"
for kind in "${kinds[@]}"; do
  read -r first lo hi res <<<"$(head -n 1 <<<"${summary[$kind]}")"
  awk -v k="$kind" -v f="$first" -v l="$lo" -v h="$hi" -v r="$res" \
    'BEGIN { printf "| %s | %.2f s (%.2f to %.2f) | %.0f MB |\n", k, f / 1000, l / 1000, h / 1000, r }'
done
echo
for mode in headless window; do
  [ -n "${summary[$mode-empty]:-}" ] || continue
  empty="$(head -n 1 <<<"${summary[$mode-empty]}" | cut -d' ' -f1)"
  warm="$(head -n 1 <<<"${summary[$mode-warm]}" | cut -d' ' -f1)"
  awk -v m="$mode" -v e="$empty" -v w="$warm" 'BEGIN { printf "%s: an empty folder'\''s first screen takes %.2f times a warm one'\''s\n", m, e / w }'
done
echo
echo "| stage |$(printf ' %s |' "${kinds[@]}")"
echo "|---|$(printf -- '---|%.0s' "${kinds[@]}")"
stages="$(tail -n +2 <<<"${summary[${kinds[-1]}]}" | cut -d'|' -f1)"
while IFS= read -r stage; do
  row="| $stage |"
  for kind in "${kinds[@]}"; do
    cell="$(tail -n +2 <<<"${summary[$kind]}" | awk -F'|' -v s="$stage" '$1 == s { printf "%.0f ms, %s MB", $2, $3 }')"
    row+=" ${cell:-none} |"
  done
  echo "$row"
done <<<"$stages"
