#!/usr/bin/env bash
# Runs the game and a bare window of the same framework side by side under Xvfb (software OpenGL)
# and prints, for each phase, the cores used and, per program, peak memory and the slowest draw.
#   bench/compare.sh [PHASE_SECONDS]      (default 5; needs xvfb-run's Xvfb and xdotool)
set -euo pipefail
cd "$(dirname "$0")/.."
T=${1:-5}
export LIBGL_ALWAYS_SOFTWARE=1
dotnet build -c Release -v q game/Caseboard.App >/dev/null
dotnet build -c Release -v q bench/BareWindow >/dev/null
GAME=game/Caseboard.App/bin/Release/net10.0/Caseboard.App.dll
BARE=bench/BareWindow/bin/Release/net10.0/BareWindow.dll
HZ=$(getconf CLK_TCK)
work=$(mktemp -d)
trap 'kill $(jobs -p) 2>/dev/null || true; rm -rf "$work"' EXIT

ticks() { awk '{print $14 + $15}' "/proc/$1/stat"; }
hwm() { awk '/VmHWM/ {printf "%.1f", $2 / 1024}' "/proc/$1/status"; }
press() { xdotool mousemove "$1" "$2" mousedown 1; sleep 0.12; xdotool mouseup 1; }
wiggle() { # the pointer sweeps a row of buttons or pins so that hover changes every few frames
  local end=$((SECONDS + T)) x
  while [ $SECONDS -lt $end ]; do
    for x in $(seq "$2" 24 "$3"); do xdotool mousemove "$x" "$1"; sleep 0.016; done
  done
}
typing() { # about 20 keys a second
  local end=$((SECONDS + T))
  while [ $SECONDS -lt $end ]; do xdotool type --delay 50 "the quick brown fox jumps "; done
}
# cores used by PID while the command runs
measure() {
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

D=$((90 + RANDOM % 50))
start_x $D; export DISPLAY=:$D
total=$((3 * T + 8))
dotnet "$BARE" "$total" >"$work/bare.out" 2>&1 & bpid=$!
sleep 3
b_still=$(measure $bpid sleep "$T")
b_move=$(measure $bpid wiggle 140 100 1000)
b_type=$(measure $bpid typing)
b_mem=$(hwm $bpid)
wait $bpid || true

D2=$((D + 1)); start_x $D2; export DISPLAY=:$D2
dotnet "$GAME" --data-dir "$work/data" --exit-after "$((total + 4))" >"$work/game.out" 2>&1 & gpid=$!
sleep 4   # the loading screen holds 2.5 s, then the board
g_still=$(measure $gpid sleep "$T")
g_move=$(measure $gpid wiggle 140 100 1000)
press 1182 28; sleep 0.5; press 640 300; sleep 0.5   # open the notebook, put the caret in its page
g_type=$(measure $gpid typing)
g_mem=$(hwm $gpid)
wait $gpid || true

b_draw=$(sed -n 's/.*slowest draw \([0-9.]*\) ms.*/\1/p' "$work/bare.out" | tail -1)
g_draw=$(sed -n 's/.*slowest draw \([0-9.]*\) ms.*/\1/p' "$work/game.out" | tail -1)
b_first=$(sed -n 's/.*first frame \([0-9]*\) ms.*/\1/p' "$work/bare.out" | tail -1)
ratio() { awk -v a="$1" -v b="$2" 'BEGIN { if (b > 0) printf "%.2fx", a / b; else print "-" }'; }
printf '%-34s %10s %10s %8s\n' figure game bare ratio
printf '%-34s %10s %10s %8s\n' "still board, cores" "$g_still" "$b_still" "$(ratio "$g_still" "$b_still")"
printf '%-34s %10s %10s %8s\n' "pointer moving on board, cores" "$g_move" "$b_move" "$(ratio "$g_move" "$b_move")"
printf '%-34s %10s %10s %8s\n' "typing 20 keys/s in notebook, cores" "$g_type" "$b_type" "$(ratio "$g_type" "$b_type")"
printf '%-34s %10s %10s %8s\n' "peak memory (VmHWM), MB" "$g_mem" "$b_mem" "$(ratio "$g_mem" "$b_mem")"
printf '%-34s %10s %10s %8s\n' "slowest draw, ms" "${g_draw:--}" "${b_draw:--}" "$(ratio "${g_draw:-0}" "${b_draw:-0}")"
printf '%-34s %10s %10s\n' "bare first frame, ms" "" "${b_first:--}"
