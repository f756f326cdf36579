#!/usr/bin/env bash
# Fuzzes the game's readers with AFL++ through SharpFuzz: bash tests/Paddy.Fuzz/fuzz.sh [TARGET] [SECONDS]
# TARGET is prefs (the preference file), replay (a replay file), mod (a campaign's levels.json and
# plants.json) or all (the default, one after the other); each runs SECONDS (600 unless given).
# Installs afl++ (Debian, as root) and the SharpFuzz instrumenter when missing, instruments a copy of
# the harness (the engine, the game, its content and System.Text.Json), and leaves AFL's output in
# tests/Paddy.Fuzz/bin/findings/TARGET (crashes/ holds any finding).
# Replay inputs by hand with: dotnet tests/Paddy.Fuzz/bin/Release/net10.0/Paddy.Fuzz.dll TARGET FILE...
set -euo pipefail

here="$(cd "$(dirname "${BASH_SOURCE[0]}")" && pwd)"
target=all
if [[ "${1:-}" =~ ^(prefs|replay|mod|all)$ ]]; then
    target=$1
    shift
fi
seconds="${1:-600}"
out="$here/bin/fuzz"
tools="$here/bin/tools"

export DOTNET_NOLOGO=1 DOTNET_CLI_TELEMETRY_OPTOUT=1

if ! command -v afl-fuzz >/dev/null 2>&1; then
    apt-get update -qq && DEBIAN_FRONTEND=noninteractive apt-get install -y -qq afl++ >/dev/null
fi
if [ ! -x "$tools/sharpfuzz" ]; then
    dotnet tool install SharpFuzz.CommandLine --version 2.3.0 --tool-path "$tools" >/dev/null
fi

rm -rf "$out"
dotnet build "$here/Paddy.Fuzz.csproj" -c Release -v quiet -nologo >/dev/null
cp -r "$here/bin/Release/net10.0" "$out"
for assembly in Paddy.Engine Paddy.Game Paddy.Content System.Text.Json; do
    "$tools/sharpfuzz" "$out/$assembly.dll"
done

# In a container AFL cannot tune the CPU or core dumps, and the instrumentation lives in .NET code, not the binary.
export AFL_SKIP_CPUFREQ=1 AFL_I_DONT_CARE_ABOUT_MISSING_CRASHES=1 AFL_NO_UI=1 AFL_SKIP_BIN_CHECK=1
[ "$target" = all ] && targets=(prefs replay mod) || targets=("$target")
status=0
total=0
for t in "${targets[@]}"; do
    findings="$here/bin/findings/$t"
    rm -rf "$findings"
    mkdir -p "$here/bin/findings"
    echo "fuzzing $t for $seconds s"
    timeout --signal=INT "$((seconds + 30))" \
        afl-fuzz -V "$seconds" -i "$here/seeds/$t" -o "$findings" -t 10000 -m none -- dotnet "$out/Paddy.Fuzz.dll" "$t" || status=$?
    stats="$findings/default/fuzzer_stats"
    if [ -f "$stats" ]; then
        grep -E '^(execs_done|corpus_count|saved_crashes|saved_hangs|run_time) ' "$stats"
    fi
    crashes=$(find "$findings/default/crashes" -type f -name 'id:*' 2>/dev/null | wc -l)
    echo "$t findings: $crashes"
    total=$((total + crashes))
done
if [ "$total" -gt 0 ]; then
    exit 1
fi
exit "$status"
