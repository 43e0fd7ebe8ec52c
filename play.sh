#!/usr/bin/env bash
# Builds the game and starts it. Try --help.
set -euo pipefail
root=$(cd "$(dirname "$0")" && pwd)
source "$root/scripts/system-packages.sh"
ensure_packages "${TEXT_PACKAGES[@]}" "${WINDOW_PACKAGES[@]}"

export DOTNET_NOLOGO=1
if ! output=$(dotnet build "$root/src/Brovanta.Desktop" -c Release -v quiet 2>&1); then
  echo "$output" >&2
  exit 1
fi
exec dotnet "$root/artifacts/bin/Brovanta.Desktop/release/Brovanta.dll" "$@"
