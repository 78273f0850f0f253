#!/usr/bin/env bash
# Checks formatting, builds and runs every test, those in a real window included.
set -euo pipefail
cd "$(dirname "$0")"

# The window tests run on a virtual screen, click with xdotool, list windows with xwininfo and watch them with xev.
if command -v dpkg >/dev/null; then
  missing=()
  for package in xvfb libgl1 libglx-mesa0 libgl1-mesa-dri xdotool x11-utils; do
    dpkg -s "$package" >/dev/null 2>&1 || missing+=("$package")
  done
  if ((${#missing[@]})); then
    as_root=()
    ((EUID == 0)) || as_root=(sudo)
    "${as_root[@]}" apt-get update -qq
    "${as_root[@]}" env DEBIAN_FRONTEND=noninteractive apt-get install -y -qq "${missing[@]}"
  fi
fi

# The formatter does not look at the length of lines.
if grep -rnE --include='*.cs' --exclude-dir=bin --exclude-dir=obj '^.{131,}' src tests tools; then
  echo "These lines are longer than 130 characters." >&2
  exit 1
fi

dotnet restore
dotnet format --verify-no-changes --no-restore
dotnet build -c Release --no-restore
dotnet test -c Release --no-build
