#!/bin/sh
# Installs Lexitap for this user: the game into ~/.local/lib/lexitap, the command `lexitap` into ~/.local/bin,
# the menu entry, its metainfo and the icons under ~/.local/share. Run it from the unpacked release; running it
# again replaces the installed game. Progress is never touched: it lives in the data folder, not here.
set -eu

here=$(cd "$(dirname "$0")" && pwd)
data_home=${XDG_DATA_HOME:-$HOME/.local/share}
case $data_home in /*) ;; *) data_home=$HOME/.local/share ;; esac
game_dir=$HOME/.local/lib/lexitap
bin_dir=$HOME/.local/bin
marker=.lexitap-install

if [ ! -x "$here/lexitap" ] || [ ! -d "$here/lib/content" ]; then
    echo "install.sh: run me from the unpacked Lexitap folder (no lexitap and lib/content/ beside me)" >&2
    exit 1
fi
if [ -e "$game_dir" ] && [ ! -e "$game_dir/$marker" ]; then
    echo "install.sh: $game_dir exists and was not made by this installer; move it away first" >&2
    exit 1
fi
# the installed game is replaced only while no copy of it runs
for exe in /proc/[0-9]*/exe; do
    case $(readlink "$exe" 2>/dev/null) in
        "$game_dir"/*) echo "install.sh: Lexitap is running from $game_dir; quit it first, then run me again" >&2; exit 1 ;;
    esac
done

# the new copy is laid beside the old one and swapped in, so a failed copy leaves the old game working
mkdir -p "$HOME/.local/lib" "$bin_dir" "$data_home/applications" "$data_home/metainfo"
staging="$game_dir.new.$$"
rm -rf "$staging"
mkdir -p "$staging"
trap 'rm -rf "$staging"' EXIT
for item in "$here"/* ; do
    case ${item##*/} in install.sh) continue ;; esac
    cp -R "$item" "$staging/"
done
: > "$staging/$marker"
rm -rf "$game_dir"
mv "$staging" "$game_dir"
trap - EXIT

# a small launcher, so the command works from any folder and whatever PATH the menu has
cat > "$bin_dir/lexitap" <<LAUNCHER
#!/bin/sh
# Lexitap's launcher, written by its install.sh
exec "$game_dir/lexitap" "\$@"
LAUNCHER
chmod +x "$bin_dir/lexitap"

# the menu entry starts the game by its full path (quoted as desktop entries quote)
exec_path=$(printf '%s' "$game_dir/lexitap" | sed -e 's/[\\"`$]/\\\\&/g')
EXEC_LINE="Exec=\"$exec_path\"" awk '/^Exec=/ { print ENVIRON["EXEC_LINE"]; next } { print }' \
    "$here/lib/share/applications/lexitap.desktop" > "$data_home/applications/lexitap.desktop"
cp "$here/lib/share/metainfo/"*.metainfo.xml "$data_home/metainfo/"
for icon in "$here"/lib/share/icons/hicolor/*/apps/lexitap.png; do
    size_dir=${icon%/apps/lexitap.png}
    size_dir=${size_dir##*/}
    mkdir -p "$data_home/icons/hicolor/$size_dir/apps"
    cp "$icon" "$data_home/icons/hicolor/$size_dir/apps/lexitap.png"
done

# menus notice new entries by themselves; these refresh their caches sooner where they exist
command -v update-desktop-database >/dev/null 2>&1 && update-desktop-database -q "$data_home/applications" || true
command -v gtk-update-icon-cache >/dev/null 2>&1 && gtk-update-icon-cache -q -t "$data_home/icons/hicolor" 2>/dev/null || true

echo "Lexitap is installed in $game_dir."
echo "Start it from the menu, or with: $bin_dir/lexitap"
case ":${PATH:-}:" in *":$bin_dir:"*) ;; *) echo "($bin_dir is not on your PATH: add it to start the game as plain 'lexitap'.)" ;; esac
echo "To remove it: $game_dir/uninstall.sh"
