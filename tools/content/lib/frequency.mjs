// Opens a language's subtitle frequency list (frequency/<code>_50k.txt, `word count` per line) and tells how
// often an answer is said. Forms are folded as the packs spell answers, so the Russian ё and е spellings of one
// word (самолёт, самолет) add up.
import { existsSync, readFileSync } from 'node:fs';
import { fileURLToPath } from 'node:url';
import { fold } from './languages.mjs';

export const frequencyDir = fileURLToPath(new URL('../frequency/', import.meta.url));

export function openFrequency(language) {
    const file = `${frequencyDir}${language.code}_50k.txt`;
    if (!existsSync(file)) throw new Error(`no frequency list at ${file}`);
    const counts = new Map();
    for (const line of readFileSync(file, 'utf8').split('\n')) {
        const [word, count] = line.trim().split(' ');
        if (!word || !count) continue;
        const key = fold(language, word);
        counts.set(key, (counts.get(key) ?? 0) + Number(count));
    }
    // rank 1 is the most frequent folded word; a word outside the list has count 0 and no rank
    const ranks = new Map([...counts].sort((a, b) => b[1] - a[1] || (a[0] < b[0] ? -1 : 1)).map(([w], i) => [w, i + 1]));
    return {
        file: `frequency/${language.code}_50k.txt`,
        words: counts.size,
        /** How often the answer occurs in the subtitles (0 when outside the list) and its rank there. */
        of(answer) {
            const key = fold(language, answer);
            return { count: counts.get(key) ?? 0, rank: ranks.get(key) ?? null };
        },
    };
}

/** The median of some numbers (the mean of the middle two for an even count). */
export function median(values) {
    if (values.length === 0) return 0;
    const sorted = [...values].sort((a, b) => a - b);
    const middle = sorted.length >> 1;
    return sorted.length % 2 === 1 ? sorted[middle] : (sorted[middle - 1] + sorted[middle]) / 2;
}
