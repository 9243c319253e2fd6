// Writes content/words/<code>.txt, the common words the game keeps its decoy letters from spelling: the word
// forms of the subtitle lists (all 50,000 by default) (frequency/<code>_50k.txt, FrequencyWords, CC BY-SA 4.0) that the
// language's letter table can write, folded as the packs spell answers (Russian ё as е), in capitals by the
// language's rules, 2 to 12 letters, one a line, grouped by length. The game reads a language's file when a level
// of it opens, never at start.
//
//   node common-words.mjs [--root DIR] [--top N]
import { mkdirSync, readFileSync, writeFileSync } from 'node:fs';
import { dirname, join, resolve } from 'node:path';
import { fileURLToPath } from 'node:url';
import { frequencyDir } from './lib/frequency.mjs';
import { fold, languages } from './lib/languages.mjs';

const here = dirname(fileURLToPath(import.meta.url));
const args = process.argv.slice(2);
const option = name => {
    const i = args.indexOf(name);
    return i >= 0 ? args[i + 1] : undefined;
};
const root = resolve(option('--root') ?? join(here, '..', '..'));
const top = Number(option('--top') ?? 50000);
const outDir = join(root, 'content', 'words');
mkdirSync(outDir, { recursive: true });

for (const language of languages) {
    const words = new Set();
    const lines = readFileSync(`${frequencyDir}${language.code}_50k.txt`, 'utf8').split('\n');
    for (const line of lines.slice(0, top)) {
        const word = fold(language, line.trim().split(' ')[0] ?? '');
        const letters = [...word];
        if (letters.length < 2 || letters.length > 12 || !letters.every(c => language.letters.includes(c))) continue;
        words.add(word.toLocaleUpperCase(language.locale));
    }
    const sorted = [...words].sort((a, b) => [...a].length - [...b].length || (a < b ? -1 : 1));
    const header = [
        `# The ${words.size} common ${language.name} words (2 to 12 letters) among the ${top} most frequent forms of the`,
        `# FrequencyWords subtitle list by Hermit Dave (CC BY-SA 4.0), in capitals. Written by tools/content/common-words.mjs.`,
    ];
    writeFileSync(join(outDir, `${language.code}.txt`), [...header, ...sorted, ''].join('\n'));
    console.log(`${language.code}: ${words.size} words`);
}
