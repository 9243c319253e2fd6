#!/usr/bin/env bash
# Screenshots of every screen and panel of Lexitap, in each language, at 540 × 960, 900 × 500, 1600 × 900 and
# 1920 × 1080 (the portrait and the landscape layout), made with
# the game's own --screenshot on a virtual display, one PNG per screen, language and size:
#   tools/screenshots/out/<width>x<height>/<screen>-<language>.png   (start and notice once per size)
# The screens are listed in shoot.py, which walks to each on a fresh data folder seeded with saved-state keys.
# Needs xvfb-run, xdotool and python3. usage: tools/screenshots/make-screenshots.sh [GAME] [SCREEN...]
# (GAME: a built lexitap executable; default: a Release build of src/Lexitap.Desktop, made here; SCREENs: only these;
# SIZES: the window sizes, GAME_ARGS: more options for the game, e.g. GAME_ARGS=--portrait.)
# THEME=high-contrast in the environment draws them in that theme, into tools/screenshots/out/high-contrast/<size>/;
# TEXT_SIZE=200 draws every text at that percent of its size (--text-size), into .../text-200/<size>/.
set -euo pipefail

root=$(cd "$(dirname "$0")/../.." && pwd)
if [ $# -gt 0 ] && [ -x "$1" ] && [ -f "$1" ]; then
    game=$(cd "$(dirname "$1")" && pwd)/$(basename "$1")
    shift
else
    dotnet build "$root/src/Lexitap.Desktop" -c Release -nologo -v quiet
    game=$root/src/Lexitap.Desktop/bin/Release/net10.0/lexitap
fi
# a build keeps its content beside the game, a release's launcher in lib/ beside it
content=$(dirname "$game")/content
[ -d "$content" ] || content=$(dirname "$game")/lib/content
screens=("$@")
if [ ${#screens[@]} -eq 0 ]; then
    screens=(start start-settings notice menu menu-two menu-late menu-keys level-click info settings progress progress-ask statistics help packs no-packs
        pack-level pack-remove pack-end level level-two level-settings level-theme gold-notice wrong bought focus solved rating next-level more-levels advert)
fi
work=$(mktemp -d "${TMPDIR:-/tmp}/lexitap-screens.XXXXXX")
trap 'rm -rf "$work"' EXIT

for size in ${SIZES:-540x960 900x500 1600x900 1920x1080}; do
    width=${size%x*}
    height=${size#*x}
    out=$root/tools/screenshots/out/$size
    [ "${THEME:-standard}" = standard ] || out=$root/tools/screenshots/out/$THEME/$size
    [ "${TEXT_SIZE:-100}" = 100 ] || out=$(dirname "$out")/text-$TEXT_SIZE/$size
    mkdir -p "$out"
    for screen in "${screens[@]}"; do
        case $screen in
            start | start-settings | notice) languages=(en) ;;
            *) languages=(ru en tr) ;;
        esac
        for language in "${languages[@]}"; do
            name=$screen-$language
            [ "$screen" = start ] || [ "$screen" = start-settings ] || [ "$screen" = notice ] && name=$screen
            data=$work/$size-$name
            if xvfb-run -a -s "-screen 0 1920x1080x24" python3 "$root/tools/screenshots/shoot.py" \
                "$game" "$content" "$data" "$out/$name.png" "$screen" "$language" "$width" "$height" --theme "${THEME:-standard}" --text-size "${TEXT_SIZE:-100}"; then
                echo "${out#"$root"/}/$name.png"
            else
                echo "${out#"$root"/}/$name.png: not made" >&2
            fi
        done
    done
done
