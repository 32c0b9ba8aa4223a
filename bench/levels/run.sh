#!/usr/bin/env bash
# Plays every level with the level bot in a real window (Xvfb), uncapped, once on low and once on high graphics,
# and prints one table from the game's frame report: level, median fps, 99th-percentile frame, draw calls, triangles.
#
#   bench/levels/run.sh [--levels "0 1 2"] [--seconds S] [--build DIR]
#
# --seconds stops each run after S seconds of game time (the level need not be finished); --build points at a
# Release build of the game (default: this checkout's). Runs one game at a time, all on one data folder under /tmp
# (as a player's: from the second run on the game knows its graphics device; the bot keeps its own progress).
set -euo pipefail
cd "$(dirname "$0")/../.."

levels="$(seq -s ' ' 0 30)"
seconds=""
build="src/CoopFamily/bin/Release/net10.0"
while [ $# -gt 0 ]; do
  case "$1" in
    --levels) levels="$2"; shift 2 ;;
    --seconds) seconds="$2"; shift 2 ;;
    --build) build="$2"; shift 2 ;;
    *) echo "unknown option $1" >&2; exit 2 ;;
  esac
done
[ -f "$build/CoopFamily.dll" ] || { echo "no game at $build (dotnet build -c Release first)" >&2; exit 2; }

data="$(mktemp -d /tmp/coop-levels-bench.XXXXXX)"
trap 'rm -rf "$data"' EXIT

# Prints "fps p99 draws triangles" from one run's frame report.
measure() {
  local level=$1 graphics=$2
  local limit=()
  [ -n "$seconds" ] && limit=(--seconds "$seconds")
  xvfb-run -a -s "-screen 0 1280x720x24" dotnet "$build/CoopFamily.dll" --data-dir "$data/run" --autoplay --levels "$level" \
    --graphics "$graphics" --fps-cap 0 --perf --ads off "${limit[@]}" 2>/dev/null \
    | sed -nE \
      -e 's/^perf: [0-9]+ frames.*\(([0-9]+) fps\).* p99 ([0-9.]+) ms.*/F \1 \2/p' \
      -e 's/^perf: draw calls ([0-9]+) per frame.*triangles ([0-9]+) per frame.*/D \1 \2/p' \
    | awk '$1 == "F" { f = $2; p = $3 } $1 == "D" { d = $2; t = $3 } END { if (f == "") print "- - - -"; else print f, p, d, t }'
}

printf "%-6s | %8s %8s %6s %9s | %8s %8s %6s %9s\n" level "low fps" "p99 ms" draws triangles "high fps" "p99 ms" draws triangles
printf -- "-------+-------------------------------------+-------------------------------------\n"
for level in $levels; do
  read -r lf lp ld lt < <(measure "$level" low)
  read -r hf hp hd ht < <(measure "$level" high)
  printf "%-6s | %8s %8s %6s %9s | %8s %8s %6s %9s\n" "$level" "$lf" "$lp" "$ld" "$lt" "$hf" "$hp" "$hd" "$ht"
done
