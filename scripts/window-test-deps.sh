#!/bin/sh
# Installs what the window tests (tests/Phagefire.Tests/Desktop) and a look at the game on a
# machine without a monitor need, on Debian 12: a virtual X screen, input and screenshot tools,
# a private sound server, a TrueType font, and the GL/X11 libraries raylib's GLFW loads at run time
# (software rendering through Mesa's llvmpipe). Run as root.
set -eu
apt-get update
apt-get install -y --no-install-recommends \
  xvfb xdotool imagemagick \
  pulseaudio pulseaudio-utils sox \
  fontconfig fonts-dejavu-core \
  libgl1 libglx-mesa0 libgl1-mesa-dri libegl1 \
  libx11-6 libx11-xcb1 libxext6 libxrender1 libxrandr2 libxinerama1 libxcursor1 libxi6 libxxf86vm1 \
  libpulse0 libasound2
