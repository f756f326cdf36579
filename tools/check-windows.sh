#!/usr/bin/env bash
# Checks the Windows archive as a player would start it, under Wine: bash tools/check-windows.sh [ARCHIVE]
# Without ARCHIVE it builds one with package.sh. It needs a display (run it under xvfb-run, with a
# screen larger than 1280x720), xdotool, and Wine, which it installs from Debian (wine, wine64) when
# run as root; otherwise it exits with code 77, checking nothing. In a fresh Wine prefix the unpacked PaddyDefence.exe must print its version, win a
# headless battle, play in a window with the built-in player (drawn, not black, the Vietnamese texts
# with the game's own font), and take clicks whose press and release come together.
set -euo pipefail
cd "$(dirname "${BASH_SOURCE[0]}")/.."

fail() {
    echo "check-windows: $*" >&2
    exit 1
}

[ -n "${DISPLAY:-}" ] || fail "no display: run it under xvfb-run"
command -v xdotool >/dev/null 2>&1 || fail "xdotool is missing"
missing=()
command -v wine >/dev/null 2>&1 || missing+=(wine wine64)
command -v unzip >/dev/null 2>&1 || missing+=(unzip)
if [ "${#missing[@]}" -gt 0 ]; then
    if [ "$(id -u)" -ne 0 ] || ! command -v apt-get >/dev/null 2>&1; then
        # Exit code 77: nothing was checked, which the test run counts as skipped.
        echo "check-windows: ${missing[*]} missing and this is not root; install Debian's ${missing[*]}" >&2
        exit 77
    fi
    echo "check-windows: installing ${missing[*]}" >&2
    { apt-get install -y -qq --no-install-recommends "${missing[@]}" ||
        { apt-get update -qq && apt-get install -y -qq --no-install-recommends "${missing[@]}"; }; } >/dev/null
fi

archive=${1:-}
if [ -z "$archive" ]; then
    archive=$(bash tools/package.sh win-x64 | tail -1 | cut -d' ' -f1)
fi
archive=$(readlink -f "$archive")
version=$(dotnet msbuild src/Paddy.Desktop -nologo -getProperty:Version)

work=$(mktemp -d)
export WINEPREFIX=$work/prefix WINEDEBUG=-all
# No prompts for Wine's own .NET and browser in the fresh prefix: the game needs neither.
export WINEDLLOVERRIDES="mscoree,mshtml="
cleanup() {
    wineserver -k 2>/dev/null || true
    rm -rf "$work"
}
trap cleanup EXIT

(cd "$work" && unzip -q "$archive")
folder=$work/paddy-defence
exe=$folder/PaddyDefence.exe
listing=$(cd "$folder" && ls -A | tr '\n' ' ')
[ "$listing" = "LICENSE PaddyDefence.exe README.txt THIRD-PARTY-NOTICES.txt " ] ||
    fail "the folder holds '$listing', not the exe and its papers alone"

# game ARGS...: the game under Wine; its line breaks are Windows' own.
game() {
    wine "$exe" "$@"
}

line=$(game --version | tr -d '\r') || fail "--version failed"
[ "$line" = "Paddy Defence $version" ] || fail "--version printed '$line', not 'Paddy Defence $version'"
echo "check-windows: $line"

won=$(game --headless --autoplay --levels 1 --seed 1 --data-dir 'C:\paddy\headless' | tr -d '\r' | grep '"result":"won"') ||
    fail "the headless battle was not won"
echo "check-windows: headless $won"

# The built-in player in the window, in Vietnamese, through the menus into a battle.
shots=$work/shots
mkdir -p "$shots"
game --autoplay --levels 1 --lang vi --data-dir 'C:\paddy\window' --quit-after 14 \
    --screenshot-dir "$(winepath -w "$shots")" --screenshot-every 7 2>"$work/window.log" ||
    fail "the window run failed: $(grep -v '^ALSA' "$work/window.log" | tail -3)"
! grep -q "built-in font" "$work/window.log" || fail "the window drew with raylib's font, which has no Vietnamese letters"
count=0
for shot in "$shots"/*.png; do
    [ -f "$shot" ] || fail "the window run saved no screenshot"
    # A black or blank window compresses to a few kilobytes; the drawn game takes hundreds.
    [ "$(stat -c %s "$shot")" -gt 100000 ] || fail "the window looks blank ($(basename "$shot"))"
    count=$((count + 1))
done
[ -n "${PADDY_KEEP_SHOTS:-}" ] && cp "$shots"/*.png "$PADDY_KEEP_SHOTS/"
echo "check-windows: the built-in player played in a window; $count screenshots drawn"

# Clicks as a touchpad's tap makes them, press and release in one go: the window procedure's hook must
# see them, since raylib's per-frame state does not.
PADDY_REPORT_STATE=1 game --lang vi --data-dir 'C:\paddy\clicks' --quit-after 30 2>"$work/clicks.log" &
played=$!
# until_said WHAT PATTERN: waits for the state report to say PATTERN after the last tap.
said=0
until_said() {
    local tries=0
    until tail -n +$((said + 1)) "$work/clicks.log" | grep -q "$2"; do
        tries=$((tries + 1))
        [ "$tries" -lt 300 ] || fail "the window never showed $1"
        kill -0 "$played" 2>/dev/null || fail "the window ended before it showed $1: $(grep -v '^ALSA' "$work/clicks.log" | tail -3)"
        sleep 0.1
    done
}
# tap NAME: a press and release at once on a shown target, by its place in the last list of targets.
tap() {
    local at x y
    at=$(grep 'paddy: targets' "$work/clicks.log" | tail -1 | tr ';' '\n' | sed -n "s/^.*$1@\([0-9]*\),\([0-9]*\)\$/\1 \2/p")
    [ -n "$at" ] || fail "no target '$1' on the screen"
    read -r x y <<<"$at"
    eval "$(xdotool getwindowgeometry --shell "$window")"
    said=$(wc -l <"$work/clicks.log")
    xdotool mousemove $((X + x * WIDTH / 1280)) $((Y + y * HEIGHT / 720))
    sleep 0.2
    xdotool mousedown 1 mouseup 1
}
until_said "the menu" "Play Button@"
window=$(xdotool search --onlyvisible --name "^Paddy Defence" | head -1)
[ -n "$window" ] || fail "no window named Paddy Defence"
tap "Play Button"
until_said "level selection after a tap on Play" "state scene=2 "
tap "Back"
until_said "the menu again after a tap on Back" "state scene=1 "
kill "$played" 2>/dev/null || true
echo "check-windows: two taps, press and release at once, were taken"
