// Checks the answers of the word packs against each language's open word list (a cspell dictionary):
//   (a) every answer, in small letters by its language's rules, must be a word of the list;
//   (b) every answer whose letters also spell another word of the list is reported, so its puzzle gets a clue
//       that rules the other word out, or another answer.
// Writes a report per language to reports/<code>.md for the pack writers, with each level's mean answer length
// and median subtitle frequency; reports/<code>-rows.tsv, every row with its answer's frequency, to order a level
// by; and wordlists/<code>.tsv: each shipped answer with what the list says of it, which the game's tests read
// (they have no npm).
//
//   node check-words.mjs [--root DIR] [--lang ru,en,tr]
import { mkdirSync, readFileSync, writeFileSync, existsSync } from 'node:fs';
import { dirname, join, resolve } from 'node:path';
import { fileURLToPath } from 'node:url';
import { openAnnotations } from './lib/cldr.mjs';
import { openFrequency } from './lib/frequency.mjs';
import { anagramKey, fold, languages, lower } from './lib/languages.mjs';
import { readPacks } from './lib/packs.mjs';
import { openWordList } from './lib/wordlist.mjs';
import { writeReport, writeRows } from './lib/report.mjs';

const here = dirname(fileURLToPath(import.meta.url));
const args = process.argv.slice(2);
const option = name => {
    const i = args.indexOf(name);
    return i >= 0 ? args[i + 1] : undefined;
};
const root = resolve(option('--root') ?? join(here, '..', '..'));
const wanted = (option('--lang') ?? languages.map(l => l.code).join(',')).split(',');
const packsDir = join(root, 'content', 'packs');
const exceptionsFile = join(root, 'tests', 'Lexitap.Content.Tests', 'WordListExceptions.tsv');

if (!existsSync(packsDir)) {
    console.error(`no packs folder at ${packsDir}`);
    process.exit(1);
}

const exceptions = readExceptions(exceptionsFile);
for (const language of languages.filter(l => wanted.includes(l.code))) {
    const started = Date.now();
    const rows = readPacks(packsDir, language);
    const list = openWordList(language);
    const cldr = openAnnotations(language);
    const frequency = openFrequency(language);
    const numbers = new Map();
    for (const row of rows) {
        numbers.set(row.file, (numbers.get(row.file) ?? 0) + 1);
        Object.assign(row, { number: numbers.get(row.file), letters: [...row.answer].length, ...frequency.of(row.answer) });
    }

    // one entry per distinct answer, at its first row
    const puzzles = new Map();
    for (const row of rows) {
        if (row.answer.length === 0 || puzzles.has(row.answer)) continue;
        const small = lower(language, row.answer);
        puzzles.set(row.answer, { ...row, small, folded: fold(language, row.answer), status: list.status(small) });
    }

    const answers = new Set([...puzzles.values()].map(p => p.folded));
    const found = list.anagrams(new Set([...puzzles.values()].map(p => anagramKey(p.folded))));
    for (const puzzle of puzzles.values()) {
        const others = [...found.get(anagramKey(puzzle.folded))].filter(w => w !== puzzle.folded).sort();
        puzzle.anagrams = {
            answers: others.filter(w => answers.has(w)),
            cldr: others.filter(w => !answers.has(w) && cldr.has(w)),
            list: others.filter(w => !answers.has(w) && !cldr.has(w)),
        };
        if (puzzle.status !== 'word') puzzle.suggestions = list.suggest(puzzle.small);
        puzzle.excepted = exceptions.get(`${language.code}\t${puzzle.answer}`);
        const named = puzzle.picture ? cldr.picture(puzzle.picture) : null;
        puzzle.cldrName = named?.tts ?? null;
        puzzle.cldrNamesIt = named?.tokens.has(puzzle.folded) ?? false;
    }

    const all = [...puzzles.values()];
    writeExport(join(here, 'wordlists', `${language.code}.tsv`), language, list.info, all);
    writeRows(join(here, 'reports', `${language.code}-rows.tsv`), language, frequency, rows);
    const summary = writeReport(join(here, 'reports', `${language.code}.md`), language, list.info, rows, all, frequency);
    console.log(`${language.name}: ${rows.length} rows, ${summary.missing} not in the word list (${summary.excepted} of them excepted), `
        + `${summary.anagrams} with anagrams (${summary.strong} sharing letters with another answer or a CLDR word), `
        + `${summary.unnamed} whose picture CLDR names otherwise; ${((Date.now() - started) / 1000).toFixed(1)} s`);
}

function readExceptions(file) {
    const map = new Map();
    if (!existsSync(file)) return map;
    for (const line of readFileSync(file, 'utf8').split('\n')) {
        if (line.trim() === '' || line.startsWith('#')) continue;
        const [code, answer, reason = ''] = line.split('\t');
        map.set(`${code}\t${answer}`, reason.trim());
    }
    return map;
}

function writeExport(file, language, info, puzzles) {
    const lines = [
        `# ${language.name} answers of the shipped packs, in small letters by ${language.name} rules, as the word list`,
        `# ${info.name} ${info.version} (${info.license}) has them: word = a word of the list, name = only capitalised`,
        `# there (a name), absent = not there. Written by tools/content/check-words.mjs; rerun it after editing a pack.`,
        ...puzzles.map(p => `${p.small}\t${p.status}`).sort(),
    ];
    mkdirSync(dirname(file), { recursive: true });
    writeFileSync(file, lines.join('\n') + '\n');
}
