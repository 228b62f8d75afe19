#!/usr/bin/env bash
# Kills the game with SIGKILL at random moments while it saves, again and again on one save folder, and checks
# after every run that the saves read back undamaged and that every committed key is still there: the key of
# every run that finished, and of every killed run whose key a later start has already read back.
#
#   scripts/kill-test.sh [RUNS] [MAX_SECONDS]      (defaults: 200 runs, kills within 4.5 s of the start)
#
# Each run opens the site menu headless, stores a key of its own (kill_run_N), claims the daily bonus and then
# changes the volume setting every frame, so a save is written on nearly every frame (about 390 a run) until
# the kill lands. Prints
# "kill-test: runs=R kills=K kills_while_saving=S finished=F damaged=D lost=L" and exits 1 when anything
# was damaged or lost. A kill counts as landing while saving when the run had already saved its own key.
set -euo pipefail

runs=${1:-200}
max_seconds=${2:-4.5}
root=$(cd "$(dirname "$0")/.." && pwd)
dotnet build -c Release "$root/src/App" -v quiet -nologo >/dev/null
app="$root/src/App/bin/Release/net10.0/DigSite.dll"
work=$(mktemp -d)
saves="$work/saves"
trap 'rm -rf "$work"' EXIT

# The daily bonus panel opens over the menu; claiming it saves, closes it and lets the settings keys act.
# Each run backdates the last claim by three days so that the bonus is on offer again.
{
    echo "wait-for-shown GiveBonus0 5"
    echo "click GiveBonus0"
    echo "wait 0.5"
    echo "key s"
    echo "wait 0.3"
    for _ in $(seq 1 200); do echo "key minus"; echo "key equal"; done
    echo "quit"
} >"$work/script.txt"

kills=0 kills_while_saving=0 finished=0 damaged=0 lost=0
committed=()
for run in $(seq 1 "$runs"); do
    claimed=$(( ($(date +%s) - 3 * 86400) * 10000000 + 621355968000000000 | (1 << 63) ))
    dotnet "$app" --headless --scene 1 --save-dir "$saves" --script "$work/script.txt" \
        --state-set "kill_run_$run=int:$run" --state-set "DAILY_BONUS_LAST_TIME_=text:$claimed" >"$work/out.txt" 2>&1 &
    pid=$!
    sleep "$(awk -v r="$RANDOM" -v m="$max_seconds" 'BEGIN { printf "%.3f", r / 32767 * m }')"
    killed=0
    if kill -9 "$pid" 2>/dev/null; then
        wait "$pid" 2>/dev/null || true
        kills=$((kills + 1))
        killed=1
    elif wait "$pid"; then
        finished=$((finished + 1))
        committed+=("$run")
    else
        echo "run $run ended on its own with an error:" >&2
        tail -3 "$work/out.txt" >&2
    fi

    # Read the saves back the way the next start would.
    dotnet "$app" --save-dir "$saves" --state-dump >"$work/dump.txt" 2>&1
    if grep -q "damaged" "$work/dump.txt" || compgen -G "$saves/saved-state.json.damaged-*" >/dev/null; then
        damaged=$((damaged + 1))
        echo "run $run: the saves were damaged" >&2
        grep "damaged" "$work/dump.txt" >&2 || true
        rm -f "$saves"/saved-state.json.damaged-*
    fi
    # A key read back once is committed: every later start must still find it.
    if [ "$killed" -eq 1 ] && grep -qx "kill_run_$run	int	$run" "$work/dump.txt"; then
        kills_while_saving=$((kills_while_saving + 1))
        committed+=("$run")
    fi
    kept=()
    for c in "${committed[@]}"; do
        if grep -qx "kill_run_$c	int	$c" "$work/dump.txt"; then
            kept+=("$c")
        else
            lost=$((lost + 1))
            echo "run $run: the key of finished run $c is lost" >&2
        fi
    done
    committed=("${kept[@]}")
done

echo "kill-test: runs=$runs kills=$kills kills_while_saving=$kills_while_saving finished=$finished damaged=$damaged lost=$lost"
[ "$damaged" -eq 0 ] && [ "$lost" -eq 0 ]
