#!/usr/bin/env python3
"""Plays the settings panel in a running Lexitap window; the window test runs it on a display.

  settings_panel.py DATA GAME...

starts GAME (the lexitap executable, or the dotnet host followed by the game's dll) on the data folder DATA, picks
English and opens level 1 with presses held 80 ms, types the first free tile's letter, then presses F2, clicks the
panel's theme row and presses Escape, reading the game's --ui-dump after each step. Prints one line per fact:
  word-before W       the letters placed before the panel came up
  panel-open 0|1      F2 brought the panel up
  theme T             the theme row's value after its click
  paper R,G,B         the level's background colour then
  panel-closed 0|1    Escape put it away
  word-after W        the letters placed after it went
and exits 0 when the run itself worked, whatever it found."""
import os, subprocess, sys, time

sys.path.insert(0, os.path.join(os.path.dirname(os.path.abspath(__file__)), '..', '..', '..', 'tools', 'screenshots'))
from gamewindow import click, dump_of, find, key, wait_for  # noqa: E402

SETTLE = 0.6  # the dump is rewritten a few times a second, and a panel takes presses 0.4 s after it comes up
PUZZLE = 'Canvas/Puzzles/1/'


def shown(ui, path):
    return next((o for o in dump_of(ui)['objects'] if o['path'] == path), None)


def word(ui):
    return shown(ui, PUZZLE + 'Input')['label']['text']


def main():
    data, command = sys.argv[1], sys.argv[2:]
    ui = os.path.join(data, 'ui.json')
    run = subprocess.Popen(command + ['--data-dir', data, '--seed', '3', '--ui-dump', ui, '--exit-after', '60'])
    try:
        wait_for(ui, 'text=English')
        click(ui, 'text=English')
        click(ui, 'Item 1/Open')
        time.sleep(1.2)
        wait_for(ui, 'Tiles')
        objects = dump_of(ui)['objects']
        tile = next(o for o in objects if o['path'].startswith(PUZZLE + 'Board/Tiles/') and o['path'].count('/') == 5 and o['button']['enabled'])
        letter = next(l for l in objects if l['path'] == tile['path'] + '/Letter')['label']['text']
        subprocess.run(['xdotool', 'keydown', letter.lower(), 'sleep', '0.08', 'keyup', letter.lower()], check=True)
        time.sleep(SETTLE)
        print(f'word-before {word(ui)}', flush=True)
        key('F2')
        time.sleep(SETTLE)
        print(f'panel-open {int(find(dump_of(ui), "Theme Row/Theme") is not None)}', flush=True)
        click(ui, 'Theme Row/Theme')
        time.sleep(SETTLE)
        print(f'theme {shown(ui, "Canvas/Settings/Card/Theme Row/Theme/Value")["label"]["text"]}', flush=True)
        print('paper ' + ','.join(str(c) for c in shown(ui, 'Canvas/Background')['image']['color'][:3]), flush=True)
        key('Escape')
        time.sleep(SETTLE)
        print(f'panel-closed {int(find(dump_of(ui), "Theme Row/Theme") is None)}', flush=True)
        print(f'word-after {word(ui)}', flush=True)
    finally:
        run.kill()
        run.wait()


main()
