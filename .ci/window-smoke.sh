#!/usr/bin/env bash
# Window smoke test: opens the game windowed on a virtual display for a few seconds, saves a
# screenshot at exit and fails when the program fails or the picture is a single colour.
set -uo pipefail
cd "$(dirname "$0")/.."

if ! command -v Xvfb >/dev/null 2>&1; then
  (apt-get update && DEBIAN_FRONTEND=noninteractive apt-get install -y xvfb) >/tmp/window-smoke-apt.log 2>&1 \
    || { echo "window smoke: xvfb could not be installed (see /tmp/window-smoke-apt.log)"; exit 1; }
fi

# :99 unless it is taken (a developer's own virtual display, say)
display=99
while [ -e "/tmp/.X${display}-lock" ] && [ "$display" -lt 120 ]; do display=$((display + 1)); done
Xvfb ":$display" -screen 0 1920x1080x24 -nolisten tcp >/tmp/window-smoke-xvfb.log 2>&1 &
xvfb_pid=$!
work=$(mktemp -d)
trap 'kill "$xvfb_pid" 2>/dev/null; wait "$xvfb_pid" 2>/dev/null; rm -rf "$work"' EXIT
for _ in $(seq 1 50); do [ -e "/tmp/.X11-unix/X$display" ] && break; sleep 0.1; done
if [ ! -e "/tmp/.X11-unix/X$display" ]; then echo "window smoke: Xvfb did not start (see /tmp/window-smoke-xvfb.log)"; exit 1; fi

if ! dotnet build src/Playhouse.Desktop -nologo -v quiet >"$work/build.log" 2>&1; then
  cat "$work/build.log"; echo "window smoke: build failed"; exit 1
fi

shot="$work/shot.png"
DISPLAY=":$display" timeout 180 dotnet run --project src/Playhouse.Desktop --no-build -- \
  --scene demo --frames 180 --screenshot "$shot" --data-dir "$work/data" --stats >"$work/run.log" 2>&1
status=$?
grep -v '^ALSA lib' "$work/run.log"
if [ "$status" -ne 0 ]; then echo "window smoke: the program exited with $status"; exit 1; fi
if [ ! -s "$shot" ]; then echo "window smoke: no screenshot was written"; exit 1; fi

colours=$(python3 - "$shot" <<'PY'
import struct, sys, zlib
data = open(sys.argv[1], 'rb').read()
assert data[:8] == b'\x89PNG\r\n\x1a\n', 'not a PNG'
pos, idat, w, h, kind = 8, b'', 0, 0, 0
while pos < len(data):
    n, tag = struct.unpack('>I4s', data[pos:pos + 8])
    body = data[pos + 8:pos + 8 + n]
    if tag == b'IHDR':
        w, h, depth, kind = struct.unpack('>IIBB', body[:10])
        assert depth == 8 and kind in (2, 6), 'unexpected PNG format'
    elif tag == b'IDAT':
        idat += body
    pos += 12 + n
bpp = 4 if kind == 6 else 3
raw, stride = zlib.decompress(idat), w * bpp
prev, seen, i = bytearray(stride), set(), 0
for _ in range(h):
    f, row = raw[i], bytearray(raw[i + 1:i + 1 + stride]); i += 1 + stride
    for x in range(stride):
        a = row[x - bpp] if x >= bpp else 0
        b = prev[x]
        c = prev[x - bpp] if x >= bpp else 0
        if f == 1: row[x] = (row[x] + a) & 255
        elif f == 2: row[x] = (row[x] + b) & 255
        elif f == 3: row[x] = (row[x] + (a + b) // 2) & 255
        elif f == 4:
            p = a + b - c; pa, pb, pc = abs(p - a), abs(p - b), abs(p - c)
            row[x] = (row[x] + (a if pa <= pb and pa <= pc else b if pb <= pc else c)) & 255
    for x in range(0, stride, bpp * 16):
        seen.add(bytes(row[x:x + 3]))
    prev = row
print(len(seen))
PY
)
if [ -z "$colours" ]; then echo "window smoke: the screenshot could not be read"; exit 1; fi
echo "window smoke: screenshot has $colours distinct colours (sampled)"
if [ "$colours" -le 1 ]; then echo "window smoke: the screenshot is a single colour"; exit 1; fi
echo "window smoke: passed"
