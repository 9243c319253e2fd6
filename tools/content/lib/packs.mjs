// Reads the puzzle rows of the packs leniently (answer, picture, clue with file and line), so the word checks
// run on packs that are still being written; the game's own checker judges the format.
import { readdirSync, readFileSync, existsSync } from 'node:fs';
import { join } from 'node:path';

export function readPacks(packsDir, language) {
    const dir = join(packsDir, language.code);
    if (!existsSync(dir)) return [];
    const rows = [];
    for (const name of readdirSync(dir).filter(n => n.endsWith('.tsv')).sort()) {
        const text = readFileSync(join(dir, name), 'utf8').replace(/^\uFEFF/, '');
        text.split('\n').forEach((raw, index) => {
            const line = raw.replace(/\r$/, '');
            if (line.length === 0 || line.startsWith('#')) return;
            const [answer = '', picture = '', clue = ''] = line.split('\t');
            rows.push({ file: `${language.code}/${name}`, line: index + 1, answer, picture: picture.trim(), clue: clue.trim() });
        });
    }
    return rows;
}
