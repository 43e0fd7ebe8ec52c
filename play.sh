#!/usr/bin/env bash
# Builds the game when its sources have changed, and starts it. Try --help.
set -euo pipefail
root=$(cd "$(dirname "$0")" && pwd)
source "$root/scripts/system-packages.sh"
ensure_packages "${TEXT_PACKAGES[@]}" "${WINDOW_PACKAGES[@]}"
export DOTNET_NOLOGO=1
game=$root/artifacts/game
built=$game/.built

is_stale() {
  [ ! -e "$built" ] || [ ! -e "$game/Brovanta.dll" ] || [ -n "$(find "$root/src" "$root/Directory.Build.props" \
    "$root/Directory.Packages.props" "$root/global.json" "$root/play.sh" -newer "$built" -print -quit)" ]
}

# One short line for each step of the build; the whole output is kept for when it fails.
show_steps() {
  local line project restored=""
  while IFS= read -r line; do
    echo "$line" >>"$output"
    case $line in
      *"Restored "*) [ -n "$restored" ] || echo "  restored the packages" >&2; restored=1 ;;
      *" -> $game/") ;;
      *" -> "*)
        project=${line%% -> *} && project=${project##* }
        echo "  built $project" >&2
        if [ "$project" = Brovanta.Desktop ] && [ -n "$ahead" ]; then echo "  compiling it ahead of time, for a faster start…" >&2; fi ;;
    esac
  done
}

publish() {
  : >"$output"
  dotnet publish "$root/src/Brovanta.Desktop" -v minimal -tl:off -o "$game" "$@" 2>&1 | show_steps
}

if is_stale; then
  if [ -e "$built" ]; then echo "Building the game's changes…" >&2; else echo "Building the game, once; about a minute…" >&2; fi
  # Made now, so that a source changed during the build counts as changed.
  started=$(mktemp) output=$(mktemp)
  trap 'rm -f "$started" "$output"' EXIT

  # Compiled ahead of time, the game starts in half the time. Where that compiler cannot be had, it does without.
  if ! ahead=1 publish --use-current-runtime --no-self-contained -p:PublishReadyToRun=true; then
    echo "  the ahead-of-time compiler is not at hand: building without it" >&2
    ahead="" publish || { cat "$output" >&2; exit 1; }
  fi
  touch -r "$started" "$built"
  rm -f "$started" "$output"
fi
exec dotnet "$game/Brovanta.dll" "$@"
