#!/usr/bin/env bash
# Regenerates assets/video/Opening.clip: the game paints the opening's frames and synthesizes its sound,
# then ClipMaker turns them into the clip. Run from anywhere; needs the .NET SDK.
set -euo pipefail
root="$(cd "$(dirname "$0")/../.." && pwd)"
work="$(mktemp -d)"
trap 'rm -rf "$work"' EXIT

dotnet run -c Release --project "$root/src/Desktop" -- --export-opening "$work" >/dev/null
dotnet run -c Release --project "$root/tools/ClipMaker" -- \
  --frames "$work/frames" --sound "$work/Opening.wav" --fps 24 --out "$root/assets/video/Opening.clip"
