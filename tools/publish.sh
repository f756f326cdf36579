#!/usr/bin/env bash
# Publishes a project as the game ships, for one system: bash tools/publish.sh PROJECT RID OUT [msbuild args]
#
# The result is self-contained: it needs no .NET on the player's machine. linux-x64 is compiled to native
# code ahead of time (Native AOT), which starts fastest; the others cannot be compiled that way on Linux
# and are ReadyToRun with tiered PGO instead. Both trim only the assemblies that say they can be trimmed
# (TrimMode=partial): the game's own assemblies look up component methods by name and are kept whole.
set -euo pipefail

if [ $# -lt 3 ]; then
    echo "usage: bash tools/publish.sh PROJECT linux-x64|win-x64|osx-arm64|osx-x64 OUT [msbuild args]" >&2
    exit 2
fi
project=$1 rid=$2 out=$3
shift 3

case $rid in
    linux-x64)
        if ! command -v cc >/dev/null 2>&1 && ! command -v clang >/dev/null 2>&1; then
            echo "publish.sh: Native AOT links with a C compiler; installing gcc" >&2
            if [ "$(id -u)" -ne 0 ]; then echo "publish.sh: not root; install gcc or clang first" >&2; exit 1; fi
            apt-get update -qq && DEBIAN_FRONTEND=noninteractive apt-get install -y -qq gcc >/dev/null
        fi
        kind=(-p:PublishAot=true)
        ;;
    win-x64)
        # One exe: the libraries, native ones too, are inside it (the native ones are unpacked on first start).
        kind=(--self-contained -p:PublishReadyToRun=true -p:TieredPGO=true
            -p:PublishSingleFile=true -p:IncludeAllContentForSelfExtract=true)
        ;;
    osx-arm64 | osx-x64)
        kind=(--self-contained -p:PublishReadyToRun=true -p:TieredPGO=true)
        ;;
    *)
        echo "publish.sh: no such system '$rid' (linux-x64, win-x64, osx-arm64 or osx-x64)" >&2
        exit 2
        ;;
esac

export DOTNET_NOLOGO=1 DOTNET_CLI_TELEMETRY_OPTOUT=1 DOTNET_SKIP_FIRST_TIME_EXPERIENCE=1
dotnet publish "$project" -c Release -r "$rid" "${kind[@]}" \
    -p:PublishTrimmed=true -p:TrimMode=partial -p:DebugType=none -p:StripSymbols=true \
    -nologo -clp:ErrorsOnly -o "$out" "$@"
# Native symbols, debug files and the helpers of debuggers and crash dumps are for developers, not players.
find "$out" \( -name '*.dbg' -o -name '*.pdb' -o -name 'createdump' -o -name 'libmscordaccore.*' -o -name 'libmscordbi.*' \) -delete
