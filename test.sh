#!/usr/bin/env bash
# Checks the formatting, builds everything, runs the tests on the headless host and tries the game in a real window.
set -euo pipefail
source "$(dirname "$0")/scripts/common.sh"
cd "$ROOT"

require_dotnet
install_packages "${GAME_PACKAGES[@]}" "${WINDOW_TEST_PACKAGES[@]}" "${GPU_TEST_PACKAGES[@]}"

# Layout only, which needs no compilation: the style rules of .editorconfig are enforced by the build.
say "== Formatting"
dotnet format whitespace --folder --verify-no-changes --exclude '**/bin/' '**/obj/' artifacts/ ||
    fail "To mend the formatting, run: dotnet format whitespace --folder"

say "== Build"
dotnet build Varok.slnx -c Release -v quiet

# Given the solution, dotnet runs its test projects side by side.
say "== Tests"
dotnet test Varok.slnx -c Release --no-build

# Which thread may touch the tile cache is checked in debug builds only.
say "== Engine tests with the debug checks"
dotnet test tests/Varok.Engine.Tests -c Debug -v quiet

say "== Window"
build_game
scripts/window-test.sh "$GAME"

say "All checks passed."
