#!/usr/bin/env bash
# The frame benchmark: an empty window (clear and swap), the game's fixed road through the dungeon
# and the fight, run interleaved ROUNDS times each at the default render scale and at 100 %, in a
# 1280x720 window under Xvfb. Prints each kind's median of mean, p50 and p99 as multiples of the
# empty window's frame of the same round, the scale it drew at, and the load average.
#   bench/frames.sh [PROGRAM] [ROUNDS] [FRAMES]
# PROGRAM is a built gloomhold (default: the Release build at /tmp/gloomhold-bench, built first).
set -euo pipefail
here=$(cd "$(dirname "$0")/.." && pwd)
program=${1:-}
rounds=${2:-5}
frames=${3:-600}
if [[ -z "$program" ]]; then
  dotnet build "$here/src/desktop" -c Release -o /tmp/gloomhold-bench >/dev/null
  program=/tmp/gloomhold-bench/Gloomhold
fi
work=$(mktemp -d /tmp/gloomhold-bench-XXXXXX)
trap 'rm -rf "$work"' EXIT
run() { # setting kind round
  local dir="$work/$1-$2-$3" args=(--bench-frames "$frames" --uncapped --seed 1 --data-dir "$work/$1-$2-$3")
  [[ $1 == 100 ]] && args+=(--render-scale 100)
  case $2 in
    empty) args+=(--empty-window) ;;
    fight) args+=(--scene fight) ;;
  esac
  mkdir -p "$dir"
  xvfb-run -a -s "-screen 0 1280x720x24" "$program" "${args[@]}" 2>/dev/null | grep '^bench frames' | sed "s/^/$1 $2 $3 /"
}
load_before=$(cut -d' ' -f1-3 /proc/loadavg)
for setting in default 100; do
  for ((r = 1; r <= rounds; r++)); do
    for kind in empty game fight; do run "$setting" "$kind" "$r"; done
  done
done >"$work/lines"
load_after=$(cut -d' ' -f1-3 /proc/loadavg)
python3 - "$work/lines" "$load_before" "$load_after" <<'PY'
import re, statistics, sys
rows = {}
for line in open(sys.argv[1]):
    setting, kind, rnd = line.split()[:3]
    mean, p50, p99, scale = (float(x) for x in re.findall(r"mean ([\d.]+) ms, p50 ([\d.]+) ms, p99 ([\d.]+) ms, scale (\d+)", line)[0])
    triangles = re.findall(r"triangles (\d+)", line)
    rows[(setting, kind, rnd)] = (mean, p50, p99, scale, float(triangles[0]) if triangles else 0.0)
print(f"load average {sys.argv[2]} before, {sys.argv[3]} after")
print(f"{'setting':8} {'kind':6} {'runs':>4} {'mean ms':>8} {'mean x':>7} {'p50 x':>6} {'p99 x':>6} {'p99 ms':>7} {'scale %':>7} {'triangles':>9}")
for setting in ("default", "100"):
    for kind in ("empty", "game", "fight"):
        got = [(k[2], v) for k, v in rows.items() if k[0] == setting and k[1] == kind]
        if not got:
            continue
        ratios = [[v[i] / rows[(setting, "empty", r)][0] for r, v in got if (setting, "empty", r) in rows] for i in range(3)]
        med = lambda i: statistics.median(v[i] for _, v in got)
        print(f"{setting:8} {kind:6} {len(got):4} {med(0):8.2f} {statistics.median(ratios[0]):7.2f} {statistics.median(ratios[1]):6.2f} "
              f"{statistics.median(ratios[2]):6.2f} {med(2):7.2f} {med(3):7.0f} {med(4):9.0f}")
PY
