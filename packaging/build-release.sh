#!/usr/bin/env bash
# Builds Lexitap's release archives from the repository: for each runtime given (default: linux-x64 win-x64
# osx-arm64) a self-contained, ReadyToRun build that needs no .NET on the player's machine and carries only its
# own platform's native libraries, with the content, the licences and a README for players:
#   dist/lexitap-<version>-<rid>.tar.gz   (Linux, macOS; Linux also has the menu entry, icons and install.sh)
#   dist/lexitap-<version>-<rid>.zip      (Windows)
# Unpacked, a release's folder shows the player only what they look for: the launcher lexitap (lexitap.exe on
# Windows), README.txt, LICENSES/ and, on Linux, install.sh and uninstall.sh; the runtime, the game and its
# content are in lib/, which the launcher starts.
# The version is the one in Directory.Build.props. LEXITAP_DIST names another output folder.
set -euo pipefail

root=$(cd "$(dirname "$0")/.." && pwd)
packaging=$root/packaging
project=$root/src/Lexitap.Desktop/Lexitap.Desktop.csproj
dist=${LEXITAP_DIST:-$root/dist}
export DOTNET_CLI_TELEMETRY_OPTOUT=1 DOTNET_NOLOGO=1

if [ $# -gt 0 ]; then rids=("$@"); else rids=(linux-x64 win-x64 osx-arm64); fi
for rid in "${rids[@]}"; do
    case $rid in
        linux-x64|win-x64|osx-arm64) ;;
        *) echo "build-release.sh: no release for '$rid' (raylib's package has linux-x64, win-x64 and osx-arm64 here)" >&2; exit 2 ;;
    esac
done

version=$(dotnet msbuild "$project" -getProperty:Version)
# the release's date in the metainfo is the commit's, so a rebuild of the same commit says the same
date=$(git -C "$root" log -1 --format=%cs 2>/dev/null || date -u +%F)
packages=$(dotnet nuget locals global-packages --list | sed -e 's/^global-packages: *//')
mkdir -p "$dist"

# the native libraries a runtime's build may hold: its own platform's kind, and nothing in a runtimes/ tree
check_natives() {
    local rid=$1 folder=$2 foreign
    if [ -d "$folder/runtimes" ]; then
        echo "build-release.sh: $rid build holds a runtimes/ folder of other platforms' libraries" >&2
        return 1
    fi
    case $rid in
        linux-*) foreign=$(find "$folder" -maxdepth 1 \( -name '*.dylib' -o -name 'raylib.dll' -o -name 'e_sqlite3.dll' \)) ;;
        win-*) foreign=$(find "$folder" -maxdepth 1 \( -name '*.so' -o -name '*.dylib' \)) ;;
        osx-*) foreign=$(find "$folder" -maxdepth 1 \( -name '*.so' -o -name 'raylib.dll' -o -name 'e_sqlite3.dll' \)) ;;
    esac
    if [ -n "$foreign" ]; then
        echo "build-release.sh: $rid build holds other platforms' libraries: $foreign" >&2
        return 1
    fi
}

for rid in "${rids[@]}"; do
    name=lexitap-$version-$rid
    stage=$dist/stage/$name
    case $rid in win-*) launcher=lexitap.exe ;; *) launcher=lexitap ;; esac
    rm -rf "$stage"
    echo "== $name"

    publish=(dotnet publish "$project" -c Release -r "$rid" --self-contained true -nologo -v quiet
        -p:DebugType=none -p:DebugSymbols=false -o "$stage/lib" "-p:ReleaseLauncher=$stage/$launcher")
    if ! "${publish[@]}" -p:PublishReadyToRun=true; then
        # ReadyToRun needs the crossgen compiler from NuGet; without it the build still runs, only starts slower
        echo "build-release.sh: ReadyToRun failed for $rid; building it without" >&2
        rm -rf "$stage"
        "${publish[@]}" -p:PublishReadyToRun=false
    fi
    check_natives "$rid" "$stage/lib"
    # the launcher on top starts the game; the publish's own app host in lib/ would only be a second way in
    rm -f "$stage/lib/$launcher"

    # the player's README and every licence
    sed -e "s/@VERSION@/$version/" "$packaging/README-players.txt" > "$stage/README.txt"
    mkdir -p "$stage/LICENSES"
    cp "$packaging/licenses/"*.txt "$stage/LICENSES/"
    runtime=$(grep -o "\"runtimepack.Microsoft.NETCore.App.Runtime.$rid/[^\"]*\"" "$stage/lib/lexitap.deps.json" | head -1 | tr -d '"')
    runtime_dir=$packages/microsoft.netcore.app.runtime.$rid/${runtime##*/}
    if [ -z "$runtime" ] || [ ! -f "$runtime_dir/LICENSE.TXT" ]; then
        echo "build-release.sh: the .NET runtime's licence was not found (looked in $runtime_dir)" >&2
        exit 1
    fi
    cp "$runtime_dir/LICENSE.TXT" "$stage/LICENSES/dotnet-LICENSE.txt"
    cp "$runtime_dir/THIRD-PARTY-NOTICES.TXT" "$stage/LICENSES/dotnet-THIRD-PARTY-NOTICES.txt"

    case $rid in
        linux-*)
            share=$stage/lib/share
            mkdir -p "$share/applications" "$share/metainfo"
            cp "$packaging/linux/lexitap.desktop" "$share/applications/"
            sed -e "s/@VERSION@/$version/" -e "s/@DATE@/$date/" "$packaging/linux/io.github.lexitap.Lexitap.metainfo.xml" \
                > "$share/metainfo/io.github.lexitap.Lexitap.metainfo.xml"
            for icon in "$root"/content/icon/lexitap-*.png; do
                size=${icon##*/lexitap-}
                size=${size%.png}
                mkdir -p "$share/icons/hicolor/${size}x${size}/apps"
                cp "$icon" "$share/icons/hicolor/${size}x${size}/apps/lexitap.png"
            done
            install -m 755 "$packaging/linux/install.sh" "$packaging/linux/uninstall.sh" "$stage/"
            ;;
    esac

    case $rid in
        win-*)
            archive=$dist/$name.zip
            rm -f "$archive"
            if command -v zip >/dev/null 2>&1; then
                (cd "$dist/stage" && zip -q -r -9 "$archive" "$name")
            else
                (cd "$dist/stage" && python3 -m zipfile -c "$archive" "$name")
            fi
            ;;
        *)
            archive=$dist/$name.tar.gz
            tar -C "$dist/stage" --owner=0 --group=0 --numeric-owner -czf "$archive" "$name"
            ;;
    esac
    echo "$archive $(du -h "$archive" | cut -f1)"
done
