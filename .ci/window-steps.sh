# Works the real game on the present X display with real mouse events. Points are on the screen of 1080 x 1920.
data=$(mktemp -d)
# A runtime folder of the game's own (mktemp makes it 0700), as containers often have none, and a desktop session's would
# lead the game to its compositor and sound server.
XDG_RUNTIME_DIR=$(mktemp -d)
export XDG_RUNTIME_DIR
trap 'kill -KILL ${game:-} 2>/dev/null || true; wait 2>/dev/null; rm -rf "$data" "$XDG_RUNTIME_DIR"' EXIT

# The start of the game's own error lines. Native libraries write to the same standard error, some lines with "error:".
game_error='^brovanta: error: '

fail() { echo "$1" >&2; cat "$data/log" >&2; exit 1; }

# Repeats a command until it succeeds, for two minutes at most.
await() {
  local limit=$((SECONDS + 120))
  until "$@"; do
    ((SECONDS < limit)) || fail "Gave up waiting for: $*"
    sleep 0.1
  done
}

# Runs the given command as the game, and sets game, window, WIDTH and HEIGHT.
start_game() {
  : >"$data/log"
  "$@" --verbose --data-dir "$data" 2>"$data/log" &
  game=$!
  await grep -q "First frame shown" "$data/log"
  window=$(xdotool search --name '^Brovanta$' | head -1)
  eval "$(xdotool getwindowgeometry --shell "$window")"
}

point() { xdotool mousemove --window "$window" $(($1 * WIDTH / 1080)) $(($2 * HEIGHT / 1920)) sleep 0.05; }
click() { point "$1" "$2"; xdotool click 1; }
drag() { point "$1" "$2"; xdotool mousedown 1; point $((($1 + $3) / 2)) $((($2 + $4) / 2)); point "$3" "$4"; xdotool mouseup 1 sleep 0.05; }

# The values of the given keys at one moment, joined by "|".
stored() {
  local columns
  columns=$(printf "(SELECT value FROM settings WHERE key = '%s')," "$@")
  sqlite3 -readonly -cmd '.timeout 5000' "$data/settings.db" "SELECT ${columns%,}"
}

# A device of nothing but the given keys and values, and those that keep popups and advertisements out of the way. The
# online services begin anew too, so that no cloud record of an earlier run is restored.
store() {
  find "$data" -mindepth 1 -maxdepth 1 ! -name log ! -name player -exec rm -rf {} +
  {
    echo "CREATE TABLE settings(key TEXT PRIMARY KEY, value);"
    echo "INSERT INTO settings VALUES('FirstOpen', 1), ('FirstDaily', 1), ('RemoveAds', 1);"
    echo "INSERT INTO settings VALUES('TimeFree', '2090-01-01'), ('TimeDaily', '2090-01-01');"
    while (($#)); do
      echo "INSERT INTO settings VALUES('$1', $2);"
      shift 2
    done
  } | sqlite3 "$data/settings.db"
}
