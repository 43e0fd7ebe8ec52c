#!/usr/bin/env bash
# Runs all tests; no display is needed. Arguments go to `dotnet test`, as in: ./test.sh --filter Wallet
set -euo pipefail
cd "$(dirname "$0")"
source scripts/system-packages.sh
ensure_packages "${TEXT_PACKAGES[@]}"

DOTNET_NOLOGO=1 exec dotnet test tests/Brovanta.Tests -c Release "$@"
