#!/usr/bin/env bash
# Builds everything and runs every test. Extra arguments go to "dotnet test".
set -euo pipefail
cd "$(dirname "$0")"

# The tests in the real window need a virtual screen, a window manager, a pointer, OpenGL and a font with Chinese;
# the Wayland and PipeWire libraries that every desktop has, so that they meet what those write of themselves; and a
# tracer that fails the system's calls.
.ci/apt-install xvfb openbox x11-utils xdotool x11-apps libgl1 libgl1-mesa-dri libglx-mesa0 libfontconfig1 fonts-noto-cjk \
  libwayland-egl1 libwayland-cursor0 libpipewire-0.3-0 strace

dotnet build -c Release --nologo -v quiet
dotnet test -c Release --no-build --nologo "$@"
