#!/bin/sh
# Puts the game's menu entry and icon under ~/.local/share (or $XDG_DATA_HOME), for the game in this
# folder; run it again after moving the folder. uninstall.sh takes them away.
set -eu
here=$(cd "$(dirname "$(readlink -f "$0")")" && pwd)
data=${XDG_DATA_HOME:-$HOME/.local/share}
apps=$data/applications
icons=$data/icons/hicolor

case $here in
    *'
'*) echo "install.sh: the folder's path has a line break in it; move the folder and run again" >&2; exit 1 ;;
esac

for size in 48 128 256; do
    mkdir -p "$icons/${size}x$size/apps"
    cp "$here/icons/paddy-defence-$size.png" "$icons/${size}x$size/apps/paddy-defence.png"
done
mkdir -p "$icons/scalable/apps" "$apps"
cp "$here/icons/paddy-defence.svg" "$icons/scalable/apps/paddy-defence.svg"

# The entry's Exec line quotes the launcher's path, whatever the folder is called: inside the quotes
# \ " ` $ take a backslash, which the entry's own escaping doubles, and % is written %%.
launcher=$(printf '%s' "$here/paddy-defence" | sed -e 's/\\/\\\\\\\\/g' -e 's/["`$]/\\\\&/g' -e 's/%/%%/g')
while IFS= read -r line; do
    case $line in
        Exec=*) printf 'Exec="%s"\n' "$launcher" ;;
        *) printf '%s\n' "$line" ;;
    esac
done <"$here/lib/paddy-defence.desktop.in" >"$apps/paddy-defence.desktop"

echo "installed the menu entry $apps/paddy-defence.desktop"
