#!/bin/sh
# Removes what install.sh put under ~/.local: the game, its launcher, menu entry, metainfo and icons. Your
# progress stays: it is in the data folder, which this never deletes. While the game runs it removes nothing.
set -eu

data_home=${XDG_DATA_HOME:-$HOME/.local/share}
case $data_home in /*) ;; *) data_home=$HOME/.local/share ;; esac
game_dir=$HOME/.local/lib/lexitap
launcher=$HOME/.local/bin/lexitap

# where the game keeps progress, found as the game finds it
if [ -n "${LEXITAP_DATA_DIR:-}" ]; then
    progress=$LEXITAP_DATA_DIR
else
    progress=$data_home/lexitap
fi

# a running game is not pulled from under the player: not one started from the installed folder, nor one that
# holds the data folder's lock (the system's file lock on lexitap.lock, which goes with the game)
running=""
for exe in /proc/[0-9]*/exe; do
    case $(readlink "$exe" 2>/dev/null) in "$game_dir"/*) running="from $game_dir" ;; esac
done
if [ -z "$running" ] && [ -f "$progress/lexitap.lock" ] && command -v flock >/dev/null 2>&1 \
    && ! flock -n "$progress/lexitap.lock" true 2>/dev/null; then
    running="with the data folder $progress"
fi
if [ -n "$running" ]; then
    echo "uninstall.sh: Lexitap is running $running; quit it first, then run me again. Nothing was removed." >&2
    exit 1
fi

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

echo "Lexitap is uninstalled. Your progress is kept in $progress (delete that folder to remove it too)."
