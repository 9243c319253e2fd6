#!/usr/bin/env python3
"""Counts how many quick clicks and key taps reach a running Lexitap window; the window test runs it on a display.

  quick_input.py DATA GAME...

starts GAME (the lexitap executable, or the dotnet host followed by the game's dll) on the empty data folder
DATA, picks English and opens level 1 with presses held 80 ms, then, one at a time and half a second apart,
gives quick input and reads the game's --ui-dump for its effect:
  clicks held 0 ms and 3 ms (xdotool mousedown, mouseup): on a free tile (a letter goes into the word), then on
    the filled slot (it comes back out);
  key taps (xdotool key, no hold): a letter of a free tile, then BackSpace.
Prints one line per kind ("click-0ms 8/8", "click-3ms", "key-letter 4/4", "key-backspace") and exits 0 when
the run itself worked, whatever the counts."""
import os, subprocess, sys, time

sys.path.insert(0, os.path.join(os.path.dirname(os.path.abspath(__file__)), '..', '..', '..', 'tools', 'screenshots'))
from gamewindow import click, dump_of, wait_for, window  # noqa: E402

TRIES = 8
SETTLE = 0.5  # the dump is rewritten a few times a second


PUZZLE = 'Canvas/Puzzles/1/'


def find(ui, path):
    return next(o for o in dump_of(ui)['objects'] if o['path'] == PUZZLE + path)


def word(ui):
    """The letters placed in the word so far."""
    return find(ui, 'Input')['label']['text']


def free_tile(ui):
    """The first tile that takes a click, and its letter."""
    objects = dump_of(ui)['objects']
    for o in objects:
        parts = o['path'][len(PUZZLE):].split('/')
        if o['path'].startswith(PUZZLE) and parts[:2] == ['Board', 'Tiles'] and len(parts) == 3 and o['button']['enabled']:
            letter = next(l for l in objects if l['path'] == o['path'] + '/Letter')
            return o, letter['label']['text']
    sys.exit('no free tile')


def word_after(ui, expected, patience=3.0):
    """The word once it is `expected` letters long, or as it stands after `patience` seconds: on a loaded machine
    the game rewrites its dump later than SETTLE, and an input that landed must not be counted as lost."""
    end = time.monotonic() + patience
    while True:
        now = word(ui)
        if len(now) == expected or time.monotonic() > end:
            return now
        time.sleep(0.05)


def centre(o):
    r = o['rect']
    return r['x'] + r['w'] / 2, r['y'] + r['h'] / 2


def quick_click(at, held):
    subprocess.run(['xdotool', 'mousemove', '--window', window(), str(int(at[0])), str(int(at[1]))], check=True)
    time.sleep(0.15)
    if held == 0:
        subprocess.run(['xdotool', 'mousedown', '1', 'mouseup', '1'], check=True)
    else:
        subprocess.run(['xdotool', 'mousedown', '1', 'sleep', str(held / 1000), 'mouseup', '1'], check=True)
    time.sleep(SETTLE)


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
        results = {}
        for held in (0, 3):
            landed = 0
            for i in range(TRIES):
                before = word(ui)
                # a free tile puts its letter into the word, the first slot takes it back
                target = free_tile(ui)[0] if i % 2 == 0 else find(ui, 'Board/Slots/Slot 0')
                quick_click(centre(target), held)
                expected = len(before) + (1 if i % 2 == 0 else -1)
                landed += len(word_after(ui, expected)) == expected
                if i % 2 == 1 and word(ui):
                    # a missed take-back: the word is emptied for the next pair, with a held key
                    subprocess.run(['xdotool', 'keydown', 'Delete', 'sleep', '0.08', 'keyup', 'Delete'], check=True)
                    time.sleep(SETTLE)
            results[f'click-{held}ms'] = landed
        letters = backspaces = 0
        for i in range(TRIES):
            before = word(ui)
            if i % 2 == 0:
                subprocess.run(['xdotool', 'key', free_tile(ui)[1].lower()], check=True)
                time.sleep(SETTLE)
                letters += len(word_after(ui, len(before) + 1)) == len(before) + 1
            else:
                subprocess.run(['xdotool', 'key', 'BackSpace'], check=True)
                time.sleep(SETTLE)
                backspaces += len(word_after(ui, len(before) - 1)) == len(before) - 1
                if word(ui):
                    subprocess.run(['xdotool', 'keydown', 'Delete', 'sleep', '0.08', 'keyup', 'Delete'], check=True)
                    time.sleep(SETTLE)
        results['key-letter'] = letters
        results['key-backspace'] = backspaces
        for name, count in results.items():
            print(f'{name} {count}/{TRIES if name.startswith("click") else TRIES // 2}', flush=True)
    finally:
        run.kill()
        run.wait()


main()
