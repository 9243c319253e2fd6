#!/usr/bin/env python3
"""Plays a Lexitap window of a landscape size; the window test runs it on a display large enough.

  landscape_level.py DATA SHOT WIDTH HEIGHT GAME...

starts GAME (the lexitap executable, or the dotnet host followed by the game's dll) on the empty data folder DATA
with its window kept at WIDTH x HEIGHT (lexitap.json), picks English on the first screen and clicks level 1 in the
menu's list, each press held 80 ms, where the game's --ui-dump says they are drawn; the game writes its last frame,
the level, to SHOT when its --exit-after time is up. Exits with the game's exit code."""
import json, os, subprocess, sys, time

sys.path.insert(0, os.path.join(os.path.dirname(os.path.abspath(__file__)), '..', '..', '..', 'tools', 'screenshots'))
from gamewindow import click, wait_for  # noqa: E402


def main():
    data, shot, width, height, command = sys.argv[1], sys.argv[2], int(sys.argv[3]), int(sys.argv[4]), sys.argv[5:]
    os.makedirs(data, exist_ok=True)
    with open(os.path.join(data, 'lexitap.json'), 'w') as f:
        json.dump({'window': {'width': width, 'height': height, 'x': 0, 'y': 0, 'full-screen': False}}, f)
    ui = os.path.join(data, 'ui.json')
    run = subprocess.Popen(command + ['--data-dir', data, '--seed', '3', '--ui-dump', ui, '--screenshot', shot, '--exit-after', '12'])
    try:
        click(ui, 'text=English')
        click(ui, 'Item 1/Open')
        wait_for(ui, 'Tiles')
        sys.exit(run.wait(timeout=60))
    finally:
        if run.poll() is None:
            run.kill()
            run.wait()


main()
