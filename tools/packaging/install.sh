#!/bin/sh
# Installs Ninefall for this user under ~/.local: the game in ~/.local/lib/ninefall, a launcher in
# ~/.local/bin, the menu entry and the icons where desktops look for them. Run it from the unpacked
# folder; running it again replaces an earlier install. It notes every file and folder it makes in
# ~/.local/lib/ninefall/installed.txt, which uninstall.sh reads to take exactly those away.
set -eu
here=$(cd "$(dirname "$0")" && pwd)
data=${XDG_DATA_HOME:-$HOME/.local/share}
lib=$HOME/.local/lib/ninefall
bin=$HOME/.local/bin
list=$(mktemp)
trap 'rm -f "$list"' EXIT

if [ -f "$lib/uninstall.sh" ]; then
    sh "$lib/uninstall.sh" >/dev/null
fi

# Makes a folder and its missing parents, noting each one made.
make_folder() {
    if [ ! -d "$1" ]; then
        make_folder "$(dirname "$1")"
        mkdir "$1"
        echo "folder $1" >> "$list"
    fi
}

put() {
    make_folder "$(dirname "$2")"
    cp "$1" "$2"
    echo "file $2" >> "$list"
}

make_folder "$lib"
cp -R "$here/game/." "$lib/"
cp "$here/uninstall.sh" "$lib/uninstall.sh"
chmod +x "$lib/Ninefall.Desktop" "$lib/uninstall.sh"

make_folder "$bin"
printf '#!/bin/sh\nexec "%s/Ninefall.Desktop" "$@"\n' "$lib" > "$bin/ninefall"
chmod +x "$bin/ninefall"
echo "file $bin/ninefall" >> "$list"

make_folder "$data/applications"
sed "s|@EXEC@|$bin/ninefall|" "$here/ninefall.desktop" > "$data/applications/ninefall.desktop"
echo "file $data/applications/ninefall.desktop" >> "$list"

for icon in $(cd "$here/icons" && find hicolor -type f | sort); do
    put "$here/icons/$icon" "$data/icons/$icon"
done

# A theme cache that exists would hide the new icons until it is rebuilt; none is made here.
if [ -f "$data/icons/hicolor/icon-theme.cache" ] && command -v gtk-update-icon-cache >/dev/null 2>&1; then
    gtk-update-icon-cache -q -f "$data/icons/hicolor" || true
fi

cp "$list" "$lib/installed.txt"
echo "Ninefall is installed: start it from the menu or with $bin/ninefall"
