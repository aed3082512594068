#!/bin/sh
# Takes away what install.sh put under ~/.local, as its list in ~/.local/lib/ninefall/installed.txt
# names it: the files, then the folders it made when they are empty again. The player's saved
# games (~/.local/share/Ninefall) are theirs and stay.
set -eu
data=${XDG_DATA_HOME:-$HOME/.local/share}
lib=$HOME/.local/lib/ninefall
list=$lib/installed.txt

if [ ! -f "$list" ]; then
    echo "Ninefall is not installed here (no $list)" >&2
    exit 1
fi
# The list goes with the game's folder: read it from a copy.
copy=$(mktemp)
trap 'rm -f "$copy"' EXIT
cp "$list" "$copy"
list=$copy

grep '^file ' "$list" | cut -c6- | while IFS= read -r file; do
    rm -f "$file"
done
rm -rf "$lib"
# Deepest first, and only the folders left empty.
grep '^folder ' "$list" | cut -c8- | sort -r | while IFS= read -r folder; do
    [ -d "$folder" ] && rmdir "$folder" 2>/dev/null || true
done

if [ -f "$data/icons/hicolor/icon-theme.cache" ] && command -v gtk-update-icon-cache >/dev/null 2>&1; then
    gtk-update-icon-cache -q -f "$data/icons/hicolor" || true
fi
echo "Ninefall is uninstalled; saved games in $data/Ninefall are kept"
