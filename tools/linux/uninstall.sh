#!/bin/sh
# Takes away the menu entry and icon that install.sh put in place. The game's folder and your progress
# (in ~/.local/share/PaddyDefence, or $XDG_DATA_HOME/PaddyDefence) are left alone.
set -eu
data=${XDG_DATA_HOME:-$HOME/.local/share}
rm -f "$data/applications/paddy-defence.desktop" "$data/icons/hicolor/scalable/apps/paddy-defence.svg"
for size in 48 128 256; do
    rm -f "$data/icons/hicolor/${size}x$size/apps/paddy-defence.png"
done
echo "removed the menu entry; delete this folder to remove the game"
