#!/usr/bin/env bash
# Makes the installable builds of the game under out/packages/:
#   ninefall-VERSION-linux-x64/ and .tar.gz   the game, its menu entry, icons, install.sh, uninstall.sh
#   ninefall-VERSION-win-x64/ and .zip        a windowed Ninefall.Desktop.exe carrying the icon
#   ninefall-VERSION-osx-arm64/Ninefall.app   an application bundle (built here, not signed)
# Each is self-contained: the .NET runtime comes with it (the Linux one compiled natively when made on
# Linux x64). `tools/package.sh linux-x64` makes one.
set -euo pipefail

root=$(cd "$(dirname "${BASH_SOURCE[0]}")/.." && pwd)
project=$root/src/Ninefall.Desktop/Ninefall.Desktop.csproj
templates=$root/tools/packaging
icons=$root/assets/Icon
out=$root/out/packages
version=$(sed -n 's:.*<Version>\(.*\)</Version>.*:\1:p' "$project")

publish() { # RID FOLDER
    rm -rf "$2"
    dotnet publish "$project" -c Release -r "$1" --self-contained -p:PublishReadyToRun=true -o "$2" -v q -m:4 --nologo
}

# A native build starts in about half the time; it can only be made on the system it is for, so
# elsewhere the Linux build is compiled ahead like the others.
publish_linux() { # FOLDER
    if [ "$(uname -s)-$(uname -m)" != Linux-x86_64 ]; then
        publish linux-x64 "$1"
        return
    fi
    rm -rf "$1"
    dotnet publish "$project" -c Release -r linux-x64 -p:PublishAot=true -o "$1" -v q -m:4 --nologo
    rm -f "$1"/*.dbg
}

linux() {
    local name=ninefall-$version-linux-x64
    local folder=$out/$name
    publish_linux "$folder/game"
    cp "$templates/ninefall.desktop" "$templates/install.sh" "$templates/uninstall.sh" "$folder/"
    chmod +x "$folder/install.sh" "$folder/uninstall.sh"
    for png in "$icons"/ninefall_*.png; do
        local side=${png##*_}
        side=${side%.png}
        mkdir -p "$folder/icons/hicolor/${side}x${side}/apps"
        cp "$png" "$folder/icons/hicolor/${side}x${side}/apps/ninefall.png"
    done
    mkdir -p "$folder/icons/hicolor/scalable/apps"
    cp "$root/art/Textures/UI/app_icon.svg" "$folder/icons/hicolor/scalable/apps/ninefall.svg"
    tar -C "$out" -czf "$out/$name.tar.gz" "$name"
    echo "$folder"
    echo "$out/$name.tar.gz"
}

windows() {
    local name=ninefall-$version-win-x64
    publish win-x64 "$out/$name"
    echo "$out/$name"
    rm -f "$out/$name.zip"
    if command -v zip >/dev/null; then
        (cd "$out" && zip -qr "$name.zip" "$name")
        echo "$out/$name.zip"
    fi
}

macos() {
    local app=$out/ninefall-$version-osx-arm64/Ninefall.app
    rm -rf "$app"
    publish osx-arm64 "$app/Contents/MacOS"
    mkdir -p "$app/Contents/Resources"
    # The pictures, sounds and levels belong in Resources; the game looks beside itself for them.
    mv "$app/Contents/MacOS/assets" "$app/Contents/Resources/assets"
    ln -s ../Resources/assets "$app/Contents/MacOS/assets"
    cp "$icons/ninefall.icns" "$app/Contents/Resources/ninefall.icns"
    sed "s|@VERSION@|$version|g" "$templates/Info.plist" > "$app/Contents/Info.plist"
    printf 'APPL????' > "$app/Contents/PkgInfo"
    echo "$app"
}

if [ $# -eq 0 ]; then
    set -- linux-x64 win-x64 osx-arm64
fi
mkdir -p "$out"
for target in "$@"; do
    case $target in
        linux-x64) linux ;;
        win-x64) windows ;;
        osx-arm64) macos ;;
        *) echo "package: no such target '$target' (linux-x64, win-x64, osx-arm64)" >&2; exit 2 ;;
    esac
done
