#!/usr/bin/env bash
# Installs what the window tests need, then runs every test. Arguments go to the test runner.
set -euo pipefail
cd "$(dirname "$0")"

# The window tests run the real game on an X server of their own, in software and on emulated GL.
packages=(xvfb xdotool x11-apps libx11-6 libgl1 libglx-mesa0 libgl1-mesa-dri libxcursor1 libxext6 libxfixes3 libxi6 libxrandr2)
if command -v apt-get >/dev/null; then
  installed=$(dpkg-query -W -f '${db:Status-Status}\n' "${packages[@]}" 2>/dev/null | grep -cx installed || true)
  if ((installed < ${#packages[@]})); then
    as_root=()
    ((EUID == 0)) || as_root=(sudo)
    "${as_root[@]}" apt-get update -qq
    "${as_root[@]}" env DEBIAN_FRONTEND=noninteractive apt-get install -y -qq --no-install-recommends "${packages[@]}"
  fi
fi

log=$(mktemp)
trap 'rm -f "$log"' EXIT
status=0
DOTNET_CLI_UI_LANGUAGE=en dotnet test -c Release --project tests/Carrom.Tests --no-ansi --no-progress "$@" | tee "$log" || status=$?

# A run that broke off before the runner's summary has no counts to report.
awk '$1 == "succeeded:" { passed = $2 } $1 == "failed:" { failed = $2 }
     END { if (passed != "") print passed " passed, " failed " failed" }' "$log"
exit "$status"
