#!/bin/sh
# Removes what install.sh put under ~/.local: the game, its launcher, menu entry, metainfo and icons. Your
# progress stays: it is in the data folder, which this never deletes.
set -eu

data_home=${XDG_DATA_HOME:-$HOME/.local/share}
case $data_home in /*) ;; *) data_home=$HOME/.local/share ;; esac
game_dir=$HOME/.local/lib/lexitap
launcher=$HOME/.local/bin/lexitap

if [ -e "$game_dir/.lexitap-install" ]; then
    rm -rf "$game_dir"
    echo "removed $game_dir"
elif [ -e "$game_dir" ]; then
    echo "uninstall.sh: $game_dir was not made by install.sh; left as it is" >&2
fi
# the launcher only when it is the one install.sh wrote
if [ -f "$launcher" ] && grep -q "written by its install.sh" "$launcher"; then
    rm -f "$launcher"
    echo "removed $launcher"
fi
rm -f "$data_home/applications/lexitap.desktop" "$data_home/metainfo/io.github.lexitap.Lexitap.metainfo.xml"
for icon in "$data_home"/icons/hicolor/*/apps/lexitap.png; do
    [ -e "$icon" ] && rm -f "$icon"
done
command -v update-desktop-database >/dev/null 2>&1 && update-desktop-database -q "$data_home/applications" || true
command -v gtk-update-icon-cache >/dev/null 2>&1 && gtk-update-icon-cache -q -t "$data_home/icons/hicolor" 2>/dev/null || true

# where the game keeps progress, found as the game finds it
if [ -n "${LEXITAP_DATA_DIR:-}" ]; then
    progress=$LEXITAP_DATA_DIR
else
    progress=$data_home/lexitap
fi
echo "Lexitap is uninstalled. Your progress is kept in $progress (delete that folder to remove it too)."
