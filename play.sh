#!/usr/bin/env bash
# Builds the game when its sources have changed, and starts it. Try --help.
set -euo pipefail
root=$(cd "$(dirname "$0")" && pwd)
source "$root/scripts/system-packages.sh"
ensure_packages "${TEXT_PACKAGES[@]}" "${WINDOW_PACKAGES[@]}" "${NATIVE_PACKAGES[@]}"
export DOTNET_NOLOGO=1
game=$root/artifacts/game
native_game=$root/artifacts/native
runtime=$("$root/scripts/current-runtime")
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
      *" -> $game/" | *" -> $native_game/") ;;
      *" -> "*)
        project=${line%% -> *} && project=${project##* }
        [ -n "$native" ] || echo "  built $project" >&2
        [ "$project" = Brovanta.Desktop ] || continue
        if [ -n "$native" ]; then echo "  compiling it to native code, for a lighter game…" >&2
        elif [ -n "$ahead" ]; then echo "  compiling it ahead of time, for a faster start…" >&2; fi ;;
    esac
  done
}

publish() {
  : >"$output"
  dotnet publish "$root/src/Brovanta.Desktop" -v minimal -tl:off "$@" 2>&1 | show_steps
}

if is_stale; then
  if [ -e "$built" ]; then echo "Building the game's changes…" >&2; else echo "Building the game, once; about two minutes…" >&2; fi
  # Made now, so that a source changed during the build counts as changed.
  started=$(mktemp) output=$(mktemp)
  trap 'rm -f "$started" "$output"' EXIT

  rm -f "$game/.native" "$game/Brovanta"
  # Compiled ahead of time, the game starts in half the time. Where that compiler cannot be had, it does without.
  if ! native="" ahead=1 publish -o "$game" -r "$runtime" --no-self-contained -p:PublishReadyToRun=true; then
    echo "  the ahead-of-time compiler is not at hand: building without it" >&2
    native="" ahead="" publish -o "$game" || { cat "$output" >&2; exit 1; }
  fi
  # As one program of native code the game takes a third less memory, none of it for compiling. It needs the system's
  # linker; without one the game runs on the runtime. The runtime's files stay beside it for the page host, which runs
  # on the runtime, and for `dotnet Brovanta.dll`.
  if native=1 ahead="" publish -o "$native_game" -r "$runtime" -p:PublishAot=true; then
    cp "$native_game/Brovanta" "$game/Brovanta" && touch "$game/.native"
  else
    echo "  the native compiler is not at hand: the game runs on the runtime" >&2
  fi
  touch -r "$started" "$built"
  rm -f "$started" "$output"
fi
[ ! -e "$game/.native" ] || exec "$game/Brovanta" "$@"
exec dotnet "$game/Brovanta.dll" "$@"
