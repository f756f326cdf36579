#!/usr/bin/env bash
# Checks the Linux archive as a player would use it: bash tools/check-package.sh [ARCHIVE]
# Without ARCHIVE it builds one with package.sh. The archive is unpacked into a folder whose name has
# spaces and quoting characters in it; from there the game must win a headless battle with no dotnet on
# PATH and DOTNET_ROOT unset, draw its art in a window (when there is a display), and install.sh must
# put a valid menu entry and icons in place that uninstall.sh takes away again. The folder carries its
# papers and no menu entry of its own.
set -euo pipefail
cd "$(dirname "${BASH_SOURCE[0]}")/.."

fail() {
    echo "check-package: $*" >&2
    exit 1
}

archive=${1:-}
if [ -z "$archive" ]; then
    archive=$(bash tools/package.sh linux-x64 | tail -1 | cut -d' ' -f1)
fi
archive=$(readlink -f "$archive")
version=$(dotnet msbuild src/Paddy.Desktop -nologo -getProperty:Version)
dotnet_home=$(dirname "$(readlink -f "$(command -v dotnet)")")

work=$(mktemp -d)
trap 'rm -rf "$work"' EXIT
place="$work/my \"games\" \$HOME 100% a\\b"
mkdir -p "$place"
# (tar's -C would read the backslash in the name as an escape)
(cd "$place" && tar -xzf "$archive")
game="$place/paddy-defence"
for paper in README.txt LICENSE THIRD-PARTY-NOTICES.txt; do
    [ -s "$game/$paper" ] || fail "the archive has no $paper"
done
# A menu entry left in the folder would be opened by file managers, and its Exec cannot know the folder.
[ -z "$(find "$game" -name '*.desktop')" ] || fail "the folder holds a .desktop file: $(find "$game" -name '*.desktop')"

# The launcher needs only a shell, and readlink when it is called through a link; PATH holds nothing else.
mkdir "$work/bin"
for tool in sh readlink; do ln -s "$(command -v "$tool")" "$work/bin/$tool"; done
player() {
    env -i PATH="$work/bin" HOME="$work/home" ${DISPLAY:+DISPLAY="$DISPLAY"} ${XAUTHORITY:+XAUTHORITY="$XAUTHORITY"} \
        "$game/paddy-defence" "$@"
}
# As root, the installed .NET is hidden as well, so that nothing can reach it by its path.
hidden=()
if [ "$(id -u)" -eq 0 ] && unshare -m true 2>/dev/null; then
    hidden=(unshare -m sh -c 'mount -t tmpfs none "$0" && exec "$@"' "$dotnet_home")
fi

line=$(player --version) || fail "--version failed"
[ "$line" = "Paddy Defence $version" ] || fail "--version printed '$line', not 'Paddy Defence $version'"
# Through a link (from a folder on PATH, say) the launcher still finds the game beside itself.
ln -s "$game/paddy-defence" "$work/bin/paddy-defence"
line=$(env -i PATH="$work/bin" HOME="$work/home" paddy-defence --version) || fail "--version through a link failed"
[ "$line" = "Paddy Defence $version" ] || fail "--version through a link printed '$line', not 'Paddy Defence $version'"

# The launcher hands back the game's exit code: 2 for a bad command line.
code=0
player --no-such-option 2>/dev/null || code=$?
[ "$code" -eq 2 ] || fail "a bad command line ended with code $code through the launcher, not 2"

won=$("${hidden[@]}" env -i PATH="$work/bin" HOME="$work/home" "$game/paddy-defence" \
    --headless --autoplay --levels 1 --data-dir "$work/data" | grep -c '"result":"won"') ||
    fail "the unpacked game won no battle without .NET"
echo "check-package: unpacked, won $won headless battle with no dotnet on PATH"

if [ -n "${DISPLAY:-}" ]; then
    # Screenshots are taken once every picture is drawn, through the trimmed SVG libraries.
    player --data-dir "$work/data" --quit-after 6 --screenshot-dir "$work/shots" --screenshot-every 5 2>"$work/window.log" ||
        fail "the window run failed: $(tail -3 "$work/window.log")"
    shot=$(find "$work/shots" -name '*.png' | head -1)
    [ -n "$shot" ] || fail "the window run saved no screenshot"
    # A blank window compresses to a few kilobytes; the drawn menu takes hundreds.
    [ "$(stat -c %s "$shot")" -gt 100000 ] || fail "the window looks blank ($shot)"
    echo "check-package: drew the game's art in a window"
else
    echo "check-package: no display; the window run is left out"
fi

data="$work/home/.local/share"
env -i PATH="$PATH" HOME="$work/home" sh "$game/install.sh" >/dev/null || fail "install.sh failed"
entry="$data/applications/paddy-defence.desktop"
for f in "$entry" "$data"/icons/hicolor/{48x48,128x128,256x256}/apps/paddy-defence.png "$data/icons/hicolor/scalable/apps/paddy-defence.svg"; do
    [ -f "$f" ] || fail "install.sh left out $f"
done
if ! command -v desktop-file-validate >/dev/null 2>&1 && [ "$(id -u)" -eq 0 ]; then
    echo "check-package: installing desktop-file-utils" >&2
    { apt-get install -y -qq desktop-file-utils || { apt-get update -qq && apt-get install -y -qq desktop-file-utils; }; } >/dev/null
fi
desktop-file-validate "$entry" || fail "the installed entry is not valid"
# The entry's Exec line, unescaped as a menu reads it, names the launcher in the unpacked folder.
exec_path=$(sed -n 's/^Exec=//p' "$entry" | sed -e 's/\\\\/\\/g' -e 's/^"\(.*\)"$/\1/' -e 's/\\\(["`$\\]\)/\1/g' -e 's/%%/%/g')
[ "$exec_path" = "$game/paddy-defence" ] || fail "the entry starts '$exec_path', not '$game/paddy-defence'"
env -i PATH="$PATH" HOME="$work/home" sh "$game/uninstall.sh" >/dev/null || fail "uninstall.sh failed"
[ ! -e "$entry" ] || fail "uninstall.sh left the entry in place"
echo "check-package: install.sh put a valid menu entry in place and uninstall.sh took it away"
