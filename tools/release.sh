#!/usr/bin/env bash
# Makes a release in dist/: bash tools/release.sh
# The four archives (tools/package.sh for each system), SHA256SUMS over them, and release notes named
# after the version in Directory.Build.props, with the commits since the last release's tag (vVERSION),
# or the whole history when there is none. Works from a fresh clone: the archives' tools are installed
# as package.sh installs them.
set -euo pipefail
cd "$(dirname "${BASH_SOURCE[0]}")/.."

export DOTNET_NOLOGO=1 DOTNET_CLI_TELEMETRY_OPTOUT=1 DOTNET_SKIP_FIRST_TIME_EXPERIENCE=1
version=$(dotnet msbuild src/Paddy.Desktop -nologo -getProperty:Version)
mkdir -p dist
archives=()
for rid in linux-x64 win-x64 osx-arm64 osx-x64; do
    archives+=("$(bash tools/package.sh "$rid" | tail -1 | cut -d' ' -f1)")
done

(cd dist && sha256sum "${archives[@]#dist/}") >dist/SHA256SUMS

# The previous release is the newest version tag that is not this version's own.
since=$(git describe --tags --abbrev=0 --match 'v*' --exclude "v$version" HEAD 2>/dev/null || true)
notes=dist/paddy-defence-$version-release-notes.md
{
    echo "# Paddy Defence $version"
    echo
    echo "Download the archive for your system; README.txt inside it says how to start the game, where"
    echo "your progress is kept and how to uninstall."
    echo
    echo "| system | archive |"
    echo "| --- | --- |"
    echo "| Linux (x86-64) | \`${archives[0]#dist/}\` |"
    echo "| Windows (x86-64) | \`${archives[1]#dist/}\` |"
    echo "| macOS, Apple silicon | \`${archives[2]#dist/}\` |"
    echo "| macOS, Intel | \`${archives[3]#dist/}\` |"
    echo
    echo "Check a download against SHA256SUMS: \`sha256sum --ignore-missing -c SHA256SUMS\` on Linux, \`shasum -a 256 --ignore-missing -c SHA256SUMS\` on macOS, \`Get-FileHash ARCHIVE\` in PowerShell on Windows."
    echo
    if [ -n "$since" ]; then echo "## Changes since ${since#v}"; else echo "## Changes"; fi
    echo
    git log --no-merges --format='- %s' ${since:+"$since..HEAD"}
} >"$notes"

for file in "${archives[@]}" dist/SHA256SUMS "$notes"; do echo "$file"; done
