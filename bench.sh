#!/usr/bin/env bash
# Runs the benchmarks and prints their table. Names choose among them, as in: ./bench.sh Board Window; docs/performance.md lists them.
set -euo pipefail
cd "$(dirname "$0")"
source scripts/system-packages.sh
ensure_packages "${TEXT_PACKAGES[@]}" "${WINDOW_PACKAGES[@]}" xvfb xauth xdotool

./play.sh --version >/dev/null
# Compiled ahead of time, as the player's game is, so that no frame is timed compiling the code that it runs first.
dotnet publish tests/Brovanta.Benchmarks -c Release -r "$(scripts/current-runtime)" --no-self-contained -p:PublishReadyToRun=true \
  -v quiet -nologo -o artifacts/bench >&2
# The compiler's server stays behind after a build, and would share the machine with what is timed.
dotnet build-server shutdown >/dev/null 2>&1 || true
benchmarks=(dotnet artifacts/bench/Brovanta.Benchmarks.dll "$@")
command -v xvfb-run >/dev/null || exec "${benchmarks[@]}"

# The program that ./play.sh runs. On a display of this height the window opens at 540 x 960.
BROVANTA_PROGRAM=$PWD/artifacts/game/Brovanta exec xvfb-run -a -s "-screen 0 1280x1080x24" "${benchmarks[@]}"
