#!/usr/bin/env bash
# Frame rate, processor time per frame, first frame and memory of the game against the bare reference
# program drawing the same quads, run by turns so that both see the same machine, with the median and
# range of every figure at the end:
#   bench/measure-window.sh [scene] [rounds]      (DISPLAY must be set; software GL under Xvfb is fine)
set -euo pipefail
scene=${1:-2}
rounds=${2:-5}
root=$(cd "$(dirname "$0")/.." && pwd)
data=$(mktemp -d)
trap 'rm -rf "$data"' EXIT
dotnet build -c Release "$root/src/Playhouse.Desktop" -v q -nologo >/dev/null
dotnet build -c Release "$root/bench/Playhouse.BareQuads" -v q -nologo >/dev/null
game="$root/src/Playhouse.Desktop/bin/Release/net10.0/playhouse"
bare="$root/bench/Playhouse.BareQuads/bin/Release/net10.0/Playhouse.BareQuads"
"$game" --scene "$scene" --frames 30 --data-dir "$data" >/dev/null 2>&1 || true   # the art cache, as a player has it
dotnet run -c Release --project "$root/bench/Playhouse.FrameLayout" -- --scene "$scene" --out "$data/frame.layout" --cache "$data/cache" >/dev/null

figure() { grep -o "$1" | head -1 | grep -o '[0-9.]*' | head -1; }
fields() {   # fps, CPU ms per frame, first frame ms, resident MB, peak MB
  echo "$(figure '[0-9.]* frames per second' <<<"$1") $(figure 'CPU time per frame [0-9.]*' <<<"$1") \
$(figure 'first frame: [0-9]*' <<<"$1") $(figure 'resident memory: [0-9]*' <<<"$1") $(figure 'peak [0-9]*' <<<"$1")"
}
rows="$data/rows"
for i in $(seq "$rounds"); do
  g=$("$game" --scene "$scene" --frames 900 --uncapped --stats --data-dir "$data" 2>/dev/null | tail -1)
  b=$("$bare" --layout "$data/frame.layout" --seconds 15 --uncapped | tail -1)
  echo "game: $g"
  echo "bare: $b"
  echo "$(fields "$g") $(fields "$b")" >>"$rows"
done
python3 - "$rows" <<'PY'
import statistics, sys
rows = [list(map(float, l.split())) for l in open(sys.argv[1]) if l.strip()]
def show(name, values, unit=''):
    print(f"{name}: median {statistics.median(values):.2f}{unit}, range {min(values):.2f}-{max(values):.2f}{unit} over {len(values)} turns")
show('frame rate, game / bare', [r[0] / r[5] for r in rows], '×')
show('CPU time per frame, game / bare', [r[1] / r[6] for r in rows], '×')
show('CPU time per frame, game', [r[1] for r in rows], ' ms')
show('CPU time per frame, bare', [r[6] for r in rows], ' ms')
show('first frame, game', [r[2] for r in rows], ' ms')
show('first frame, bare', [r[7] for r in rows], ' ms')
show('first frame, game / bare', [r[2] / r[7] for r in rows], '×')
show('resident memory, game', [r[3] for r in rows], ' MB')
show('resident memory, bare', [r[8] for r in rows], ' MB')
show('peak memory, game', [r[4] for r in rows], ' MB')
show('peak memory, bare', [r[9] for r in rows], ' MB')
PY
