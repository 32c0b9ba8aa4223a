#!/usr/bin/env bash
# Start-up against a bare Raylib-cs window: runs of the two alternate (so a busy machine slows both alike) and the
# medians are compared. The game opens at the main menu and stays there two seconds; the bare window clears as many
# frames. The game's data folder is kept from one untimed run before and holds a saved game and the record of the code
# its start compiled (as a player's does), or with --fresh is new each time (a first run: no saved game, no record,
# high graphics not yet chosen, the graphics device not yet known).
#
#   bench/startup/run.sh [--runs N] [--graphics low|high] [--fresh] [--build DIR] [--bare DIR]
#
# --build DIR measures the game in DIR instead of this checkout's Release build: a folder holding CoopFamily.dll
# (another build) or the CoopFamily program of a release (build/release, or dotnet publish -r linux-x64).
# --bare DIR takes the bare window from DIR in the same way (CoopFamily.RenderBench.dll or the program), so that a
# release is compared with a bare window built as a release is:
#   dotnet publish bench/CoopFamily.RenderBench -c Release -r linux-x64 --self-contained -p:PublishSingleFile=true \
#     -p:IncludeNativeLibrariesForSelfExtract=true -p:EnableCompressionInSingleFile=false -p:PublishReadyToRun=true \
#     -p:PublishTrimmed=true -p:TrimMode=partial -p:InvariantGlobalization=true -p:TieredPGO=false -o DIR
set -euo pipefail
cd "$(dirname "$0")/../.."

runs=7
graphics=""
fresh=""
build=src/CoopFamily/bin/Release/net10.0
bare_build=bench/CoopFamily.RenderBench/bin/Release/net10.0
while [ $# -gt 0 ]; do
  case "$1" in
    --runs) runs="$2"; shift 2 ;;
    --graphics) graphics="$2"; shift 2 ;;
    --fresh) fresh=1; shift ;;
    --build) build="$2"; shift 2 ;;
    --bare) bare_build="$2"; shift 2 ;;
    *) echo "unknown option $1" >&2; exit 2 ;;
  esac
done
if [ -f "$bare_build/CoopFamily.RenderBench.dll" ]; then bare=(dotnet "$bare_build/CoopFamily.RenderBench.dll")
elif [ -x "$bare_build/CoopFamily.RenderBench" ]; then bare=("$bare_build/CoopFamily.RenderBench")
else echo "no CoopFamily.RenderBench.dll or program in $bare_build (dotnet build -c Release first)" >&2; exit 2
fi
if [ -f "$build/CoopFamily.dll" ]; then game=(dotnet "$build/CoopFamily.dll")
elif [ -x "$build/CoopFamily" ]; then game=("$build/CoopFamily")
else echo "no CoopFamily.dll or CoopFamily program in $build (dotnet build -c Release first)" >&2; exit 2
fi

data="$(mktemp -d /tmp/coop-startup-bench.XXXXXX)"
trap 'rm -rf "$data"' EXIT
options=(--frames 120 --perf --ads off)
[ -n "$graphics" ] && options+=(--graphics "$graphics")

# "first-ms peak-MiB" from the start-up line of one run.
figures() { sed -nE 's/^perf: first frame shown ([0-9]+) ms .*peak memory ([0-9]+) MiB.*/\1 \2/p'; }

# The load average at the start and the end goes beside the figures: on a shared machine they move with it.
load() { cut -d' ' -f1 /proc/loadavg; }
load_before=$(load)
game_first=(); game_peak=(); bare_first=(); bare_peak=()
if [ -z "$fresh" ]; then
  xvfb-run -a -s "-screen 0 1280x720x24" "${game[@]}" --data-dir "$data/run" "${options[@]}" >/dev/null 2>&1
  "${game[@]}" --headless --data-dir "$data/run" --level 3 --frames 1 >/dev/null 2>&1 # progress, so a saved game to read
fi
for i in $(seq "$runs"); do
  [ -n "$fresh" ] && rm -rf "$data/run"
  read -r f p < <(xvfb-run -a -s "-screen 0 1280x720x24" "${game[@]}" --data-dir "$data/run" "${options[@]}" 2>/dev/null | figures)
  game_first+=("$f"); game_peak+=("$p")
  read -r f p < <(xvfb-run -a -s "-screen 0 1280x720x24" "${bare[@]}" first-frame 2>/dev/null | figures)
  bare_first+=("$f"); bare_peak+=("$p")
done

median() { printf "%s\n" "$@" | sort -n | awk '{ v[NR] = $1 } END { print (NR % 2) ? v[(NR + 1) / 2] : (v[NR / 2] + v[NR / 2 + 1]) / 2 }'; }
gf=$(median "${game_first[@]}"); bf=$(median "${bare_first[@]}")
gp=$(median "${game_peak[@]}"); bp=$(median "${bare_peak[@]}")
echo "runs: $runs each, alternating, $([ -n "$fresh" ] && echo fresh || echo kept) data folder; load $load_before -> $(load); game runs: ${game_first[*]} ms; bare runs: ${bare_first[*]} ms"
printf "| | game (menu) | bare Raylib-cs | game / bare |\n|---|---|---|---|\n"
printf "| first frame, median | %s ms | %s ms | %.2f |\n" "$gf" "$bf" "$(echo "$gf / $bf" | bc -l)"
printf "| peak memory, median | %s MiB | %s MiB | %.2f |\n" "$gp" "$bp" "$(echo "$gp / $bp" | bc -l)"
