#!/usr/bin/env bash
# Builds everything and runs every test. Extra arguments go to "dotnet test".
set -euo pipefail
cd "$(dirname "$0")"

# The tests in the real window need a virtual screen, a pointer, OpenGL and a font with Chinese.
packages=(xvfb xdotool x11-apps libgl1 libgl1-mesa-dri libglx-mesa0 libfontconfig1 fonts-noto-cjk)
if command -v apt-get >/dev/null; then
  missing=()
  for package in "${packages[@]}"; do
    [[ $(dpkg-query -W -f='${db:Status-Status}' "$package" 2>/dev/null) == installed ]] || missing+=("$package")
  done
  if ((${#missing[@]})); then
    echo "Installing ${missing[*]}"
    as_root=(env DEBIAN_FRONTEND=noninteractive)
    ((EUID == 0)) || as_root=(sudo "${as_root[@]}")
    "${as_root[@]}" apt-get update -qq
    "${as_root[@]}" apt-get install -y -qq --no-install-recommends "${missing[@]}" >/dev/null
  fi
fi

dotnet build -c Release --nologo -v quiet
dotnet test -c Release --no-build --nologo "$@"
