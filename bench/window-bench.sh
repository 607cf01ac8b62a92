#!/usr/bin/env bash
# Runs the window benchmarks on a private virtual screen: bench/window-bench.sh frames [--size 1080x1920]
# or bench/window-bench.sh startup. Needs Xvfb (scripts/window-test-deps.sh).
set -euo pipefail
cd "$(dirname "$0")/.."
dotnet build -c Release bench/Phagefire.WindowBench --nologo -v q >/dev/null
W=$(mktemp -d)
Xvfb -displayfd 3 -screen 0 1080x1920x24 -nolisten tcp 3>"$W/display" 2>/dev/null & XPID=$!
trap 'kill $XPID; rm -rf "$W"' EXIT
until [ -s "$W/display" ]; do sleep 0.05; done
DISPLAY=:$(cat "$W/display") dotnet bench/Phagefire.WindowBench/bin/Release/net10.0/Phagefire.WindowBench.dll "$@"
