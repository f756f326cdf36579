#!/usr/bin/env bash
# Writes THIRD-PARTY-NOTICES.txt for the game as published for one system: bash tools/notices.sh RID
# (on standard output). It lists what the archive ships besides the game's own code: the font, the .NET
# runtime, raylib, and every NuGet package whose files are copied into the build, each with the licence
# files that come in its package, or with the standard text of the licence its package names when it
# brings no file. A package naming a licence that tools/papers/licenses has no text for stops the script.
# Run it after tools/publish.sh for the same system, so that the packages are restored for it.
set -euo pipefail
cd "$(dirname "${BASH_SOURCE[0]}")/.."

rid=${1:?usage: bash tools/notices.sh RID}
project=src/Paddy.Desktop
props=$(dotnet msbuild "$project" -nologo -getProperty:BundledNETCoreAppPackageVersion -getProperty:NuGetPackageRoot)
runtime_version=$(jq -r .Properties.BundledNETCoreAppPackageVersion <<<"$props")
packages=$(jq -r .Properties.NuGetPackageRoot <<<"$props")
case $rid in
    linux-x64) runtime_pack=microsoft.netcore.app.runtime.nativeaot.$rid ;;
    *) runtime_pack=microsoft.netcore.app.runtime.$rid ;;
esac

# part TITLE FILE...: one part of the notices, its files one after the other.
part() {
    local title=$1 file
    shift
    printf '\n%s\n%s\n\n' "$(printf '=%.0s' {1..100})" "$title"
    for file in "$@"; do
        tr -d '\r' <"$file"
        printf '\n'
    done
}

echo "Paddy Defence ships with the following software by others, each under its own licence."

part "Be Vietnam Pro, the font of the game's texts: SIL Open Font License 1.1" "$project/Text/Fonts/OFL.txt"

runtime_dir=$packages$runtime_pack/$runtime_version
[ -d "$runtime_dir" ] || { echo "notices.sh: $runtime_dir is missing; publish for $rid first" >&2; exit 1; }
part ".NET runtime $runtime_version: MIT" "$runtime_dir/LICENSE.TXT" "$runtime_dir/THIRD-PARTY-NOTICES.TXT"

part "raylib, the native library inside Raylib-cs: zlib
Copyright (c) 2013-2024 Ramon Santamaria (@raysan5)" tools/papers/licenses/Zlib.txt

# The packages whose files the build copies, as NuGet restored them for this system.
items=$(dotnet msbuild "$project" -nologo -t:ResolvePackageAssets -p:Configuration=Release -p:RuntimeIdentifier="$rid" \
    -p:SelfContained=true -getItem:RuntimeCopyLocalItems -getItem:NativeCopyLocalItems)
while read -r id version; do
    dir=$packages${id,,}/$version
    nuspec=$dir/${id,,}.nuspec
    licence=$(sed -n 's:.*<license type="expression">\(.*\)</license>.*:\1:p' "$nuspec")
    copyright=$(sed -n 's:.*<copyright>\(.*\)</copyright>.*:\1:p' "$nuspec")
    [ -n "$copyright" ] || copyright="Copyright (c) $(sed -n 's:.*<authors>\(.*\)</authors>.*:\1:p' "$nuspec")"
    mapfile -t files < <(find "$dir" -maxdepth 1 -type f \( -iname 'license*' -o -iname 'third-party-notices*' \) | sort)
    if [ "${#files[@]}" -eq 0 ]; then
        text=tools/papers/licenses/$licence.txt
        [ -f "$text" ] || { echo "notices.sh: $id names the licence '$licence', which tools/papers/licenses has no text for" >&2; exit 1; }
        files=("$text")
    fi
    part "$id $version: ${licence:-see below}
$copyright" "${files[@]}"
done < <(jq -r '.Items[][] | "\(.NuGetPackageId) \(.NuGetPackageVersion)"' <<<"$items" | sort -u)
