#!/usr/bin/env bash
# Installs what is missing, builds the game and plays it. The arguments go to the game: try --help.
set -euo pipefail
source "$(dirname "$0")/scripts/common.sh"

require_dotnet
install_packages "${GAME_PACKAGES[@]}"
build_game
exec "$GAME" "$@"
