#!/usr/bin/env bash
# Builds the game and starts it. Try --help.
set -euo pipefail
root=$(cd "$(dirname "$0")" && pwd)
source "$root/scripts/system-packages.sh"
ensure_packages "${TEXT_PACKAGES[@]}" "${WINDOW_PACKAGES[@]}"

# Compiled ahead of time, the game starts in half the time. Where that compiler cannot be had, it does without.
export DOTNET_NOLOGO=1
publish=(dotnet publish "$root/src/Brovanta.Desktop" -v quiet -o "$root/artifacts/game")
if ! "${publish[@]}" --use-current-runtime --no-self-contained -p:PublishReadyToRun=true >/dev/null 2>&1 && ! output=$("${publish[@]}" 2>&1); then
  echo "$output" >&2
  exit 1
fi
exec dotnet "$root/artifacts/game/Brovanta.dll" "$@"
