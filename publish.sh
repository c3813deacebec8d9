#!/usr/bin/env bash
# Makes self-contained builds in artifacts/publish/RUNTIME: for the runtimes given, or else for all three.
set -euo pipefail
cd "$(dirname "$0")"

(($# > 0)) || set -- linux-x64 win-x64 osx-arm64
for runtime in "$@"; do
  if [[ ! $runtime =~ ^[a-z]+(-[a-z0-9]+)+$ ]]; then
    echo "Usage: $0 [linux-x64] [win-x64] [osx-arm64]" >&2
    exit 2
  fi

  folder="artifacts/publish/$runtime"
  rm -rf "$folder"
  dotnet publish src/Carrom.Desktop -c Release -r "$runtime" --self-contained -o "$folder"
done
