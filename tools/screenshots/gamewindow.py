"""Drives a running Lexitap window through its --ui-dump and xdotool, for the scripts that make its pictures
(tools/screenshots/shoot.py, packaging/screens/drive.py). Each press is held 80 ms, as a hand holds it (the game
takes quicker ones too: tests/Lexitap.WindowTests/Drive/quick_input.py checks that)."""
import json, subprocess, sys, time


def dump_of(path):
    for _ in range(60):
        try:
            with open(path) as f:
                return json.load(f)
        except (OSError, ValueError):
            time.sleep(0.05)
    sys.exit(f'no scene tree in {path}')


def find(dump, what):
    for o in dump.get('objects', []):
        text = ((o.get('label') or {}).get('text') or '').strip()
        drawn = (o.get('image') or o.get('label') or {}).get('drawn', True)
        if drawn and ((what.startswith('text=') and text == what[5:]) or o['path'] == what or o['path'].endswith('/' + what)):
            return o
    return None


def wait_for(ui, what, timeout=10):
    end = time.time() + timeout
    while time.time() < end:
        o = find(dump_of(ui), what)
        if o is not None:
            return o
        time.sleep(0.1)
    sys.exit(f'{what} did not come up')


def wait_scene(ui, scene, timeout=10):
    end = time.time() + timeout
    while time.time() < end:
        if dump_of(ui).get('scene') == scene:
            return
        time.sleep(0.1)
    sys.exit(f'scene {scene} did not come up')


def window():
    for _ in range(100):
        ids = subprocess.run(['xdotool', 'search', '--name', '^Lexitap$'], capture_output=True, text=True).stdout.split()
        if ids:
            return ids[-1]
        time.sleep(0.1)
    sys.exit('no Lexitap window')


def click_at(x, y):
    subprocess.run(['xdotool', 'mousemove', '--window', window(), str(int(x)), str(int(y))], check=True)
    time.sleep(0.05)
    subprocess.run(['xdotool', 'mousedown', '1'], check=True)
    time.sleep(0.08)
    subprocess.run(['xdotool', 'mouseup', '1'], check=True)


def click(ui, what):
    r = wait_for(ui, what)['rect']
    click_at(r['x'] + r['w'] / 2, r['y'] + r['h'] / 2)


def key(name):
    subprocess.run(['xdotool', 'keydown', name], check=True)
    time.sleep(0.08)
    subprocess.run(['xdotool', 'keyup', name], check=True)
