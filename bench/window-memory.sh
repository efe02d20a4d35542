#!/usr/bin/env bash
# Resident memory of the game in a window: starts the Release build in SCENE (default "Level 01") on the display
# in DISPLAY, reads VmRSS (resident now) and VmHWM (the peak so far) from /proc after SECONDS (default 7), and
# prints each run and the medians of RUNS runs (default 5). Build first: dotnet build -c Release.
#   DISPLAY=:99 ALSOFT_DRIVERS=null bench/window-memory.sh "Level 01" 7 5
set -euo pipefail
cd "$(dirname "$0")/.."

scene=${1:-Level 01}
seconds=${2:-7}
runs=${3:-5}
game=src/Desktop/bin/Release/net10.0/Moonblade
[ -n "${DISPLAY:-}" ] || { echo "Set DISPLAY to a display (Xvfb :99 -screen 0 1280x720x24 makes one)." >&2; exit 2; }
[ -x "$game" ] || { echo "No $game: run dotnet build -c Release first." >&2; exit 2; }

kib() { grep "^$1:" "/proc/$2/status" | tr -s ' ' | cut -d' ' -f2; }
median() { sort -n | awk '{ v[NR] = $1 } END { print v[int((NR + 1) / 2)] }'; }

rss=() peak=()
for run in $(seq "$runs"); do
  data=$(mktemp -d)
  "$game" --scene "$scene" --data-dir "$data" >/dev/null 2>&1 &
  pid=$!
  sleep "$seconds"
  rss+=("$(kib VmRSS $pid)") peak+=("$(kib VmHWM $pid)")
  kill $pid
  wait $pid 2>/dev/null || true
  rm -rf "$data"
  echo "run $run: VmRSS ${rss[-1]} KiB, VmHWM ${peak[-1]} KiB"
done
echo "$scene after ${seconds} s, median of $runs: VmRSS $(printf '%s\n' "${rss[@]}" | median) KiB, VmHWM $(printf '%s\n' "${peak[@]}" | median) KiB"
