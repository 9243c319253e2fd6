#!/usr/bin/env python3
"""Takes one screenshot of Lexitap; run under xvfb-run by tools/screenshots/make-screenshots.sh.

  shoot.py GAME CONTENT DATA OUT SCREEN LANG WIDTH HEIGHT

starts GAME (the built lexitap executable, CONTENT its content folder) on a fresh data folder DATA, seeded with
the game's own saved-state keys (progress.db: table saved_values in WAL mode) and a lexitap.json that places the
window at WIDTH x HEIGHT, walks to SCREEN for language LANG (ru, en or tr), and lets the game write its last frame
to OUT with --screenshot when its --exit-after time is up. SCREEN is one of
  start       the first start: the choice of language (LANG unused)
  menu        the language's menu of a new player
  menu-two    the menu with levels 1 and 2 finished
  menu-late   the menu with levels 1 to 20 finished: the last level current, the list at the end of its travel
  menu-keys   the menu-two menu walked from the keyboard: Tab, End (the current level, last in reading order),
              Right, Down: the ring on the locked level a row below the one right of it
  level-click that menu with its finished level 1 clicked: the line that says it is finished
  info        the menu's info panel
  level       level 1 at its first word
  level-two   level 2 at its first word, with its decoy letters
  gold-notice level 1 at its first word with a letter hint pressed without gold: the refusal above the hint bar
  wrong       level 1 at its first word, its letters clicked in a wrong order: the refused word's red and crosses
              (the picture is taken as the word shakes: the game is sent SIGTERM, which quits within a frame)
  bought      level 1 at its first word with its first letter bought: the gold wash and the coin on its disc
  focus       level 1 at its first word with Tab pressed: the focus ring on the first button
  solved      that word solved: the success panel
  rating      level 1's word 100 solved: the success panel with the rating prompt
  next-level  then its next-level button pressed: the next-level selector
  more-levels the last shipped level's last word solved: the panel that promises more levels
  advert      a word solved when an interstitial is due (level 2, three solves counted)
  notice      a damaged lexitap.json and a damaged progress.db: a notice that fades and one that stays
  progress    the menu's progress panel with three backups
  progress-ask  the question before restoring the newest of them
  statistics  the menu's statistics panel, with figures in every language
  help        its list of the words that needed help
  packs       the menu's "My packs" panel, with the sample pack of docs/sample-pack installed and five of its
              words solved (in Russian and Turkish the pack's pictures with the words in that language)
  pack-level  that pack's level opened from the panel: its sixth word, with the pack's own picture, and the
              pack's title in the top bar
  pack-remove the panel's Remove button pressed: the question that keeps the progress or removes it too
  pack-end    that pack's last word solved: the success card that says the pack is finished
  no-packs    the "My packs" panel with no pack: the line that says how to add one
  settings    the menu's settings panel, opened by the gear of its top bar
  start-settings  (English) the settings panel of the first screen, before a language is chosen
  level-settings  level 1 at its first word with the settings panel opened by the gear of its top bar
  level-theme level 1 at its first word, a letter bought, after its theme was switched in the settings panel
The game's --ui-dump tells where each object is drawn; under Xvfb raylib misses instant clicks and key taps,
so each press is held 80 ms."""
import json, os, shutil, signal, sqlite3, subprocess, sys, time

from gamewindow import click, click_at, dump_of, key, wait_for, wait_scene, window

EXIT_AFTER = 12.0  # seconds of game time: every walk is done well before the game quits
FLAGS = {'ru': 'RUS', 'en': 'ENG', 'tr': 'TUR'}
PARTS = {'ru': 'Slovo', 'en': 'SlovoENG', 'tr': 'SlovoTUR'}


def seed(data, values):
    db = sqlite3.connect(os.path.join(data, 'progress.db'))
    db.execute('PRAGMA journal_mode = WAL')
    db.execute('CREATE TABLE IF NOT EXISTS saved_values (key TEXT NOT NULL PRIMARY KEY, value INTEGER NOT NULL)')
    db.executemany('INSERT OR REPLACE INTO saved_values VALUES (?, ?)', values.items())
    db.commit()
    db.close()


def answers(content, lang, level):
    with open(os.path.join(content, 'packs', lang, f'level-{level:02}.tsv'), encoding='utf-8') as f:
        return [line.split('\t')[0] for line in f if line.strip() and not line.startswith('#')]


def levels(content, lang):
    return len([n for n in os.listdir(os.path.join(content, 'packs', lang)) if n.startswith('level-') and n.endswith('.tsv')])


def solve(ui, answer, pause=0.45):
    # the tiles are clicked, not typed: xdotool types no Cyrillic or Turkish letter a game window can rely on
    for n, letter in enumerate(answer):
        objects = dump_of(ui)['objects']
        usable = {o['path']: o for o in objects if '/Tiles/' in o['path'] and o.get('button', {}).get('enabled')}
        tile = next((usable[o['path'].rsplit('/', 1)[0]] for o in objects
                     if o['path'].rsplit('/', 1)[0] in usable and ((o.get('label') or {}).get('text') or '') == letter), None)
        if tile is None:
            sys.exit(f'no tile {letter} for {answer}')
        r = tile['rect']
        click_at(r['x'] + r['w'] / 2, r['y'] + r['h'] / 2)
        time.sleep(pause if n == len(answer) - 1 else 0.45)


# the buttons a menu screen's panel is opened by, in order
PANEL_CLICKS = {
    'info': ['Top Menu/Info'],
    'progress': ['Progress Buttons/Progress'],
    'progress-ask': ['Progress Buttons/Progress', 'Backup 1/Restore'],
    'statistics': ['Progress Buttons/Statistics'],
    'help': ['Progress Buttons/Statistics', 'Statistics/Card/Help'],
    'packs': ['Progress Buttons/My Packs'],
    'no-packs': ['Progress Buttons/My Packs'],
    'pack-level': ['Progress Buttons/My Packs', 'Line 2/Levels/Level 1'],
    'pack-end': ['Progress Buttons/My Packs', 'Line 2/Levels/Level 1'],
    'pack-remove': ['Progress Buttons/My Packs', 'Line 1/Heading/Remove'],
    'settings': ['Top Menu/Gear'],
}

# the buttons pressed in level 1 once it is up: its settings panel, and the theme switched there
LEVEL_CLICKS = {
    'level-settings': ['Top Menu/Gear'],
    'level-theme': ['Hints/Letter', 'Top Menu/Gear', 'Theme Row/Theme', 'Settings/Card/Close'],
}

# the sample pack's pictures with its words in each language; English is docs/sample-pack/farm itself
FARM = {
    'ru': ('На ферме', ['КОТ', 'СОБАКА', 'СВИНЬЯ', 'КОРОВА', 'ПЧЕЛА', 'УТКА', 'КОЗА', 'ЛОШАДЬ', 'ОВЦА', 'КРОЛИК', 'МЫШЬ', 'ЛЯГУШКА']),
    'tr': ('Çiftlikte', ['KEDİ', 'KÖPEK', 'DOMUZ', 'İNEK', 'ARI', 'ÖRDEK', 'KEÇİ', 'AT', 'KOYUN', 'TAVŞAN', 'FARE', 'KURBAĞA']),
}
FARM_PICTURES = ['cat', 'dog', 'pig', 'cow', 'bee', 'duck', 'goat', 'horse', 'sheep', 'rabbit', 'mouse', 'frog']


def install_farm(data, lang):
    """The sample pack in the language, installed by copying it in as a player may; returns its id and its answers."""
    sample = os.path.join(os.path.dirname(os.path.abspath(__file__)), '..', '..', 'docs', 'sample-pack', 'farm')
    if lang == 'en':
        shutil.copytree(sample, os.path.join(data, 'packs', 'sample-farm'))
        with open(os.path.join(sample, 'level-01.tsv'), encoding='utf-8') as f:
            return 'sample-farm', [line.split('\t')[0] for line in f if line.strip() and not line.startswith('#')]
    pack_id = f'sample-farm-{lang}'
    folder = os.path.join(data, 'packs', pack_id)
    shutil.copytree(os.path.join(sample, 'pictures'), os.path.join(folder, 'pictures'))
    shutil.copy(os.path.join(sample, 'CREDITS.md'), folder)
    title, words = FARM[lang]
    with open(os.path.join(folder, 'pack.json'), 'w', encoding='utf-8') as f:
        json.dump({'id': pack_id, 'language': lang, 'title': title, 'author': 'Lexitap', 'licence': 'Twemoji, CC BY 4.0',
                   'version': 1}, f, ensure_ascii=False)
    with open(os.path.join(folder, 'level-01.tsv'), 'w', encoding='utf-8') as f:
        f.writelines(f'{w}\t{p}\n' for w, p in zip(words, FARM_PICTURES))
    return pack_id, words


def main():
    game, content, data, out, screen, lang, width, height = sys.argv[1:9]
    # what follows is handed to the game as it is (--theme high-contrast)
    extra = sys.argv[9:]
    flag, part = FLAGS[lang], PARTS[lang]
    os.makedirs(data, exist_ok=True)
    placement = {'window': {'width': int(width), 'height': int(height), 'x': 0, 'y': 0, 'full-screen': False}}
    with open(os.path.join(data, 'lexitap.json'), 'w') as f:
        json.dump(placement, f)

    values = {} if screen in ('start', 'notice', 'start-settings') else {flag: 1}
    if screen == 'level-theme':
        values['Golda'] = 6
    if screen in ('menu-two', 'level-click', 'menu-keys'):
        values.update({f'Level1{part}100': 1, f'Level2{part}100': 1, 'Golda': 12, 'Rejting': 830})
    if screen == 'menu-late':
        values.update({f'Level{n}{part}100': 1 for n in range(1, 21)})
    if screen in ('rating', 'next-level'):
        values[f'Level1{part}99'] = 1
    last = levels(content, lang)
    if screen == 'more-levels':
        values.update({f'Level{n}{part}100': 1 for n in range(1, last)})
        values[f'Level{last}{part}99'] = 1
    if screen == 'help':
        values.update({f'Help.{flag}.1.{w}': 1 for w in (1, 2, 4, 7, 8, 11, 15)})
    if screen in ('progress', 'progress-ask', 'statistics'):
        values.update({f'Level1{part}100': 1, 'Golda': 12, 'Rejting': 830})
        for code, days, words in (('RUS', 3, 41), ('ENG', 12, 230), ('TUR', 1, 7)):
            values.update({f'Stat.{code}.Words': words, f'Stat.{code}.Levels': words // 100, f'Stat.{code}.Letters': words // 3,
                           f'Stat.{code}.Clean': words - words // 4, f'Stat.{code}.BestRun': days, f'Stat.{code}.Run': 1,
                           f'Stat.{code}.Seconds': words * 41})
    if screen == 'level-two':
        values[f'Level1{part}100'] = 1
    if screen == 'bought':
        values.update({answers(content, lang, 1)[0]: 1, 'Golda': 9})
    if screen == 'advert':
        values.update({f'Level1{part}100': 1, 'KolOtvetov': 3})
    farm = None
    if screen in ('packs', 'pack-level', 'pack-remove', 'pack-end'):
        pack_id, farm = install_farm(data, lang)
        solved = farm[:-1] if screen == 'pack-end' else farm[:5]
        values.update({f'Pack.{pack_id}.Level1.{w}': 1 for w in solved})
    if values:
        seed(data, values)
    if screen in ('progress', 'progress-ask'):
        backups = os.path.join(data, 'backups')
        os.makedirs(backups, exist_ok=True)
        for n, (stamp, gold, rating, solved) in enumerate((('20270101-093012', 3, 120, 40), ('20270102-201544', 9, 610, 120), ('20270103-141002', 12, 830, 200))):
            copy = os.path.join(backups, f'progress-{stamp}.db')
            db = sqlite3.connect(copy)
            db.execute('CREATE TABLE saved_values (key TEXT NOT NULL PRIMARY KEY, value INTEGER NOT NULL) STRICT, WITHOUT ROWID')
            kept = {flag: 1, 'Golda': gold, 'Rejting': rating}
            kept.update({f'Level{w // 100 + 1}{part}{w % 100 + 1}': 1 for w in range(solved)})
            kept.update({f'Level1Slovo{w + 1}': 1 for w in range(n * 7)})
            db.executemany('INSERT INTO saved_values VALUES (?, ?)', kept.items())
            db.commit()
            db.close()
    if screen == 'notice':
        with open(os.path.join(data, 'progress.db'), 'wb') as f:
            f.write(b'\x5a' * 8192)
        with open(os.path.join(data, 'lexitap.json'), 'w') as f:
            f.write('{\n  "no-ads": tru\n}\n')

    ui = os.path.join(data, 'ui.json')
    # the notice of the settings file fades after eight seconds: that picture is taken before
    # so does the line a click brings up, after three seconds: those pictures are taken soon after the click
    seconds = {'notice': 4.0, 'level-click': 4.0, 'gold-notice': 5.5}.get(screen, EXIT_AFTER)
    # GAME_ARGS: more options for the game, e.g. --portrait
    run = subprocess.Popen([game, *extra, '--data-dir', data, '--seed', '2', '--exit-after', str(seconds),
                            '--ui-dump', ui, '--screenshot', out, *os.environ.get('GAME_ARGS', '').split()],
                           stderr=subprocess.DEVNULL)
    started = time.monotonic()

    def at(moment):
        # a line that fades is brought up this long after the start, so that it still shows when the game quits
        time.sleep(max(0.0, moment - (time.monotonic() - started)))
    if screen == 'notice':
        # a damaged settings file leaves the window at its default size: the window is made the size asked for
        wait_scene(ui, 0)
        subprocess.run(['xdotool', 'windowsize', window(), width, height], check=True)
    elif screen in ('start', 'start-settings'):
        wait_scene(ui, 0)
        if screen == 'start-settings':
            click(ui, 'Canvas/Gear')
            time.sleep(1.5)
    else:
        wait_for(ui, 'Item 1')
    for button in PANEL_CLICKS.get(screen, ()):
        click(ui, button)
        time.sleep(1.5)
    if screen == 'menu-keys':
        for name in ('Tab', 'End', 'Right', 'Down'):
            key(name)
            time.sleep(0.4)
    if screen == 'level-click':
        at(seconds - 2.0)
        click(ui, 'Item 1/Closed')
        time.sleep(0.5)
    level = {'level': 1, 'level-settings': 1, 'level-theme': 1, 'gold-notice': 1, 'wrong': 1, 'bought': 1, 'focus': 1, 'level-two': 2, 'solved': 1, 'rating': 1, 'next-level': 1, 'more-levels': last, 'advert': 2}.get(screen)
    if level:
        click(ui, f'Item {level}/Open')
        time.sleep(1.5)
    for button in LEVEL_CLICKS.get(screen, ()):
        click(ui, button)
        time.sleep(1.0)
    word = {'solved': 0, 'rating': 99, 'next-level': 99, 'more-levels': 99, 'advert': 0}.get(screen)
    if word is not None:
        solve(ui, answers(content, lang, level)[word])
        time.sleep(2.5)
    if screen == 'wrong':
        answer = answers(content, lang, 1)[0]
        wrong = answer[::-1] if answer[::-1] != answer else answer[1:] + answer[0]
        solve(ui, wrong, pause=0.15)
        run.send_signal(signal.SIGTERM)
    if screen == 'focus':
        key('Tab')
        time.sleep(0.5)
    if screen == 'pack-end':
        solve(ui, farm[-1])
        time.sleep(2.5)
    if screen == 'next-level':
        click(ui, 'Success/Card/Next Level')
        time.sleep(1.5)
    if screen == 'gold-notice':
        at(seconds - 2.0)
        click(ui, 'Hints/Letter')
        time.sleep(0.5)
    sys.exit(run.wait())


main()
