#!/usr/bin/env bash
# Reliability probe: repeats on a real disk what the automated tests cover through the store's and log's file
# seams — a full disk, a read-only mount, no permission, planted links, a saved game that cannot be written,
# quit signals, bad data folders, an oversized window. Run it by hand, as root (it mounts tmpfs and bind mounts
# under a scratch folder in /tmp and unmounts them again), after `dotnet build CoopFamily.slnx`:
#
#     sudo tests/probes/reliability.sh
#
# It prints one line per case, PASS or FAIL, and exits 1 when any case failed.
set -u

repo=$(cd "$(dirname "$0")/../.." && pwd)
game="$repo/src/CoopFamily/bin/Debug/net10.0/CoopFamily.dll"
[ "$(id -u)" = 0 ] || { echo "run me as root (mounts and a second user are needed)"; exit 2; }
[ -f "$game" ] || { echo "build first: dotnet build CoopFamily.slnx"; exit 2; }

scratch=$(mktemp -d /tmp/coop-probe.XXXXXX)
chmod 755 "$scratch"
mounts=()
failed=0
cleanup() {
    for ((i = ${#mounts[@]} - 1; i >= 0; i--)); do umount "${mounts[i]}" 2>/dev/null; done
    rm -rf "$scratch"
}
trap cleanup EXIT

report() { # report NAME OK DETAIL
    if [ "$2" = 1 ]; then echo "PASS $1: $3"; else echo "FAIL $1: $3"; failed=1; fi
}
run() { dotnet "$game" "$@" >"$scratch/out" 2>&1; echo $?; }
saved_level() { grep -o 'int Level [0-9]*' "$1/saved-state.txt" 2>/dev/null | awk '{print $3}'; }
seed() { # seed FOLDER LEVEL: a valid saved game at that level
    dotnet "$game" --headless --data-dir "$1" --level "$2" --frames 1 >/dev/null 2>&1
}
as_nobody() { HOME="$scratch/home" DOTNET_CLI_HOME="$scratch/home" setpriv --reuid=65534 --regid=65534 --clear-groups "$@"; }
mkdir -p "$scratch/home" && chmod 777 "$scratch/home"

# 1. A full disk at start: the lock cannot be made, the log cannot be written; space comes back while playing.
m="$scratch/full"; mkdir -p "$m" && mount -t tmpfs -o size=64k tmpfs "$m" && mounts+=("$m")
seed "$m/d" 3
dd if=/dev/zero of="$m/fill" bs=4k 2>/dev/null
rm -f "$m/d/saved-state.lock"
dotnet "$game" --headless --data-dir "$m/d" --level 9 --seconds 100000 >"$scratch/out" 2>&1 &
pid=$!
sleep 2; rm -f "$m/fill"; sleep 4; kill -TERM $pid; wait $pid; rc=$?
ok=$([ $rc = 0 ] && ! grep -q "another copy" "$scratch/out" && [ "$(saved_level "$m/d")" = 9 ] && echo 1 || echo 0)
report "full disk at start" "$ok" "exit $rc, level on disk after space came back: $(saved_level "$m/d"), said: $(grep -c 'another copy' "$scratch/out") 'another copy' lines, $(grep -c 'log file cannot be written' "$scratch/out") log-trouble line"

# 2. A read-only mount holding a saved game.
r="$scratch/ro"; mkdir -p "$r"; seed "$r/d" 4; before=$(md5sum "$r/d/saved-state.txt")
mount --bind "$r" "$r" && mounts+=("$r") && mount -o remount,bind,ro "$r"
rc=$(run --headless --data-dir "$r/d" --level 9 --frames 10)
line=$(grep "progress cannot be saved" "$scratch/out")
ok=$([ "$rc" = 0 ] && [[ $line == *"Read-only file system"* ]] && ! grep -q "another copy" "$scratch/out" && [ "$(md5sum "$r/d/saved-state.txt")" = "$before" ] && echo 1 || echo 0)
report "read-only mount" "$ok" "exit $rc; ${line:-no line}"

# 3. A file where the default data folder should be (no --data-dir: the game runs on and says why).
x="$scratch/xdg"; mkdir -p "$x"; echo "not a folder" >"$x/coopfamily"
rc=$(XDG_DATA_HOME="$x" run --headless --frames 10)
line=$(grep "progress cannot be saved" "$scratch/out")
ok=$([ "$rc" = 0 ] && [ -n "$line" ] && ! grep -q "another copy" "$scratch/out" && [ "$(cat "$x/coopfamily")" = "not a folder" ] && echo 1 || echo 0)
report "file in place of the folder" "$ok" "exit $rc; ${line:-no line}"

# 4. No permission on the folder (run as nobody; root passes every permission check).
p="$scratch/noperm"; mkdir -p "$p/d"; chmod 700 "$p/d"
as_nobody dotnet "$game" --headless --data-dir "$p/d" --frames 10 >"$scratch/out" 2>&1; rc=$?
line=$(grep "progress cannot be saved" "$scratch/out")
ok=$([ $rc = 0 ] && [[ $line == *"permission denied"* ]] && echo 1 || echo 0)
report "folder without permission" "$ok" "exit $rc; ${line:-no line}"

# 5. A saved game that exists but cannot be read: never replaced by a first-run state.
u="$scratch/unreadable"; seed "$u/d" 7; chown -R 65534:65534 "$u/d"; chown root:root "$u/d/saved-state.txt"; chmod 600 "$u/d/saved-state.txt"
rm -f "$u/d/saved-state.backup.txt"; before=$(md5sum "$u/d/saved-state.txt")
as_nobody dotnet "$game" --headless --data-dir "$u/d" --level 1 --frames 10 >"$scratch/out" 2>&1; rc=$?
line=$(grep "progress cannot be saved" "$scratch/out")
ok=$([ $rc = 0 ] && [[ $line == *"cannot be read (permission denied)"* ]] && [ "$(md5sum "$u/d/saved-state.txt")" = "$before" ] && [ -z "$(ls "$u/d" | grep damaged)" ] && echo 1 || echo 0)
report "unreadable saved game" "$ok" "exit $rc, file untouched: $([ "$(md5sum "$u/d/saved-state.txt")" = "$before" ] && echo yes || echo no); ${line:-no line}"

# 6. Quit while the saved game cannot be written (its name is taken by a folder).
q="$scratch/quit"; seed "$q/d" 2; mv "$q/d/saved-state.txt" "$q/d/saved-state.backup.txt"; mkdir "$q/d/saved-state.txt"; before=$(md5sum "$q/d/saved-state.backup.txt")
dotnet "$game" --headless --data-dir "$q/d" --level 9 --seconds 100000 >"$scratch/out" 2>&1 &
pid=$!; sleep 3; start=$(date +%s%N); kill -TERM $pid; wait $pid; rc=$?; ms=$((($(date +%s%N) - start) / 1000000))
line=$(grep "could not be saved at quit" "$scratch/out")
ok=$([ $rc = 0 ] && [ $ms -lt 2500 ] && [ -n "$line" ] && ! grep -q "   at " "$scratch/out" && [ "$(md5sum "$q/d/saved-state.backup.txt")" = "$before" ] && echo 1 || echo 0)
report "quit with an unwritable saved game" "$ok" "exit $rc after ${ms} ms, no stack trace: $(grep -q '   at ' "$scratch/out" && echo no || echo yes); ${line:-no line}"

# 7. Damaged copies kept aside: the newest few, none oversized.
k="$scratch/aside"; seed "$k/d" 5; rm -f "$k/d/saved-state.backup.txt"
for n in 1 2 3 4 5; do echo "old damage $n" >"$k/d/saved-state.damaged-2024010$n-000000-x.txt"; done
truncate -s 50M "$k/d/saved-state.damaged-20240109-000000-huge.txt"
echo "damaged" >"$k/d/saved-state.txt"
rc=$(run --headless --data-dir "$k/d" --frames 2)
count=$(ls "$k/d" | grep -c damaged); big=$(find "$k/d" -name 'saved-state.damaged-*' -size +1M | wc -l)
report "damaged copies pruned" "$([ "$rc" = 0 ] && [ "$count" = 3 ] && [ "$big" = 0 ] && echo 1 || echo 0)" "exit $rc, $count copies kept, $big over 1 MB"

# 8. Links planted at the lock's and the log's names, pointing out of the folder.
l="$scratch/links"; mkdir -p "$l/d" "$l/outside"; echo "precious" >"$l/outside/a"; echo "precious" >"$l/outside/b"
ln -s "$l/outside/a" "$l/d/saved-state.lock"; ln -s "$l/outside/b" "$l/d/coopfamily.log"
rc=$(run --headless --data-dir "$l/d" --level 6 --frames 2)
ok=$([ "$rc" = 0 ] && [ "$(cat "$l/outside/a")" = precious ] && [ "$(cat "$l/outside/b")" = precious ] && [ "$(saved_level "$l/d")" = 6 ] && echo 1 || echo 0)
report "planted links" "$ok" "exit $rc, targets untouched: $(cat "$l/outside/a") $(cat "$l/outside/b"), lock is a link: $([ -L "$l/d/saved-state.lock" ] && echo yes || echo no)"

# 9. Data folders the command line refuses before anything is made, and an unknown scene.
echo "a file" >"$scratch/plain"
long="$scratch/$(printf 'n%.0s' $(seq 300))"
for dir in "" "   " /dev/null "$scratch/plain" "$scratch/plain/inside" "$long"; do
    rc=$(run --headless --frames 1 --data-dir "$dir")
    report "--data-dir '${dir:0:40}'" "$([ "$rc" = 2 ] && ! grep -q '   at ' "$scratch/out" && echo 1 || echo 0)" "exit $rc: $(head -1 "$scratch/out" | cut -c1-110)"
done
rc=$(run --headless --scene Bogus --data-dir "$scratch/bogus")
report "--scene Bogus" "$([ "$rc" = 2 ] && [ ! -e "$scratch/bogus" ] && echo 1 || echo 0)" "exit $rc, folder made: $([ -e "$scratch/bogus" ] && echo yes || echo no)"

# 10. Signals in a window: F11, then SIGTERM/SIGINT/SIGHUP quit like the close button (settings written, exit 0).
# The graphics line is there only when the fall-back chose low on this machine (it says so in the log).
for sig in TERM INT HUP; do
    w="$scratch/window-$sig"; mkdir -p "$w"
    # set -m: a background job of a script ignores SIGINT otherwise, and the probe would test bash, not the game.
    xvfb-run -a -s "-screen 0 1280x720x24" bash -c "set -m
        dotnet '$game' --data-dir '$w' --scene MainMenu --seconds 100000 >'$w/out' 2>&1 & pid=\$!
        sleep 12; xdotool keydown F11; sleep 1; xdotool keyup F11; sleep 3
        kill -$sig \$pid; wait \$pid; echo \$? >'$w/rc'" >/dev/null 2>&1
    rc=$(cat "$w/rc" 2>/dev/null)
    graphics=$(grep -c "^graphics" "$w/desktop-settings.txt" 2>/dev/null); fellback=$(grep -c "switching to low" "$w/out")
    ok=$([ "$rc" = 0 ] && grep -q "fullscreen = yes" "$w/desktop-settings.txt" 2>/dev/null && [ "$graphics" = "$fellback" ] && echo 1 || echo 0)
    report "SIG$sig in a window" "$ok" "exit $rc, fall-back to low: $fellback, settings: $(grep -v '^#' "$w/desktop-settings.txt" 2>/dev/null | tr '\n' ' ')"
done

# 11. A huge window asked for by the settings file is shrunk to the monitor.
h="$scratch/huge"; mkdir -p "$h"; printf 'width = 16384\nheight = 16384\n' >"$h/desktop-settings.txt"
xvfb-run -a -s "-screen 0 1280x720x24" dotnet "$game" --data-dir "$h" --scene MainMenu --frames 5 --screenshot "$h/shot.png" >"$scratch/out" 2>&1; rc=$?
size=$(python3 -c "import struct;d=open('$h/shot.png','rb').read(24);print('%dx%d'%struct.unpack('>II',d[16:24]))" 2>/dev/null)
report "16384x16384 from the settings" "$([ $rc = 0 ] && [ "$size" = 1280x720 ] && echo 1 || echo 0)" "exit $rc, drew at $size; $(grep 'does not fit' "$scratch/out")"

# 12. Nothing prints a bare "True" at start-up (the window runs of case 10 started the analytics).
outs=("$scratch"/window-*/out)
report "no bare True line" "$(! grep -qx "True" "${outs[@]}" && grep -q "analytics:" "${outs[@]}" && echo 1 || echo 0)" "$(grep -h -m1 'analytics' "${outs[0]}")"

exit $failed
