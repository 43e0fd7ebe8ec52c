#!/usr/bin/env bash
# Runs the benchmarks and prints their table. Names choose among them, as in: ./bench.sh Board Window; docs/performance.md lists them.
set -euo pipefail
cd "$(dirname "$0")"
source scripts/system-packages.sh
ensure_packages "${TEXT_PACKAGES[@]}" "${WINDOW_PACKAGES[@]}" xvfb xauth xdotool

./play.sh --version >/dev/null
dotnet build tests/Brovanta.Benchmarks -c Release -v quiet -nologo >&2
benchmarks=(dotnet artifacts/bin/Brovanta.Benchmarks/release/Brovanta.Benchmarks.dll "$@")
command -v xvfb-run >/dev/null || exec "${benchmarks[@]}"

# On a display of this height the window opens at 540 x 960.
BROVANTA_PROGRAM=$PWD/artifacts/game/Brovanta.dll exec xvfb-run -a -s "-screen 0 1280x1080x24" "${benchmarks[@]}"
