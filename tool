#!/usr/bin/env bash
# The developers' tools. See ./tool --help.
set -euo pipefail
source "$(dirname "$0")/scripts/common.sh"

need_packages "${drawing_packages[@]}"
if [ "${1:-}" = bench ]; then
  # The bench opens the real window, on a display of its own.
  need_packages "${window_packages[@]}" xvfb
fi
build tools/Qingya.Tool.csproj
if [ "${1:-}" = bench ]; then
  # The bench starts the program as ./play starts it: published, with its assemblies compiled ahead of time.
  publish_program
fi
exec dotnet "$root/artifacts/bin/Qingya.Tool/release/Qingya.Tool.dll" "$@"
