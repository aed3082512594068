#!/usr/bin/env bash
# Installs what the tests need beyond the .NET SDK: a virtual X display, input and screenshot
# tools for the end-to-end tests, Mesa's software OpenGL, OpenAL, and the tools the storage tests
# use to make a small full or read-only file system. Does nothing when everything is present.
set -euo pipefail

packages=(
  xvfb xauth x11-utils xdotool imagemagick
  libgl1 libgl1-mesa-dri libegl1 libglx-mesa0
  libopenal1
  e2fsprogs util-linux mount
  procps
)

missing=()
for p in "${packages[@]}"; do
  dpkg-query -W -f='${Status}' "$p" 2>/dev/null | grep -q "install ok installed" || missing+=("$p")
done
if [[ ${#missing[@]} -eq 0 ]]; then
  exit 0
fi

sudo=""
if [[ $(id -u) -ne 0 ]]; then
  sudo="sudo"
fi
echo "installing: ${missing[*]}" >&2
export DEBIAN_FRONTEND=noninteractive
$sudo apt-get update -qq
$sudo apt-get install -y -qq --no-install-recommends "${missing[@]}" >/dev/null
