#!/usr/bin/env bash
# Screenshots of the benchmark's road at fixed frames of the game scene (counted from its first frame,
# so the loading screen's pace does not move them), at 100 % so the scale cannot differ, for two
# builds, and the number of pixels that differ between each pair:
#   bench/shots.sh BEFORE_PROGRAM AFTER_PROGRAM OUT_DIR FRAME...
set -euo pipefail
here=$(cd "$(dirname "$0")" && pwd)
before=$1 after=$2 out=$3; shift 3
mkdir -p "$out"
shot() { # program name frame
  local dir; dir=$(mktemp -d /tmp/gloomhold-shot-XXXXXX)
  xvfb-run -a -s "-screen 0 1280x720x24" "$1" --bench-frames "$3" --uncapped --seed 1 --render-scale 100 \
    --screenshot "$out/$2-$3.png" --data-dir "$dir" >/dev/null 2>&1
  rm -rf "$dir"
}
for frame in "$@"; do
  shot "$before" before "$frame"
  shot "$after" after "$frame"
  echo "frame $frame: $(python3 "$here/pixeldiff.py" "$out/before-$frame.png" "$out/after-$frame.png" "$out/diff-$frame.png") pixels differ"
done
