# shellcheck shell=bash disable=SC2034
# What run.sh, test.sh and bench.sh share. Source it; it leaves the working directory alone.

ROOT=$(cd "$(dirname "${BASH_SOURCE[0]}")/.." && pwd)
GAME=$ROOT/artifacts/game/Varok.Desktop

export DOTNET_NOLOGO=1 DOTNET_CLI_TELEMETRY_OPTOUT=1

# Debian packages. "a|b" installs a, unless either is there.
GAME_PACKAGES=(
    fonts-nanum fonts-noto-cjk libfontconfig1
    libgl1 libgl1-mesa-dri
    libx11-6 libxcursor1 libxext6 libxfixes3 libxi6 libxrandr2 libxss1
    'libpulse0|libpipewire-0.3-0|libpipewire-0.3-0t64'
)
WINDOW_TEST_PACKAGES=(xvfb xauth xdotool python3)
# The drawing tests' graphics context, which needs no screen.
GPU_TEST_PACKAGES=(libegl1 libegl-mesa0)

say() { echo "$*" >&2; }

fail() {
    say "Error: $*"
    exit 1
}

require_dotnet() {
    grep -Eq '^[1-9][0-9]+\.' <<<"$(dotnet --list-sdks 2>/dev/null)" ||
        fail "Varok needs the .NET 10 SDK, and there is none on the PATH. Get it from https://dot.net/download and try again."
}

is_installed() {
    local alternatives
    IFS='|' read -ra alternatives <<<"$1"
    # shellcheck disable=SC2016
    grep -qx installed <<<"$(dpkg-query -W -f '${db:Status-Status}\n' "${alternatives[@]}" 2>/dev/null)"
}

# Installs those of the packages that are missing. Where it cannot, it warns and carries on.
install_packages() {
    local package missing=() as_root=()
    if ! command -v apt-get >/dev/null; then
        [[ $OSTYPE != linux* ]] || say "Warning: no apt-get here. If something is missing, install the likes of: ${*%%|*}"
        return 0
    fi

    for package in "$@"; do
        is_installed "$package" || missing+=("${package%%|*}")
    done
    ((${#missing[@]})) || return 0

    # sudo may ask for a password only where someone can type it.
    if ((EUID != 0)); then
        if [[ -t 0 ]]; then as_root=(sudo); else as_root=(sudo -n); fi
    fi

    say "Installing missing packages: ${missing[*]}"
    # shellcheck disable=SC2016
    "${as_root[@]}" env DEBIAN_FRONTEND=noninteractive \
        sh -c 'apt-get update -qq; apt-get install -y -qq --no-install-recommends "$@"' sh "${missing[@]}" >/dev/null ||
        say "Warning: carrying on without them. To install them yourself: sudo apt-get install ${missing[*]}"
}

# Builds a project in Release, as the executable given. Code compiled ahead of time starts much sooner, but needs a compiler
# package that not every machine can fetch; without it the game is the same, only slower to start.
build_program() {
    local output
    local publish=(dotnet publish "$1" -c Release -o "$(dirname "$2")" -v quiet)
    say "Building Varok..."
    "${publish[@]}" -p:PublishReadyToRun=true >/dev/null 2>&1 && return 0

    output=$("${publish[@]}" 2>&1) || fail "The build failed."$'\n'"$output"
    say "Warning: could not compile ahead of time, so the game will start more slowly."
}

build_game() { build_program "$ROOT/src/Varok.Desktop" "$GAME"; }
