#!/usr/bin/env bash
# Makes a folder for a player of each platform under artifacts/package, or of those named, as in: ./package.sh win-x64
# Each holds the game with its own runtime and native libraries, and the fonts for the scripts that a system may lack;
# on macOS inside an application bundle, Brovanta.app.
set -euo pipefail
root=$(cd "$(dirname "$0")" && pwd)
source "$root/scripts/system-packages.sh"
ensure_packages "${SHIPPED_FONT_PACKAGES[@]}" "${NATIVE_PACKAGES[@]}"

platforms=("$@")
[ ${#platforms[@]} -gt 0 ] || platforms=(win-x64 osx-arm64 osx-x64 linux-x64)
# Compiled ahead of time, the game starts in half the time; PACKAGE_READY_TO_RUN=false saves a minute of building.
ready_to_run=${PACKAGE_READY_TO_RUN:-true}
version=$(sed -n 's:.*<Version>\(.*\)</Version>.*:\1:p' "$root/Directory.Build.props")
export DOTNET_NOLOGO=1

for font in "${SHIPPED_FONTS[@]}"; do
  [ -f "$font" ] || { echo "$font is missing: install ${SHIPPED_FONT_PACKAGES[*]} or their equivalents." >&2; exit 1; }
done

for platform in "${platforms[@]}"; do
  folder="$root/artifacts/package/$platform"
  rm -rf "$folder"
  echo "== $platform"
  program=$folder
  if [[ $platform == osx-* ]]; then
    program=$folder/Brovanta.app/Contents/MacOS
    mkdir -p "$program" "$folder/Brovanta.app/Contents/Resources"
    sed "s/VERSION/$version/" "$root/src/Brovanta.Desktop/Info.plist" >"$folder/Brovanta.app/Contents/Info.plist"
    cp "$root/src/Brovanta.Desktop/Brovanta.icns" "$folder/Brovanta.app/Contents/Resources/"
  fi
  dotnet publish "$root/src/Brovanta.Desktop" -c Release -r "$platform" --self-contained -v quiet -nologo \
    -p:PublishReadyToRun="$ready_to_run" -o "$program"
  # Built on Linux for Linux, the game is one program of native code, as ./play.sh builds it, where the system's linker
  # allows: a third less memory. The runtime stays beside it for the page host.
  native=$root/artifacts/native-$platform
  if [ "$platform" = linux-x64 ] && [ "$(uname -sm)" = "Linux x86_64" ] &&
    dotnet publish "$root/src/Brovanta.Desktop" -c Release -r "$platform" -p:PublishAot=true -v quiet -nologo -o "$native"; then
    cp "$native/Brovanta" "$program/Brovanta"
  fi

  mkdir -p "$program/fonts"
  cp "${SHIPPED_FONTS[@]}" "$program/fonts/"
  for package in "${SHIPPED_FONT_PACKAGES[@]}"; do cp "/usr/share/doc/$package/copyright" "$program/fonts/$package.copyright.txt"; done
  echo "$folder: $(du -sh "$folder" | cut -f1)"
  # Apple's tools alone can seal a bundle, and no signature made here could be checked against macOS.
  [[ $platform != osx-* ]] ||
    echo "  On a Mac, sign it ad hoc before handing it over: codesign --force --deep --sign - Brovanta.app (in $platform)"
done
