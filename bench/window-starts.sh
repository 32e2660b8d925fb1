#!/usr/bin/env bash
# Starts the desktop game N times under one virtual display while another X client keeps polling the window list,
# and counts the starts that did not end cleanly. Usage: bench/window-starts.sh [N] [frames]
set -u
cd "$(dirname "$0")/.."
n=${1:-350}
frames=${2:-20}
bin=src/PocketParty.Desktop/bin/Release/net10.0/PocketParty
[ -x "$bin" ] || dotnet build -c Release src/PocketParty.Desktop >/dev/null
command -v xdotool >/dev/null || { echo "needs xdotool (apt-get install xdotool)"; exit 2; }
data=$(mktemp -d)
disp=":$((RANDOM % 400 + 500))"
Xvfb "$disp" -screen 0 1280x2048x24 -nolisten tcp >/dev/null 2>&1 &
xvfb=$!
trap 'kill $poller $xvfb 2>/dev/null; rm -rf "$data"' EXIT
sleep 1
export DISPLAY=$disp
# The other client: asks for the window list as fast as it can, for the whole run.
( while true; do xdotool search --name . >/dev/null 2>&1; done ) &
poller=$!
bad=0
for i in $(seq 1 "$n"); do
  POCKETPARTY_DATA_DIR="$data" timeout 60 "$bin" --frames "$frames" >"$data/out.txt" 2>&1
  rc=$?
  if [ "$rc" != "0" ]; then
    bad=$((bad + 1))
    echo "start $i: exit $rc"
    tail -n 3 "$data/out.txt"
  fi
done
echo "$n starts, $bad failed"
[ "$bad" = "0" ]
