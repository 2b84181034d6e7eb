#!/usr/bin/env bash
# Paired first frames: the game's (a later start, its start list in place) and the bare window's, in turn
# on one Xvfb, ROUNDS times; prints the medians and the median of the ratios with its quartiles. The bare
# window's first frame varies by half from run to run here, so only paired runs say how the game does.
#   bench/first-frames.sh [ROUNDS] [OTHER_CHECKOUT]   (default 15; OTHER_CHECKOUT, built in Release, is
#                                                      measured in the same rounds, to compare two builds)
#   FIRST_START=1 deletes the start list before each start, to measure a player's very first start.
set -euo pipefail
cd "$(dirname "$0")/.."
N=${1:-15}
OTHER=${2:-}
export LIBGL_ALWAYS_SOFTWARE=1
dotnet build -c Release -v q game/Caseboard.App >/dev/null
dotnet build -c Release -v q bench/BareWindow >/dev/null
DLL=game/Caseboard.App/bin/Release/net10.0/Caseboard.App.dll
GAME=$PWD/$DLL
BARE=bench/BareWindow/bin/Release/net10.0/BareWindow.dll
work=$(mktemp -d)
trap 'kill $(jobs -p) 2>/dev/null || true; rm -rf "$work"' EXIT
D=$((150 + RANDOM % 50))
Xvfb ":$D" -screen 0 1280x720x24 -nolisten tcp >/dev/null 2>&1 &
for _ in $(seq 50); do xdpyinfo -display ":$D" >/dev/null 2>&1 && break; sleep 0.1; done
export DISPLAY=:$D
first() { # the first frame of one start of the game at $1 with the data folder $2
  [ "${FIRST_START:-}" = 1 ] && rm -f "$2/startup.jit"
  dotnet "$1" --data-dir "$2" --exit-after 0.5 2>&1 | sed -n 's/.*scene0 first drawn \([0-9]*\) ms.*/\1/p'
}
dotnet "$GAME" --data-dir "$work/a" --exit-after 1 >/dev/null 2>&1 || true
[ -n "$OTHER" ] && { dotnet "$OTHER/$DLL" --data-dir "$work/b" --exit-after 1 >/dev/null 2>&1 || true; }
for _ in $(seq "$N"); do
  a=$(first "$GAME" "$work/a")
  b=-; [ -n "$OTHER" ] && b=$(first "$OTHER/$DLL" "$work/b")
  c=$(dotnet "$BARE" 0.5 2>&1 | sed -n 's/.*first frame \([0-9]*\) ms.*/\1/p')
  echo "$a $b $c"
done >"$work/pairs.txt"
python3 - "$work/pairs.txt" "$OTHER" <<'PY'
import statistics as s, sys
rows = [l.split() for l in open(sys.argv[1]) if len(l.split()) == 3]
def show(name, col):
    r = [(float(x[col]), float(x[2])) for x in rows if x[col] != '-']
    q = sorted(g / b for g, b in r)
    n = len(q)
    print(f"{name:16s} {s.median(g for g, _ in r):5.0f} ms  bare {s.median(b for _, b in r):5.0f} ms  "
          f"ratio {s.median(q):.2f}x (quartiles {q[n // 4]:.2f}x to {q[(3 * n) // 4]:.2f}x), {n} pairs")
show("this checkout", 0)
if sys.argv[2]: show(sys.argv[2], 1)
PY
