#!/usr/bin/env bash
# Tries the real executable as a player would, in a window on a virtual screen of its own.
# Usage: scripts/window-test.sh [EXECUTABLE]
set -euo pipefail
source "$(dirname "$0")/common.sh"

game=${1:-$GAME}
work=$(mktemp -d)
readonly PATIENCE_SECONDS=60 TUTORIAL_SECONDS=600

# The errors of ordinary play: a restart at the tutorial's step 19, and a shot that arrives after its splash has killed.
readonly ORDINARY='There is no TutoEventButton 19$\|already detroyed'

# Nothing here may reach the user's own desktop, loudspeaker or proxy.
unset DISPLAY WAYLAND_DISPLAY SDL_VIDEO_DRIVER SDL_VIDEODRIVER
export XDG_RUNTIME_DIR=$work DBUS_SESSION_BUS_ADDRESS=unix:path=$work/no-bus no_proxy=127.0.0.1

clean_up() {
    local status=$? running
    ((status == 0)) || tail -n 40 "$work"/*.log >&2
    mapfile -t running < <(jobs -pr)
    ((${#running[@]} == 0)) || kill "${running[@]}" 2>/dev/null || true
    rm -rf "$work"
}
trap clean_up EXIT

# wait_until WHAT COMMAND...
wait_until() {
    local what=$1 deadline=$((SECONDS + PATIENCE_SECONDS))
    shift
    until "$@" >/dev/null 2>&1; do
        ((SECONDS < deadline)) || fail "Gave up waiting for $what."
        sleep 0.1
    done
}

logged() { grep -q "$1" "$work/game.log"; }
find_window() { xdotool search --onlyvisible --name '^Varok$'; }
has_ended() { ! kill -0 "$game_pid"; }
is_audible() { (($(tr -d '\0' <"$work/heard.raw" | wc -c) > 10000)); }

# expect_refusal MESSAGE ARGUMENT...
expect_refusal() {
    local message=$1 status=0
    shift
    timeout "$PATIENCE_SECONDS" "$game" "$@" 2>"$work/refusal.log" >/dev/null || status=$?
    ((status == 1 || status == 2)) || fail "Expected a refusal, but the exit code was $status."
    grep -q -- "$message" "$work/refusal.log" || fail "The refusal does not say '$message'."
    (($(wc -l <"$work/refusal.log") == 1)) || fail "The refusal is not one line."
}

# play_to_main VARIABLE=VALUE...
play_to_main() {
    : >"$work/game.log"
    # A shell starts its background jobs with SIGINT ignored.
    env --default-signal=INT "$@" "$game" --data-dir "$work/data" --time-server "$time_server" >>"$work/game.log" 2>&1 &
    game_pid=$!
    wait_until "the title" logged "Scene Intro loaded"
    wait_until "the window" find_window
    xdotool mousemove --window "$(find_window)" 100 200 click 1
    wait_until "the main scene" logged "Scene Main loaded"
}

# end_with SIGNAL
end_with() {
    kill "-$1" "$game_pid"
    wait_until "the game to end" has_ended
    wait "$game_pid" || fail "SIG$1 gave exit code $?."
    logged "^INFO Paused" || fail "The game got no pause notice."
    ! grep '^ERROR\|^EXCEPTION' "$work/game.log" | grep -v "$ORDINARY" || fail "The game logged a problem."
}

# saved MEMBER: that member of the save, as JSON; 0 while there is no save.
saved() {
    python3 - "$work/data/LocalData" "$ROOT/src/Varok/Foundation/Settings.cs" "$1" <<'PYTHON'
import itertools, json, pathlib, re, sys
save, settings, member = pathlib.Path(sys.argv[1]), pathlib.Path(sys.argv[2]), sys.argv[3]
key = re.search(r'SaveKey = "(\w+)"', settings.read_text())[1].encode()
plain = bytes(a ^ b for a, b in zip(save.read_bytes(), itertools.cycle(key))) if save.exists() else "{}"
print(json.dumps(json.loads(plain).get(member, 0)))
PYTHON
}

# click_through_tutorial STEP
# The tutorial answers only where it wants a press, so clicking all over the window plays it, whatever its layout.
click_through_tutorial() {
    local deadline=$((SECONDS + TUTORIAL_SECONDS)) columns=9 rows=16 row=0 column clicks WINDOW WIDTH HEIGHT
    eval "$(xdotool getwindowgeometry --shell "$(find_window)" | grep '^WINDOW\|^WIDTH\|^HEIGHT')"
    while (($(saved CurrTutorialID) < $1)); do
        ((SECONDS < deadline)) || fail "The tutorial is stuck at step $(saved CurrTutorialID)."
        clicks=()
        for ((column = 0; column < columns; column++)); do
            clicks+=(mousemove --window "$WINDOW" $(((2 * column + 1) * WIDTH / (2 * columns))))
            clicks+=($(((2 * row + 1) * HEIGHT / (2 * rows))) click --delay 20 1 sleep 0.02)
        done
        xdotool "${clicks[@]}"
        row=$(((row + 1) % rows))
    done
}

expect_refusal "--no-such-option" --no-such-option
say "ok: a bad option is refused"

if [[ $OSTYPE != linux* ]]; then
    say "Warning: the rest needs a virtual X screen, and is tried on Linux only."
    exit 0
fi

expect_refusal "No display" --data-dir "$work/data"
say "ok: no display gets a clear message"

Xvfb -displayfd 3 -screen 0 1280x800x24 -nolisten tcp -noreset 3>"$work/display" >"$work/screen.log" 2>&1 &
python3 -u -m http.server 0 --bind 127.0.0.1 --directory "$(mktemp -d -p "$work")" >"$work/time-server.log" 2>&1 &
wait_until "the virtual screen" test -s "$work/display"
wait_until "the time server" grep -q 'port [0-9]' "$work/time-server.log"
DISPLAY=:$(<"$work/display")
export DISPLAY
time_server=$(grep -o -m 1 'http://127.0.0.1:[0-9]*/' "$work/time-server.log")

play_to_main SDL_AUDIO_DRIVER=disk SDL_AUDIO_DISK_OUTPUT_FILE="$work/heard.raw"
! logged "drawing on the CPU" || fail "The game did not use OpenGL."
grep -q 'HTTP/1.1" 200' "$work/time-server.log" || fail "The game did not ask the time server."
wait_until "the music" is_audible
say "ok: a click on the title leads to Main, with music"

expect_refusal "already running" --data-dir "$work/data"
say "ok: a second copy is refused"

# From step 19 on a profile is kept.
click_through_tutorial 19
[[ $(saved StageClearDic) == *'"keys": [1]'* ]] || fail "The first stage was not won."
say "ok: clicks lead through the story, the first battle and the first summon"

end_with TERM
heroes=$(saved HeroDataDic)
grep -q "Scene Main loaded" "$work/data/varok.log" || fail "There is no log in the data folder."
say "ok: SIGTERM saves and exits with 0"

play_to_main SDL_OPENGL_LIBRARY=none SDL_EGL_LIBRARY=none SDL_AUDIO_DRIVER=none
logged "drawing on the CPU" || fail "The game did not fall back to the CPU."
logged "playing in silence" || fail "The game did not notice that there is no audio device."
end_with INT
[[ $(saved HeroDataDic) == "$heroes" ]] || fail "The heroes did not survive the restart."
say "ok: it restarts with its profile, also without OpenGL and without an audio device, and SIGINT exits with 0"
