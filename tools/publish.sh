#!/usr/bin/env bash
# Builds the game for players: a self-contained build per platform (no .NET needed to run it), each
# packed into dist/ as HungryFrost-VERSION-PLATFORM: .tar.gz for Linux, .zip for Windows and macOS
# (the macOS one holds "Hungry Frost.app"). The unpacked builds stay in dist/ beside the archives.
#
#   tools/publish.sh [linux-x64] [win-x64] [osx-arm64] [osx-x64]     (no names: all four)
set -euo pipefail
cd "$(dirname "$0")/.."
export DOTNET_CLI_TELEMETRY_OPTOUT=1 DOTNET_NOLOGO=1

rids=("$@")
[ ${#rids[@]} -gt 0 ] || rids=(linux-x64 win-x64 osx-arm64 osx-x64)
for rid in "${rids[@]}"; do
  case "$rid" in
    linux-x64|win-x64|osx-arm64|osx-x64) ;;
    *) echo "publish: no build for '$rid' (linux-x64, win-x64, osx-arm64, osx-x64)" >&2; exit 2 ;;
  esac
done
command -v tar >/dev/null || { echo "publish: tar is needed" >&2; exit 2; }
command -v zip >/dev/null || { echo "publish: zip is needed (apt-get install zip)" >&2; exit 2; }

version=$(dotnet msbuild src/Desktop/Desktop.csproj -getProperty:Version)
[ -n "$version" ] || { echo "publish: the project names no version" >&2; exit 1; }
dist="$PWD/dist"
icons="$PWD/artifacts/icons"
mkdir -p "$dist"
dotnet run -c Release --project tools/IconFiles -- "$icons"

publish() { # rid, output folder, extra properties...
  local rid=$1 out=$2
  shift 2
  dotnet publish src/Desktop/Desktop.csproj -c Release -r "$rid" -o "$out" -p:GameIconFile="$icons/HungryFrost.ico" "$@"
}

for rid in "${rids[@]}"; do
  name="HungryFrost-$version-$rid"
  out="$dist/$name"
  rm -rf "$out" "$dist/$name.tar.gz" "$dist/$name.zip"
  echo "publish: $name"
  case "$rid" in
    linux-*)
      publish "$rid" "$out"
      tar -C "$dist" -czf "$dist/$name.tar.gz" "$name"
      ;;
    win-*)
      publish "$rid" "$out"
      (cd "$dist" && zip -qrX "$name.zip" "$name")
      ;;
    osx-*)
      contents="$out/Hungry Frost.app/Contents"
      publish "$rid" "$contents/MacOS"
      mkdir -p "$contents/Resources"
      cp "$icons/HungryFrost.icns" "$contents/Resources/"
      sed "s/@VERSION@/$version/g" tools/macos/Info.plist > "$contents/Info.plist"
      printf 'APPL????' > "$contents/PkgInfo"
      (cd "$dist" && zip -qryX "$name.zip" "$name")
      ;;
  esac
done
echo "publish: done; archives in dist/:"
ls -1 "$dist" | grep -E '\.(tar\.gz|zip)$'
