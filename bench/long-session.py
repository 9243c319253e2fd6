#!/usr/bin/env python3
"""Memory over a long session: the Release build in a window solves English level 1 word after word by typing
the answers, and the process's resident memory is read 2.5 s after each solve.

  xvfb-run -a -s "-screen 0 1280x1067x24" python3 bench/long-session.py WORDS [--out FILE.tsv]   (from the root)

It opens a fresh data folder (English is chosen, then level 1), reads each puzzle's picture from --ui-dump,
finds its answer in content/packs/en/level-01.tsv, types it (xdotool, each key held 80 ms: raylib misses
instant taps under Xvfb), waits, notes VmRSS, and goes on with the success panel's button. It prints one line
per word and, at the end, memory after word 5 and after the last one; then it goes back to the menu and quits
with Escape, and prints the game's own frame statistics from its log (the period between frames drawn in a row,
p50 and p99, over the whole session). Needs Xvfb and xdotool.
Environment: LEXITAP_DLL (default: the Release build under the current folder).
"""
import json, os, shutil, subprocess, sys, tempfile, time

GAME = os.path.abspath(os.environ.get('LEXITAP_DLL', 'src/Lexitap.Desktop/bin/Release/net10.0/lexitap.dll'))
PACK = 'content/packs/en/level-01.tsv'
SETTLE = 2.5


def answers():
    found = {}
    with open(PACK, encoding='utf-8') as f:
        for line in f:
            parts = line.rstrip('\n').split('\t')
            if len(parts) >= 2 and not line.startswith('#'):
                found['clue/' + parts[1]] = parts[0]
    return found


def load(dump):
    for _ in range(100):
        try:
            with open(dump) as f:
                return json.load(f)
        except (OSError, ValueError):
            time.sleep(0.02)
    sys.exit('no ui dump')


def window():
    for _ in range(100):
        ids = subprocess.run(['xdotool', 'search', '--name', '^Lexitap'], capture_output=True, text=True).stdout.split()
        if ids:
            return ids[-1]
        time.sleep(0.1)
    sys.exit('no Lexitap window')


def drawn_button(d, ending):
    for o in d['objects']:
        if o['path'].endswith(ending) and (o.get('button') or {}).get('enabled'):
            return o
    return None


def click(win, o):
    r = o['rect']
    subprocess.run(['xdotool', 'mousemove', '--window', win, str(int(r['x'] + r['w'] / 2)), str(int(r['y'] + r['h'] / 2))], check=True)
    time.sleep(0.05)
    subprocess.run(['xdotool', 'mousedown', '1'], check=True)
    time.sleep(0.08)
    subprocess.run(['xdotool', 'mouseup', '1'], check=True)


def wait_for(dump, test, timeout=10):
    end = time.monotonic() + timeout
    while time.monotonic() < end:
        d = load(dump)
        found = test(d)
        if found:
            return found
        time.sleep(0.05)
    return None


def type_word(word):
    for letter in word.lower():
        subprocess.run(['xdotool', 'keydown', letter], check=True)
        time.sleep(0.08)
        subprocess.run(['xdotool', 'keyup', letter], check=True)
        time.sleep(0.05)


def rss_mb(pid):
    with open(f'/proc/{pid}/status') as f:
        for line in f:
            if line.startswith('VmRSS:'):
                return int(line.split()[1]) / 1024
    return None


def puzzle_picture(d):
    for o in d['objects']:
        pic = (o.get('image') or {}).get('picture') or ''
        if pic.startswith('clue/') and o['path'].endswith('/Picture'):
            return pic
    return None


def main():
    words = int(sys.argv[1])
    out = sys.argv[sys.argv.index('--out') + 1] if '--out' in sys.argv else None
    known = answers()
    data = tempfile.mkdtemp(prefix='lexitap-long-')
    dump = os.path.join(data, 'ui.json')
    game = subprocess.Popen(['dotnet', GAME, '--data-dir', data, '--exit-after', str(words * 8 + 60), '--seed', '1',
                             '--ui-dump', dump, '--no-ads'], stdout=subprocess.DEVNULL, stderr=subprocess.DEVNULL)
    rows = []
    try:
        win = window()
        click(win, wait_for(dump, lambda d: drawn_button(d, 'Languages/English')))
        click(win, wait_for(dump, lambda d: drawn_button(d, 'Row 0/Item 1/Open')))
        for n in range(1, words + 1):
            picture = wait_for(dump, puzzle_picture)
            word = known.get(picture)
            if word is None:
                sys.exit(f'word {n}: no answer for {picture}')
            type_word(word)
            time.sleep(SETTLE)
            rss = rss_mb(game.pid)
            rows.append((n, word, rss))
            print(f'{n}\t{word}\t{rss:.1f} MB', flush=True)
            # the rating prompt, when it comes, is put off
            if later := drawn_button(load(dump), '/Later'):
                click(win, later)
            go_on = wait_for(dump, lambda d: drawn_button(d, '/Continue'), 5)
            if go_on is None:
                sys.exit(f'word {n}: no button to go on after {word}')
            click(win, go_on)
            wait_for(dump, lambda d: puzzle_picture(d) != picture and puzzle_picture(d), 10)
        # back to the menu and quit from it (Escape twice), so that the game writes its frame statistics
        time.sleep(1.0)
        for _ in range(2):
            subprocess.run(['xdotool', 'keydown', 'Escape'], check=True)
            time.sleep(0.08)
            subprocess.run(['xdotool', 'keyup', 'Escape'], check=True)
            time.sleep(1.0)
        try:
            game.wait(timeout=10)
        except subprocess.TimeoutExpired:
            pass
        stats = [line.strip() for line in open(os.path.join(data, 'lexitap.log'), encoding='utf-8') if 'frames drawn' in line]
        print(stats[-1] if stats else 'no frame statistics in the log (the game did not quit by itself)')
    finally:
        if game.poll() is None:
            game.terminate()
            game.wait()
        shutil.rmtree(data, ignore_errors=True)
    if out:
        with open(out, 'w') as f:
            f.writelines(f'{n}\t{w}\t{r:.1f}\n' for n, w, r in rows)
    if len(rows) >= 5:
        print(f'after word 5: {rows[4][2]:.1f} MB; after word {rows[-1][0]}: {rows[-1][2]:.1f} MB; '
              f'difference {rows[-1][2] - rows[4][2]:+.1f} MB')


if __name__ == '__main__':
    main()
