#!/usr/bin/env bash
# A share in a real window: under Xvfb the ShareSample scene captures the window into a JPEG of the data folder and
# shares it; this checks the JPEG has the window's size and that the share kept its text and picture.
# Usage: tests/window/share-sample.sh [path to Zomu.App.dll]; exits non-zero when a check fails.
set -euo pipefail
cd "$(dirname "$0")/../.."
app="${1:-src/Zomu.App/bin/Release/net10.0/Zomu.App.dll}"
if [ -z "${ZOMU_SHARE_CHECK_DISPLAY:-}" ]; then
  ZOMU_SHARE_CHECK_DISPLAY=1 exec xvfb-run -a -s "-screen 0 1280x720x24" bash "$0" "$app"
fi
data="$(mktemp -d)"
trap 'rm -rf "$data"' EXIT
dotnet "$app" --scene ShareSample --input tests/window/share-sample.txt --data "$data" 2> >(grep -v '^ALSA lib' >&2)
dotnet run .ci/check-jpeg.cs -- "$data/ShareSample.jpg" 1280 720
texts=$(find "$data/share" -name '*.txt' | wc -l)
pictures=$(find "$data/share" -name '*.jpg' | wc -l)
if [ "$texts" -ne 1 ] || [ "$pictures" -ne 1 ]; then echo "share-sample: the share folder holds $texts texts and $pictures pictures" >&2; exit 1; fi
cmp -s "$data/ShareSample.jpg" "$(find "$data/share" -name '*.jpg')" || { echo "share-sample: the shared picture is not the capture" >&2; exit 1; }
echo "share-sample: a $(basename "$data")/ShareSample.jpg of 1280x720 was shared"
