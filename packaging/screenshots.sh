#!/usr/bin/env bash
# Remakes the README's pictures with the game's own --screenshot, in a 540 × 960 window on a virtual display:
#   docs/screenshots/languages.png   the first start: the choice of language
#   docs/screenshots/puzzle.png      English level 1, its first word
#   docs/screenshots/solved.png      that word solved: the success panel
#   docs/solving.gif                 the word being typed, letter by letter, up to the success panel
# Each picture comes from a fresh data folder, so it shows what a new player sees; the tiles are dealt with a
# fixed seed. Needs xvfb-run, xdotool, python3 and ImageMagick. usage: packaging/screenshots.sh [GAME]
# (GAME: a built lexitap executable; default: a Release build of src/Lexitap.Desktop, made here).
set -euo pipefail

root=$(cd "$(dirname "$0")/.." && pwd)
if [ $# -gt 0 ]; then
    game=$(cd "$(dirname "$1")" && pwd)/$(basename "$1")
else
    dotnet build "$root/src/Lexitap.Desktop" -c Release -nologo -v quiet
    game=$root/src/Lexitap.Desktop/bin/Release/net10.0/lexitap
fi
work=$(mktemp -d "${TMPDIR:-/tmp}/lexitap-shots.XXXXXX")
trap 'rm -rf "$work"' EXIT
shots=$root/docs/screenshots
mkdir -p "$shots"

# 1067 rows: the game opens its window at 90% of the screen's height, 960
shoot() {
    local scene=$1
    mkdir -p "$work/$scene"
    xvfb-run -a -s "-screen 0 1280x1067x24" python3 "$root/packaging/screens/drive.py" \
        "$game" "$work/$scene" "$work/$scene.png" "$scene" "${2:-}"
    # the frame has no transparency to keep; without the alpha channel the file is a quarter smaller
    convert "$work/$scene.png" -alpha off -strip "$shots/$scene.png"
    echo "docs/screenshots/$scene.png $(identify -format '%w × %h' "$shots/$scene.png")"
}
shoot languages
shoot puzzle
mkdir -p "$work/frames"
shoot solved "$work/frames"

# the animation: a pause on the dealt tiles, each letter, then the success panel held
frames=("$work"/frames/*.png)
last=$((${#frames[@]} - 1))
args=(-delay 90 "${frames[0]}" -delay 45)
args+=("${frames[@]:1:$((last - 1))}")
args+=(-delay 250 "${frames[$last]}")
convert "${args[@]}" -loop 0 -colors 128 -layers Optimize "$root/docs/solving.gif"
echo "docs/solving.gif $(du -h "$root/docs/solving.gif" | cut -f1)"
