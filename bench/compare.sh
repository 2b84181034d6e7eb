#!/usr/bin/env bash
# Runs the game and a bare window of the same framework side by side under Xvfb (software OpenGL) and
# prints, for each screen, the cores used while the pointer sweeps over it, the cores while typing in
# the notebook, peak memory and the slowest draw, for both, with ratios.
#   bench/compare.sh [PHASE_SECONDS] [NODE]     (defaults 5 and 6; needs Xvfb and xdotool)
#   BENCH_SHOTS=DIR saves a screenshot of each screen the game is measured on (needs ImageMagick's import).
# The game's data folder is prepared through its own store (earlier nodes solved, tutorials seen) by
# the bench's --route mode, which also plays the case headless and writes the clicks that take the
# window to the board, the scene list, a dialog scene, a fact screen and the conclusion.
set -euo pipefail
cd "$(dirname "$0")/.."
T=${1:-5}
NODE=${2:-6}
export LIBGL_ALWAYS_SOFTWARE=1
dotnet build -c Release -v q game/Caseboard.App >/dev/null
dotnet build -c Release -v q bench/BareWindow >/dev/null
dotnet build -c Release -v q bench/Caseboard.Bench >/dev/null
GAME=game/Caseboard.App/bin/Release/net10.0/Caseboard.App.dll
BARE=bench/BareWindow/bin/Release/net10.0/BareWindow.dll
HZ=$(getconf CLK_TCK)
work=$(mktemp -d)
trap 'kill $(jobs -p) 2>/dev/null || true; rm -rf "$work"' EXIT
dotnet bench/Caseboard.Bench/bin/Release/net10.0/Caseboard.Bench.dll --route "$work/data" "$NODE" >"$work/route.txt"

ticks() { awk '{print $14 + $15}' "/proc/$1/stat"; }
hwm() { awk '/VmHWM/ {printf "%.1f", $2 / 1024}' "/proc/$1/status"; }
press() { xdotool mousemove "$1" "$2" mousedown 1; sleep 0.05; xdotool mouseup 1; }
sweep() { # the pointer goes to and fro along a line, about 24 px a frame, so hover changes every few frames
  local x0=$1 y0=$2 x1=$3 y1=$4 end=$((SECONDS + T)) n i
  n=$(awk -v a="$x0" -v b="$y0" -v c="$x1" -v d="$y1" 'BEGIN { l = sqrt((c-a)^2 + (d-b)^2) / 24; print (l < 4 ? 4 : int(l)) }')
  while [ $SECONDS -lt $end ]; do
    for i in $(seq 0 "$n") $(seq "$n" -1 0); do
      xdotool mousemove $((x0 + (x1 - x0) * i / n)) $((y0 + (y1 - y0) * i / n)); sleep 0.016
    done
  done
}
typing() { # about 20 keys a second (xdotool's delay is split between press and release)
  local end=$((SECONDS + T))
  while [ $SECONDS -lt $end ]; do xdotool type --delay 100 "the quick brown fox jumps "; done
}
measure() { # cores used by PID while the command runs
  local pid=$1; shift
  local a; a=$(ticks "$pid"); local t0; t0=$(date +%s.%N)
  "$@"
  local b; b=$(ticks "$pid"); local t1; t1=$(date +%s.%N)
  awk -v a="$a" -v b="$b" -v t0="$t0" -v t1="$t1" -v hz="$HZ" 'BEGIN {printf "%.3f", (b - a) / hz / (t1 - t0)}'
}
start_x() { # a private display per program
  local n=$1
  Xvfb ":$n" -screen 0 1280x720x24 -nolisten tcp >/dev/null 2>&1 &
  for _ in $(seq 50); do xdpyinfo -display ":$n" >/dev/null 2>&1 && return; sleep 0.1; done
  echo "Xvfb :$n did not start" >&2; exit 1
}
# Plays the route against PID: clicks and waits as written, each sweep and the typing measured.
# With "bare", only the measured parts run. Writes "NAME CORES" lines to FILE.
play() {
  local pid=$1 mode=$2 out=$3 cmd a b c d e
  : >"$out"
  echo "still_board $(measure "$pid" sleep "$T")" >>"$out"
  while read -r cmd a b c d e; do
    case $cmd in
      sleep) [ "$mode" = game ] && sleep "$a" ;;
      click) [ "$mode" = game ] && press "$a" "$b" ;;
      key) [ "$mode" = game ] && xdotool key "$a" ;;
      sweep)
        if [ "$mode" = game ] && [ -n "${BENCH_SHOTS:-}" ]; then mkdir -p "$BENCH_SHOTS"; import -window root "$BENCH_SHOTS/$a.png"; fi
        echo "$a $(measure "$pid" sweep "$b" "$c" "$d" "$e")" >>"$out"
        [ "$a" = board ] && echo "mem_board $(hwm "$pid")" >>"$out" ;;
      type) echo "typing $(measure "$pid" typing)" >>"$out" ;;
    esac
  done <"$work/route.txt"
  echo "mem_peak $(hwm "$pid")" >>"$out"
}

D=$((90 + RANDOM % 50))
start_x $D; export DISPLAY=:$D
dotnet "$BARE" 600 >"$work/bare.out" 2>&1 & bpid=$!
sleep 4
play $bpid bare "$work/bare.txt"
kill -TERM $bpid; wait $bpid || true

D2=$((D + 1)); start_x $D2; export DISPLAY=:$D2
# A player's first start: the game keeps a list of what the runtime compiled while starting, which every
# later start compiles ahead on spare cores. The start measured below is a later one.
dotnet "$GAME" --data-dir "$work/data" --exit-after 3.5 >"$work/first.out" 2>&1 || true
dotnet "$GAME" --data-dir "$work/data" --exit-after 600 >"$work/game.out" 2>&1 & gpid=$!
sleep 4   # the loading screen holds 2.5 s, then the board
play $gpid game "$work/game.txt"
kill -TERM $gpid; wait $gpid || true

b_draw=$(sed -n 's/.*slowest draw \([0-9.]*\) ms.*/\1/p' "$work/bare.out" | tail -1)
g_draw=$(sed -n 's/.*slowest draw \([0-9.]*\) ms.*/\1/p' "$work/game.out" | tail -1)
b_first=$(sed -n 's/.*first frame \([0-9]*\) ms.*/\1/p' "$work/bare.out" | tail -1)
g_first=$(sed -n 's/.*scene0 first drawn \([0-9]*\) ms.*/\1/p' "$work/game.out" | tail -1)
g_board=$(sed -n 's/.*scene1 first drawn \([0-9]*\) ms.*/\1/p' "$work/game.out" | tail -1)
g_first1=$(sed -n 's/.*scene0 first drawn \([0-9]*\) ms.*/\1/p' "$work/first.out" | tail -1)
ratio() { awk -v a="$1" -v b="$2" 'BEGIN { if (b > 0) printf "%.2fx", a / b; else print "-" }'; }
row() { printf '%-36s %10s %10s %8s\n' "$1" "$2" "$3" "$(ratio "$2" "$3")"; }
printf '%-36s %10s %10s %8s\n' "figure (node $NODE, $T s a screen)" game bare ratio
while read -r name g; do
  b=$(awk -v n="$name" '$1 == n {print $2}' "$work/bare.txt")
  case $name in
    still_board) row "still board, cores" "$g" "$b" ;;
    mem_board) row "peak memory on the board, MB" "$g" "$b" ;;
    mem_peak) row "peak memory (VmHWM) in the case, MB" "$g" "$b" ;;
    typing) row "typing 20 keys/s in notebook, cores" "$g" "$b" ;;
    *) row "pointer moving: ${name//_/ }, cores" "$g" "$b" ;;
  esac
done <"$work/game.txt"
row "slowest draw, ms" "${g_draw:-0}" "${b_draw:-0}"
row "first frame after process start, ms" "${g_first:-0}" "${b_first:-0}"
row "  the same, the game's very first start" "${g_first1:-0}" "${b_first:-0}"
printf '%-36s %10s\n' "board first drawn after start, ms" "${g_board:--}"
