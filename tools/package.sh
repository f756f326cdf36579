#!/usr/bin/env bash
# Builds the archive a player downloads, for one system:
#   bash tools/package.sh linux-x64|win-x64|osx-arm64|osx-x64
# and writes dist/paddy-defence-VERSION-RID.tar.gz (.zip for Windows and macOS). All four build on Linux.
# Each holds one folder, paddy-defence, with the game's papers (README.txt, LICENSE,
# THIRD-PARTY-NOTICES.txt) beside the game: for Linux a launcher, icons, install.sh/uninstall.sh and
# the program under lib/; for Windows PaddyDefence.exe (one file, icon inside); for macOS
# "Paddy Defence.app". Missing tools (librsvg2-bin for the icons, icoutils or icnsutils, zip, jq) are
# installed when run as root.
set -euo pipefail
cd "$(dirname "${BASH_SOURCE[0]}")/.."

rid=${1:-}
case $rid in
    linux-x64 | win-x64 | osx-arm64 | osx-x64) ;;
    *) echo "usage: bash tools/package.sh linux-x64|win-x64|osx-arm64|osx-x64" >&2; exit 2 ;;
esac

# need COMMAND PACKAGE: installs Debian's PACKAGE when COMMAND is missing.
need() {
    command -v "$1" >/dev/null 2>&1 && return
    if [ "$(id -u)" -ne 0 ] || ! command -v apt-get >/dev/null 2>&1; then
        echo "package.sh: $1 is missing; install $2" >&2
        exit 1
    fi
    echo "package.sh: installing $2" >&2
    { apt-get install -y -qq "$2" || { apt-get update -qq && apt-get install -y -qq "$2"; }; } >/dev/null
}
need rsvg-convert librsvg2-bin
need jq jq
case $rid in
    win-x64) need icotool icoutils; need zip zip ;;
    osx-*) need png2icns icnsutils; need zip zip ;;
esac

export DOTNET_NOLOGO=1 DOTNET_CLI_TELEMETRY_OPTOUT=1 DOTNET_SKIP_FIRST_TIME_EXPERIENCE=1
version=$(dotnet msbuild src/Paddy.Desktop -nologo -getProperty:Version)
name=paddy-defence-$version-$rid
svg=src/Paddy.Content/Art/ui/game_icon.svg
work=$(mktemp -d)
trap 'rm -rf "$work"' EXIT
mkdir -p dist
root=$work/paddy-defence

# pngs DIR SIZE...: the icon drawn at each size as DIR/SIZE.png.
pngs() {
    local dir=$1 size
    shift
    mkdir -p "$dir"
    for size in "$@"; do rsvg-convert -w "$size" -h "$size" "$svg" -o "$dir/$size.png"; done
}

# papers SYSTEM: README.txt (how to start, where progress is kept, how to uninstall, the controls),
# LICENSE and THIRD-PARTY-NOTICES.txt into the folder. Run after the publish, which restores the
# packages the notices are read from.
papers() {
    {
        printf 'Paddy Defence %s\n\n' "$version"
        cat "tools/papers/README-$1.txt"
        printf '\n'
        cat tools/papers/controls.txt
    } >"$root/README.txt"
    cp LICENSE "$root/LICENSE"
    bash tools/notices.sh "$rid" >"$root/THIRD-PARTY-NOTICES.txt"
}

case $rid in
    linux-x64)
        bash tools/publish.sh src/Paddy.Desktop "$rid" "$root/lib"
        mv "$root/lib/Paddy.Desktop" "$root/lib/PaddyDefence"
        cp tools/linux/paddy-defence tools/linux/install.sh tools/linux/uninstall.sh "$root/"
        # The menu entry's template, which install.sh completes: no entry is left in the folder that a
        # file manager would offer to open. The window's class is its title, so that docks match the
        # window to the entry.
        sed "s/@WMCLASS@/Paddy Defence $version/" tools/linux/paddy-defence.desktop >"$root/lib/paddy-defence.desktop.in"
        pngs "$work/png" 48 128 256
        mkdir -p "$root/icons"
        cp "$svg" "$root/icons/paddy-defence.svg"
        for size in 48 128 256; do cp "$work/png/$size.png" "$root/icons/paddy-defence-$size.png"; done
        papers linux
        archive=dist/$name.tar.gz
        tar -C "$work" -czf "$archive" paddy-defence
        ;;
    win-x64)
        pngs "$work/png" 16 24 32 48 64 256
        icotool -c -o "$work/PaddyDefence.ico" "$work"/png/{16,24,32,48,64}.png -r "$work/png/256.png"
        bash tools/publish.sh src/Paddy.Desktop "$rid" "$work/publish" -p:ApplicationIcon="$work/PaddyDefence.ico"
        mkdir -p "$root"
        mv "$work/publish/Paddy.Desktop.exe" "$root/PaddyDefence.exe"
        papers windows
        # Notepad reads either, but line breaks of the system's own open everywhere.
        for paper in README.txt LICENSE THIRD-PARTY-NOTICES.txt; do sed -i 's/$/\r/' "$root/$paper"; done
        archive=dist/$name.zip
        rm -f "$archive"
        (cd "$work" && zip -qr9 - paddy-defence) >"$archive"
        ;;
    osx-*)
        contents="$root/Paddy Defence.app/Contents"
        bash tools/publish.sh src/Paddy.Desktop "$rid" "$contents/MacOS"
        mv "$contents/MacOS/Paddy.Desktop" "$contents/MacOS/PaddyDefence"
        # The oldest macOS that every native library in the app was built for.
        minimum=$(dotnet run tools/macos/minimum-version.cs -- "$contents/MacOS")
        sed -e "s/@VERSION@/$version/g" -e "s/@MINIMUM@/$minimum/g" tools/macos/Info.plist >"$contents/Info.plist"
        pngs "$work/png" 16 32 48 128 256 512
        mkdir -p "$contents/Resources"
        png2icns "$contents/Resources/PaddyDefence.icns" "$work"/png/{16,32,48,128,256,512}.png >/dev/null
        papers macos
        sed -i "s/@MACOS@/$minimum/" "$root/README.txt"
        # zip keeps the programs' execute bits, which Finder's Archive Utility restores.
        archive=dist/$name.zip
        rm -f "$archive"
        (cd "$work" && zip -qry9 - paddy-defence) >"$archive"
        ;;
esac

echo "$archive $(du -h "$archive" | cut -f1)"
