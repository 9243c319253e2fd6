#!/usr/bin/env python3
"""Plays one scene of Lexitap for the README's pictures; run under xvfb-run by packaging/screenshots.sh.

  drive.py GAME DATA OUT SCENE [FRAMES]

starts GAME (the built lexitap executable) on the data folder DATA and, for SCENE,
  languages  lets the first start show the choice of language;
  puzzle     picks English and opens level 1;
  solved     does the same and types the first word's answer, which brings up the success panel;
then the game quits by its own --exit-after and writes its last frame to OUT with --screenshot. With FRAMES
(a folder), "solved" also keeps a picture of the window after each step, for the animation.

The game's --ui-dump tells where each object is drawn; each press is held 80 ms, as a hand holds it."""
import os, subprocess, sys, time

# the window driver the screenshot tool has too
sys.path.insert(0, os.path.join(os.path.dirname(os.path.abspath(__file__)), '..', '..', 'tools', 'screenshots'))
from gamewindow import click, key, wait_for, window  # noqa: E402

EXIT_AFTER = 9.0  # seconds of game time: the steps are done well before the game quits


def first_answer(content):
    with open(os.path.join(content, 'packs', 'en', 'level-01.tsv'), encoding='utf-8') as f:
        for line in f:
            if line.strip() and not line.startswith('#'):
                return line.split('\t')[0]
    sys.exit('no English word in level 1')


def snap(frames, n):
    # the window as it stands, for the animation (the game's own screenshot comes only at its end)
    subprocess.run(['import', '-window', window(), os.path.join(frames, f'{n:02}.png')], check=True)


def main():
    game, data, out, scene = sys.argv[1:5]
    frames = sys.argv[5] if len(sys.argv) > 5 else None
    ui = os.path.join(data, 'ui.json')
    run = subprocess.Popen([game, '--data-dir', data, '--seed', '2', '--exit-after', str(EXIT_AFTER),
                            '--ui-dump', ui, '--screenshot', out])
    wait_for(ui, 'text=English')
    if scene in ('puzzle', 'solved'):
        click(ui, 'text=English')
        click(ui, 'Item 1/Open')
        time.sleep(1.2)
    if scene == 'solved':
        # a build keeps its content beside the game, a release's launcher in lib/ beside it
        here = os.path.dirname(os.path.realpath(game))
        content = next(c for c in (os.path.join(here, 'content'), os.path.join(here, 'lib', 'content')) if os.path.isdir(c))
        answer = first_answer(content)
        if frames:
            snap(frames, 0)
        for i, letter in enumerate(answer.lower(), start=1):
            key(letter)
            time.sleep(0.5)
            # the last letter brings the panel up at once: it is caught once it has settled, below
            if frames and i < len(answer):
                snap(frames, i)
        time.sleep(1.5)
        if frames:
            snap(frames, len(answer) + 1)
    sys.exit(run.wait())


main()
