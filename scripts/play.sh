#!/usr/bin/env bash
# Runs the game. The first time it installs the system libraries the window needs (GL, X11, sound, ICU for the
# money format), through sudo only when not already root, then opens the window. Arguments go to the game
# (for example: scripts/play.sh --scene Scene-Mobile).
set -euo pipefail
cd "$(dirname "$0")/.."

as_root() {
  if [ "$(id -u)" = 0 ]; then "$@"
  elif command -v sudo >/dev/null 2>&1; then sudo "$@"
  else echo "play.sh: need root (or sudo) to install: ${missing[*]}" >&2; return 1
  fi
}

needed=(libgl1 libgl1-mesa-dri libx11-6 libxcursor1 libxrandr2 libxinerama1 libxi6 libxext6 libasound2 libicu-dev)
missing=()
for pkg in "${needed[@]}"; do
  dpkg -s "$pkg" >/dev/null 2>&1 || missing+=("$pkg")
done
if [ ${#missing[@]} -gt 0 ]; then
  echo "play.sh: installing ${missing[*]}"
  as_root apt-get update -qq && as_root apt-get install -y -qq "${missing[@]}" \
    || echo "play.sh: could not install ${missing[*]}; trying to start anyway" >&2
fi

exec dotnet run --project src/Motoca -- "$@"
