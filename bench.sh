#!/usr/bin/env bash
# Measures the game in Release: crowded battles without drawing, then one sitting in a real window of each size.
set -euo pipefail
source "$(dirname "$0")/scripts/common.sh"

BENCH=$ROOT/artifacts/bench/Varok.Benchmarks

require_dotnet
install_packages "${GAME_PACKAGES[@]}"
build_program "$ROOT/benchmarks/Varok.Benchmarks" "$BENCH"

work=$(mktemp -d)
trap 'jobs -p | xargs -r kill; rm -rf "$work"' EXIT

if [[ $OSTYPE == linux* && -z ${DISPLAY:-}${WAYLAND_DISPLAY:-} ]]; then
    install_packages xvfb
    mkfifo "$work/display"
    Xvfb -displayfd 3 -screen 0 1200x2000x24 -nolisten tcp -noreset 3>"$work/display" >"$work/screen.log" 2>&1 &
    read -r number <"$work/display" || fail "The virtual screen did not start."$'\n'"$(<"$work/screen.log")"
    export DISPLAY=:$number
fi

"$BENCH" battles 100 300 1000
"$BENCH" profile "$work"
for run in window window-large; do
    # Each sitting starts from the same save, in a folder of its own.
    mkdir "$work/$run"
    cp "$work/LocalData" "$work/$run"
    SDL_AUDIO_DRIVER=dummy "$BENCH" "$run" "$work/$run" 2>"$work/$run.log" ||
        fail "The run in the window failed."$'\n'"$(tail -n 20 "$work/$run.log")"
    grep '^\(WARN\|EXCEPTION\)' "$work/$run.log" >&2 || true
done
