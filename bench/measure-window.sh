#!/usr/bin/env bash
# Frame rate, first frame and memory of the game against the bare reference program drawing the same
# quads, run by turns so that both see the same machine:
#   bench/measure-window.sh [scene] [rounds]      (DISPLAY must be set; software GL under Xvfb is fine)
set -euo pipefail
scene=${1:-2}
rounds=${2:-5}
root=$(cd "$(dirname "$0")/.." && pwd)
data=$(mktemp -d)
trap 'rm -rf "$data"' EXIT
dotnet build -c Release "$root/src/Playhouse.Desktop" -v q -nologo >/dev/null
dotnet build -c Release "$root/bench/Playhouse.BareQuads" -v q -nologo >/dev/null
dotnet run -c Release --project "$root/bench/Playhouse.FrameLayout" -- --scene "$scene" --out "$data/frame.layout" --cache "$data/cache" >/dev/null
game="$root/src/Playhouse.Desktop/bin/Release/net10.0/playhouse"
bare="$root/bench/Playhouse.BareQuads/bin/Release/net10.0/Playhouse.BareQuads"
"$game" --scene "$scene" --frames 30 --data-dir "$data" >/dev/null 2>&1 || true   # the art cache, as a player has it
fps() { grep -o '[0-9.]* frames per second' | cut -d' ' -f1; }
for i in $(seq "$rounds"); do
  g=$("$game" --scene "$scene" --frames 900 --uncapped --stats --data-dir "$data" 2>/dev/null | tail -1)
  b=$("$bare" --layout "$data/frame.layout" --seconds 15 --uncapped | tail -1)
  echo "game: $g"
  echo "bare: $b"
  echo "ratio: $(echo "$g" | fps) / $(echo "$b" | fps)" | awk '{ printf "frame rate ratio %.2f\n", $3 / $5 }'
done
