#!/usr/bin/env bash
# Checks a Linux release archive as a player would meet it: unpacked anywhere, its top holding only the launcher,
# the README, the licences, the install scripts and lib/, its menu entry and metainfo valid, the game started from
# another folder, installed into a scratch home and started from the menu's launcher, its progress kept in the
# player's data folder, not uninstalled while it runs, and uninstalled with that progress left alone.
# usage: packaging/check-release.sh dist/lexitap-<version>-linux-x64.tar.gz [FOLDER]
# The archive is unpacked into FOLDER (default: a new temporary one), where it stays for the window test.
set -euo pipefail

archive=$(cd "$(dirname "$1")" && pwd)/$(basename "$1")
work=${2:-$(mktemp -d "${TMPDIR:-/tmp}/lexitap-release.XXXXXX")}
mkdir -p "$work"
fail() { echo "check-release.sh: $*" >&2; exit 1; }

tar -C "$work" -xzf "$archive"
game=$(find "$work" -mindepth 1 -maxdepth 1 -type d -name 'lexitap-*')
[ -x "$game/lexitap" ] || fail "no executable lexitap in the archive"
top=$(cd "$game" && ls -A | tr '\n' ' ')
[ "$top" = "LICENSES README.txt install.sh lexitap lib uninstall.sh " ] || fail "the unpacked folder's top holds: $top"
for file in README.txt LICENSES/README.txt lib/content/CREDITS.md lib/content/fonts/OFL.txt install.sh uninstall.sh; do
    [ -f "$game/$file" ] || fail "the archive lacks $file"
done
[ ! -e "$game/lib/lexitap" ] || fail "lib/ holds a second lexitap beside the launcher"

share=$game/lib/share
desktop-file-validate "$share/applications/lexitap.desktop"
appstreamcli validate --no-net "$share/metainfo/io.github.lexitap.Lexitap.metainfo.xml"
for size in 16 24 32 48 64 128 256 512; do
    [ -f "$share/icons/hicolor/${size}x${size}/apps/lexitap.png" ] || fail "no ${size}x${size} icon"
done

# the game's own version, from any working directory
version=$(cd / && "$game/lexitap" --version)
case $version in "Lexitap "[0-9]*) ;; *) fail "--version printed '$version'" ;; esac
case $(basename "$game") in "lexitap-${version#Lexitap }-linux-x64") ;; *) fail "$(basename "$game") does not carry the version $version" ;; esac
echo "unpacked $version"

# installed for a player whose home is a scratch folder
home=$work/home
mkdir -p "$home"
(unset XDG_DATA_HOME LEXITAP_DATA_DIR; cd / && HOME=$home "$game/install.sh")
installed=$home/.local/share/applications/lexitap.desktop
desktop-file-validate "$installed"
exec_path=$(sed -n 's/^Exec="\(.*\)"$/\1/p' "$installed")
[ "$exec_path" = "$home/.local/lib/lexitap/lexitap" ] || fail "the menu entry starts '$exec_path'"
[ -f "$home/.local/share/icons/hicolor/48x48/apps/lexitap.png" ] || fail "the icons were not installed"
[ "$(cd / && HOME=$home "$home/.local/bin/lexitap" --version)" = "$version" ] || fail "the launcher does not start the game"

# started as the menu starts it: from the home folder, no data folder given; progress goes to the player's folder
(
    unset XDG_DATA_HOME XDG_CONFIG_HOME XDG_STATE_HOME LEXITAP_DATA_DIR
    cd "$home"
    HOME=$home xvfb-run -a -s "-screen 0 1280x1024x24" "$exec_path" --exit-after 2 --no-ads
)
[ -f "$home/.local/share/lexitap/progress.db" ] || fail "no progress.db in the player's data folder"
[ -f "$home/.config/lexitap/lexitap.json" ] || fail "no lexitap.json in the player's settings folder"
[ -f "$home/.local/state/lexitap/lexitap.log" ] || fail "no lexitap.log in the player's state folder"
[ -z "$(find "$home/.local/lib/lexitap" -name 'progress.db*' -o -name 'lexitap.log')" ] || fail "the game wrote into its install folder"

# while the game runs, uninstall.sh removes nothing and says why, nor does install.sh replace it: the installed
# game (seen running from its folder), and the unpacked one on the player's data folder (seen by its lock)
log=$home/.local/state/lexitap/lexitap.log
refused_while() {
    local program=$1 why=$2 before refused playing
    before=$(grep -c "first frame" "$log" || true)
    (
        unset XDG_DATA_HOME XDG_CONFIG_HOME XDG_STATE_HOME LEXITAP_DATA_DIR
        cd "$home"
        HOME=$home xvfb-run -a -s "-screen 0 1280x1024x24" "$program" --exit-after 5 --no-ads >/dev/null 2>&1
    ) &
    playing=$!
    for _ in $(seq 200); do
        [ "$(grep -c "first frame" "$log" || true)" -gt "$before" ] && break
        sleep 0.1
    done
    if refused=$(unset XDG_DATA_HOME LEXITAP_DATA_DIR; HOME=$home "$home/.local/lib/lexitap/uninstall.sh" 2>&1); then
        fail "uninstall.sh removed the game while $program was running: $refused"
    fi
    echo "$refused"
    case $refused in *"is running $why"*) ;; *) fail "uninstall.sh did not say the game is running $why: $refused" ;; esac
    [ -x "$exec_path" ] || fail "uninstall.sh removed the game while it was running"
    if [ "$program" = "$exec_path" ] && (unset XDG_DATA_HOME LEXITAP_DATA_DIR; cd / && HOME=$home "$game/install.sh" >/dev/null 2>&1); then
        fail "install.sh replaced the game while it was running"
    fi
    wait "$playing"
}
refused_while "$exec_path" "from $home/.local/lib/lexitap"
refused_while "$game/lexitap" "with the data folder $home/.local/share/lexitap"

said=$(unset XDG_DATA_HOME LEXITAP_DATA_DIR; HOME=$home "$home/.local/lib/lexitap/uninstall.sh")
echo "$said"
[ ! -e "$home/.local/lib/lexitap" ] && [ ! -e "$home/.local/bin/lexitap" ] && [ ! -e "$installed" ] || fail "uninstall.sh left the game behind"
[ -z "$(find "$home/.local/share/icons" -name lexitap.png)" ] || fail "uninstall.sh left icons behind"
[ -f "$home/.local/share/lexitap/progress.db" ] || fail "uninstall.sh deleted the progress"
case $said in *"progress is kept"*) ;; *) fail "uninstall.sh does not say the progress is kept" ;; esac

rm -rf "$home"
echo "release checked: $game"
