#!/usr/bin/env bash
# Makes self-contained builds in artifacts/publish/RUNTIME: for the runtimes given, or else for all four.
# A Mac build is the application Carrom.app, with the build in Contents/MacOS.
set -euo pipefail
cd "$(dirname "$0")"

(($# > 0)) || set -- linux-x64 win-x64 osx-arm64 osx-x64
for runtime in "$@"; do
  if [[ ! $runtime =~ ^[a-z]+(-[a-z0-9]+)+$ ]]; then
    echo "Usage: $0 [linux-x64] [win-x64] [osx-arm64] [osx-x64]" >&2
    exit 2
  fi

  folder="artifacts/publish/$runtime"
  rm -rf "$folder"
  if [[ $runtime == osx-* ]]; then
    app="$folder/Carrom.app"
    dotnet publish src/Carrom.Desktop -c Release -r "$runtime" --self-contained -o "$app/Contents/MacOS"
    # The publish has built the content tool, which adds the application's description and icon.
    dotnet run -c Release --no-build --project tools/Carrom.Content -- mac-app --app "$app"
  else
    dotnet publish src/Carrom.Desktop -c Release -r "$runtime" --self-contained -o "$folder"
  fi
done
