#!/usr/bin/env bash
# Makes a folder for a player of each platform under artifacts/package, or of those named, as in: ./package.sh win-x64,
# and beside each its zip, named with the game, its version and the platform, as in Brovanta-1.0.0-win-x64.zip.
# Each holds the game with its own runtime and native libraries, the fonts for the scripts that a system may lack, and
# THIRD-PARTY-NOTICES.txt; on macOS inside an application bundle, Brovanta.app.
set -euo pipefail
root=$(cd "$(dirname "$0")" && pwd)
source "$root/scripts/system-packages.sh"
ensure_packages "${SHIPPED_FONT_PACKAGES[@]}" "${NATIVE_PACKAGES[@]}" "${WINDOWS_LAUNCHER_PACKAGES[@]}" zip

platforms=("$@")
[ ${#platforms[@]} -gt 0 ] || platforms=(win-x64 osx-arm64 osx-x64 linux-x64)
# Compiled ahead of time, the game starts in half the time; PACKAGE_READY_TO_RUN=false saves a minute of building.
ready_to_run=${PACKAGE_READY_TO_RUN:-true}
version=$(sed -n 's:.*<Version>\(.*\)</Version>.*:\1:p' "$root/Directory.Build.props")
copyright=$(sed -n 's:.*<Copyright>\(.*\)</Copyright>.*:\1:p' "$root/Directory.Build.props")
open_sans=$(sed -n 's:.*"Uno.Fonts.OpenSans" Version="\([^"]*\)".*:\1:p' "$root/Directory.Packages.props")
export DOTNET_NOLOGO=1

for font in "${SHIPPED_FONTS[@]}"; do
  [ -f "$font" ] || { echo "$font is missing: install ${SHIPPED_FONT_PACKAGES[*]} or their equivalents." >&2; exit 1; }
done

publish() { dotnet publish "$@" -c Release --self-contained -v quiet -nologo -p:PublishReadyToRun="$ready_to_run"; }

# A library for both kinds of Mac keeps only the half of the given architecture: the slice that the file's header points
# at, which is a whole library of its own, signature included.
thin_to() {
  local architecture=$1 file=$2 wanted count i entry type offset size
  case $architecture in arm64) wanted=0100000c ;; x64) wanted=01000007 ;; esac
  [ "$(od -An -tx1 -N4 "$file" | tr -d ' \n')" = cafebabe ] || return 0
  count=$((16#$(od -An -tx1 -j4 -N4 "$file" | tr -d ' \n')))
  for ((i = 0; i < count; i++)); do
    entry=$(od -An -tx1 -j$((8 + 20 * i)) -N20 "$file" | tr -d ' \n')
    type=${entry:0:8} offset=$((16#${entry:16:8})) size=$((16#${entry:24:8}))
    if [ "$type" = "$wanted" ]; then
      dd if="$file" of="$file.thin" bs=1M iflag=skip_bytes,count_bytes skip="$offset" count="$size" status=none
      chmod --reference="$file" "$file.thin"
      mv "$file.thin" "$file"
      return 0
    fi
  done
  echo "$file has no $architecture half." >&2
  return 1
}

# On Windows the game's own launcher takes the place of the runtime's as Brovanta.exe. It starts the runtime beside it in
# its own process, as the runtime's would; copied out of its folder alone, it says so in a window, where the runtime's
# would stop without a word. Its icon, details and manifest are the game's.
windows_launcher() {
  local program=$1 build
  build=$(mktemp -d)
  sed -e "s/@NUMBERS@/${version//./,},0/g" -e "s/@VERSION@/$version/g" -e "s/@COPYRIGHT@/$copyright/g" \
    "$root/src/Brovanta.Launcher/launcher.rc" >"$build/launcher.rc"
  x86_64-w64-mingw32-windres -c 65001 --include-dir "$root/src/Brovanta.Launcher" "$build/launcher.rc" -O coff -o "$build/launcher.res"
  x86_64-w64-mingw32-gcc -std=c11 -O2 -Wall -Wextra -Werror -municode -mwindows -s \
    -o "$build/Brovanta.exe" "$root/src/Brovanta.Launcher/launcher.c" "$build/launcher.res"
  mv -f "$build/Brovanta.exe" "$program"
  rm -rf "$build"
}

dotnet build "$root/tools/Brovanta.Notices" -c Release -v quiet -nologo
notices_tool=$root/artifacts/bin/Brovanta.Notices/release/Brovanta.Notices.dll

for platform in "${platforms[@]}"; do
  folder="$root/artifacts/package/$platform"
  name=Brovanta-$version-$platform
  rm -rf "$folder" "$root/artifacts/package/$name.zip"
  echo "== $platform"
  # The notices name the files from the top of the folder, or on macOS of the bundle, which they travel inside.
  bundle=$folder inside="" notices=$folder/THIRD-PARTY-NOTICES.txt own=()
  if [[ $platform == osx-* ]]; then
    bundle=$folder/Brovanta.app inside=Contents/MacOS/ notices=$folder/Brovanta.app/Contents/Resources/THIRD-PARTY-NOTICES.txt
    own=(--own Contents/Info.plist --own Contents/Resources/Brovanta.icns)
  fi
  program=$bundle
  [ -z "$inside" ] || program=$bundle/${inside%/}
  own+=(--own "${inside}appsettings.json")
  if [[ $platform == osx-* ]]; then
    mkdir -p "$program" "$bundle/Contents/Resources"
    sed -e "s/VERSION/$version/" -e "s/COPYRIGHT/$copyright/" "$root/src/Brovanta.Desktop/Info.plist" >"$bundle/Contents/Info.plist"
    cp "$root/src/Brovanta.Desktop/Brovanta.icns" "$bundle/Contents/Resources/"
  fi

  # Built on Linux for Linux, the game is one program of native code, as ./play.sh builds it, where the system's linker
  # allows: a third less memory. Beside it stands only the page host, which runs on the runtime.
  native=$root/artifacts/native-$platform
  rm -rf "$native"
  if [ "$platform" = linux-x64 ] && [ "$(uname -sm)" = "Linux x86_64" ] &&
    dotnet publish "$root/src/Brovanta.Desktop" -c Release -r "$platform" -p:PublishAot=true -v quiet -nologo -o "$native"; then
    publish "$root/src/Brovanta.PageHost" -r "$platform" -o "$program"
    find "$native" -maxdepth 1 -type f ! -name 'Brovanta.PageHost.*' -exec cp {} "$program/" \;
    parts=(--deps "$program/Brovanta.PageHost.deps.json"
      --deps "$root/artifacts/bin/Brovanta.Desktop/release_$platform/Brovanta.deps.json=Brovanta"
      --package "Uno.Fonts.OpenSans/$open_sans=Brovanta" --own Brovanta)
  else
    publish "$root/src/Brovanta.Desktop" -r "$platform" -o "$program"
    parts=(--deps "$program/Brovanta.deps.json" --deps "$program/Brovanta.PageHost.deps.json"
      --package "Uno.Fonts.OpenSans/$open_sans=${inside}Brovanta.Engine.dll")
  fi
  if [[ $platform == win-* ]]; then
    windows_launcher "$program/Brovanta.exe"
    parts+=(--own Brovanta.exe)
  fi
  if [[ $platform == osx-* ]]; then
    for library in "$program"/*.dylib; do thin_to "${platform#osx-}" "$library"; done
  fi

  mkdir -p "$program/fonts"
  cp "${SHIPPED_FONTS[@]}" "$program/fonts/"
  dotnet "$notices_tool" "$notices" "$bundle" "${parts[@]}" "${own[@]}" \
    $(printf -- '--debian %s ' "${SHIPPED_FONT_PACKAGES[@]}")

  # The zip's top folder has the zip's name; zip keeps the programs' run bits.
  stage=$(mktemp -d)
  ln -s "$folder" "$stage/$name"
  (cd "$stage" && zip -qr -9 -X "$root/artifacts/package/$name.zip" "$name")
  rm -rf "$stage"
  echo "$folder: $(du -sh "$folder" | cut -f1); $name.zip: $(du -h "$root/artifacts/package/$name.zip" | cut -f1)"
  # Apple's tools alone can seal a bundle, and no signature made here could be checked against macOS.
  [[ $platform != osx-* ]] ||
    echo "  On a Mac, sign it ad hoc before handing it over: codesign --force --deep --sign - Brovanta.app (in $platform)"
done
