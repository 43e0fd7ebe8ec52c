# Sourced by the other scripts.

# What drawing text in every language needs.
TEXT_PACKAGES=(libfontconfig1 fonts-noto-core fonts-noto-cjk fonts-noto-color-emoji)

# The fonts that the player's folders carry for the scripts that the game's own typeface lacks, with their copyright files.
SHIPPED_FONT_PACKAGES=(fonts-noto-core fonts-noto-cjk)
SHIPPED_FONTS=(/usr/share/fonts/truetype/noto/NotoSansArabic-{Regular,Bold}.ttf /usr/share/fonts/opentype/noto/NotoSansCJK-{Regular,Bold}.ttc)

# What compiling the game to one program of native code needs: a C compiler's linker and the C library to link with.
NATIVE_PACKAGES=(gcc libc6-dev)

# What building the Windows folder's own launcher, Brovanta.exe, needs: a C compiler for Windows and its resource compiler.
WINDOWS_LAUNCHER_PACKAGES=(gcc-mingw-w64-x86-64)

# What the checks start the Windows folder with.
WINE_PACKAGES=(wine wine64)

# What a window on an X display needs.
WINDOW_PACKAGES=(libx11-6 libxext6 libxcursor1 libxi6 libxfixes3 libxrandr2)

# Installs those of the given Debian packages that are missing. Where it cannot, it says which and carries on.
ensure_packages() {
  [ "$(uname)" = Linux ] || return 0
  if ! command -v dpkg-query >/dev/null; then
    echo "Not a Debian system: if something is missing, install your equivalents of: $*" >&2
    return 0
  fi

  local missing=() package
  for package in "$@"; do
    dpkg-query -W -f='${Status}\n' "$package" 2>/dev/null | grep -q 'ok installed' || missing+=("$package")
  done
  [ ${#missing[@]} -gt 0 ] || return 0

  local apt=(env DEBIAN_FRONTEND=noninteractive apt-get -qq)
  if [ "$(id -u)" != 0 ]; then
    if [ -t 0 ]; then apt=(sudo "${apt[@]}"); else apt=(sudo -n "${apt[@]}"); fi
  fi

  echo "Installing ${missing[*]}" >&2
  "${apt[@]}" update >/dev/null 2>&1 || true
  "${apt[@]}" install -y --no-install-recommends "${missing[@]}" >/dev/null ||
    echo "Could not install ${missing[*]}; carrying on without." >&2
}
