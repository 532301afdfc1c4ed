#!/usr/bin/env bash
# Kills the program (SIGKILL) during play, run after run, and checks the preferences each time: the
# file is always whole and readable, and a change made at least a second before the kill is never
# lost. Each run presses the demo scene's button once (a saved counter), then keeps playing until
# it is killed somewhere between 0 and 1.5 s after the press.
#   bash bench/prefs-kill-check.sh [RUNS]      (default 50)
set -uo pipefail
cd "$(dirname "$0")/.."
runs=${1:-50}

dotnet build src/Playhouse.Desktop -nologo -v quiet >/dev/null || { echo "kill check: build failed"; exit 1; }
dll=src/Playhouse.Desktop/bin/Debug/net10.0/playhouse.dll
work=$(mktemp -d)
trap 'rm -rf "$work"' EXIT
printf 'tapobj Sparkle Button\nwait 100000\n' >"$work/press.txt"

presses() {   # the saved counter, or "broken" when the file cannot be read as preferences
  python3 - "$work/data/prefs.json" <<'PY'
import json, sys
try:
    print(json.load(open(sys.argv[1])).get("demo_sparkle_presses", 0))
except FileNotFoundError:
    print(0)
except Exception:
    print("broken")
PY
}

saved=0 broken=0 lost=0 late=0
for run in $(seq 1 "$runs"); do
  dotnet "$dll" --headless --scene demo --script "$work/press.txt" --data-dir "$work/data" >/dev/null 2>&1 &
  pid=$!
  # the log is written line by line as it happens: wait for this run's press
  for _ in $(seq 1 300); do
    count=$(grep -c 'Sparkle button pressed' "$work/data/playhouse.log" 2>/dev/null)
    [ "${count:-0}" -ge "$run" ] && break
    sleep 0.05
  done
  delay=$(python3 -c "import random; print(round(random.uniform(0, 1.5), 2))")
  sleep "$delay"
  kill -KILL "$pid" 2>/dev/null
  wait "$pid" 2>/dev/null
  now=$(presses)
  if [ "$now" = broken ]; then broken=$((broken + 1)); continue; fi
  if [ "$now" -gt "$saved" ]; then
    saved=$now
  elif python3 -c "import sys; sys.exit(0 if $delay >= 1.0 else 1)"; then
    lost=$((lost + 1)); echo "run $run: the press is lost $delay s after it was made"
  else
    late=$((late + 1))
  fi
done
echo "kill check: $runs runs killed, $broken unreadable files, $lost changes lost after a second or more," \
     "$late killed before the save of a change less than a second old"
[ "$broken" -eq 0 ] && [ "$lost" -eq 0 ]
