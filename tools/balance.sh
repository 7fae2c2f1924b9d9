#!/usr/bin/env bash
# Prints a seed table of piloted headless runs: wave reached, bosses defeated, cleared, level, peak blocks.
# Usage: tools/balance.sh [DRONE LEVEL] [FIRST LAST] [SECONDS]   e.g. tools/balance.sh 3 10 1 20 1800
# (defaults: drone 0 at level 0, seeds 1-10, 1800 s). Build first: dotnet build src/Desktop -c Release
set -euo pipefail
drone=${1:-0} level=${2:-0} first=${3:-1} last=${4:-10} seconds=${5:-1800}
root=$(cd "$(dirname "$0")/.." && pwd)
work=$(mktemp -d)
trap 'rm -rf "$work"' EXIT
run() {
    local seed=$1 dir="$work/$1"
    mkdir -p "$dir"
    printf '{"ints":{"droneID":%d,"sideLevel[%d]":%d},"floats":{}}\n' "$drone" "$drone" "$level" > "$dir/profile.json"
    dotnet "$root/src/Desktop/bin/Release/net10.0/Weldwing.dll" --headless --scene GameScene --autoplay \
        --seconds "$seconds" --seed "$seed" --data-dir "$dir" 2>/dev/null | tail -n 1 > "$dir/out.json"
}
export -f run; export work drone level seconds root
seq "$first" "$last" | xargs -P "${JOBS:-6}" -I{} bash -c 'run {}'
echo "drone $drone level $level, $seconds s"
echo "| seed | wave | bosses | cleared | level | peak blocks | game s |"
echo "|---|---|---|---|---|---|---|"
for seed in $(seq "$first" "$last"); do
    python3 -c 'import json,sys; d=json.load(open(sys.argv[1])); print("| %s | %d | %d | %s | %d | %d | %.0f |" % (d["seed"], d["wave"], d["bossesDefeated"], "yes" if d["cleared"] else "no", d["level"], d["peakBlocks"], d["gameSeconds"]))' "$work/$seed/out.json"
done
