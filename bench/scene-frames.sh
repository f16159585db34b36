#!/usr/bin/env bash
# Frame-time runner: for each scene named on the command line, standing at the start and played
# by the autoplay, the headless update+physics cost (mean, worst 1 %, worst) and allocation per
# frame, and the windowed frame rate and worst 1 % at 1280 x 720 under Xvfb and Mesa with the
# frame rate uncapped. Prints two Markdown table rows per scene; a race the autoplay wins before
# FRAMES frames is measured over the frames it played.
# Usage: bench/scene-frames.sh "Race 1" "Race 2" ...   (FRAMES=1200 RUNS=3 to change the run;
# QUALITY=low|medium|high draws the windowed runs at that quality instead of the measured one;
# QUALITIES="low medium" draws each windowed run at each of them in turn, one row per quality, with
# each row's frame time and CPU time against the first quality's)
set -euo pipefail
cd "$(dirname "$0")/.."
frames="${FRAMES:-1200}"
runs="${RUNS:-3}"
dotnet build -c Release src/App -v quiet -nologo >/dev/null
app=src/App/bin/Release/net10.0/ParkourRaces.dll
data="$(mktemp -d)"
# A display number no other X server holds.
n=120
while [ -e "/tmp/.X$n-lock" ]; do n=$((n + 1)); done
display=":$n"
Xvfb "$display" -screen 0 1920x1080x24 -nolisten tcp -noreset >/dev/null 2>&1 &
xvfb=$!
trap 'kill $xvfb 2>/dev/null; rm -rf "$data"' EXIT
sleep 1

# The median of the runs' values of one field of the stats line.
median() { sort -g | awk '{ v[NR] = $1 } END { print v[int((NR + 1) / 2)] }'; }
field() { sed -E "s/.*$1: ([0-9.]+).*/\1/"; }

qualities=(); [ -n "${QUALITY:-}" ] && qualities=("$QUALITY")
[ -n "${QUALITIES:-}" ] && read -r -a qualities <<< "$QUALITIES"
[ ${#qualities[@]} -eq 0 ] && qualities=(measured)

echo "| scene | play | quality | headless mean (ms) | headless worst 1 % (ms) | headless worst (ms) | bytes per frame | windowed fps | windowed worst 1 % (ms) | frame time ÷ first quality's | windowed CPU per frame (ms) | CPU ÷ first quality's |"
echo "|---|---|---|---:|---:|---:|---:|---:|---:|---:|---:|---:|"
for scene in "$@"; do
  for play in standing autoplay; do
    extra=(); [ "$play" = autoplay ] && extra=(--autoplay)
    headless=()
    declare -A windowed=()
    for ((i = 0; i < runs; i++)); do
      # An autoplay that runs out of frames exits 3; its figures still count.
      headless+=("$( (dotnet "$app" --headless --scene "$scene" "${extra[@]}" --frames "$frames" --stats --data-dir "$data" 2>/dev/null || true) | grep '^frames:')")
      # The qualities take turns within a run, so a change in the machine's load falls on all of them.
      for q in "${qualities[@]}"; do
        quality=(); [ "$q" != measured ] && quality=(--quality "$q")
        line="$( (LP_NUM_THREADS=8 DISPLAY="$display" /usr/bin/time -o "$data/cpu" -f '%U %S' dotnet "$app" --scene "$scene" "${extra[@]}" "${quality[@]}" --frames "$frames" --stats --uncapped --data-dir "$data" 2>/dev/null || true) | grep '^frames:')"
        # The process's CPU time (its own threads and llvmpipe's) per frame: steadier than the frame rate on a busy machine.
        # (time's last line: a run that exits with 3 is preceded by a line saying so.)
        cpu=$(tail -n 1 "$data/cpu" | awk -v n="$(echo "$line" | field 'frames')" '{ if (n > 0) printf "%.2f", ($1 + $2) * 1000 / n }')
        windowed[$q]+="$line, cpu per frame: $cpu"$'\n'
      done
    done
    mean=$(printf '%s\n' "${headless[@]}" | field 'update\+physics mean' | median)
    percent=$(printf '%s\n' "${headless[@]}" | field 'worst 1 %' | median)
    worst=$(printf '%s\n' "${headless[@]}" | field 'worst' | median)
    bytes=$(printf '%s\n' "${headless[@]}" | field 'allocated per frame \(second half\)' | median)
    firstFps=""
    for q in "${qualities[@]}"; do
      fps=$(printf '%s' "${windowed[$q]}" | grep '^frames:' | field 'frames per second \(second half\)' | median)
      windowedPercent=$(printf '%s' "${windowed[$q]}" | grep '^frames:' | field 'worst 1 %' | median)
      cpu=$(printf '%s' "${windowed[$q]}" | grep '^frames:' | field 'cpu per frame' | median)
      [ -z "$firstFps" ] && firstFps=$fps && firstCpu=$cpu
      ratio=$(awk -v a="$firstFps" -v b="$fps" 'BEGIN { if (b > 0) printf "%.2f", a / b; else print "-" }')
      cpuRatio=$(awk -v a="$firstCpu" -v b="$cpu" 'BEGIN { if (a > 0) printf "%.2f", b / a; else print "-" }')
      echo "| $scene | $play | $q | $mean | $percent | $worst | $bytes | $fps | $windowedPercent | $ratio | $cpu | $cpuRatio |"
    done
    unset windowed
  done
done
