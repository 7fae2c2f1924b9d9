#!/usr/bin/env bash
# Kills the real game N times (default 500) while it buys drone levels and books runs, and checks
# after every kill that the profile on disk is the state after some whole operation.
# Usage: tools/crash-test.sh [N]      (Linux)
set -euo pipefail
kills="${1:-500}"
case "$kills" in ''|*[!0-9]*|0) echo "usage: $0 [number of kills, at least 1]" >&2; exit 2 ;; esac
root="$(cd "$(dirname "$0")/.." && pwd)"
report="$(mktemp)"
trap 'rm -f "$report"' EXIT
status=0
WELDWING_CRASH_KILLS="$kills" WELDWING_CRASH_REPORT="$report" \
  dotnet test "$root/tests/Desktop.Tests" --filter "FullyQualifiedName~CrashHarnessTests" --logger "console;verbosity=minimal" \
  || status=$?
if [ -s "$report" ]; then cat "$report"; else echo "crash test did not run to a report (exit $status)" >&2; fi
exit "$status"
