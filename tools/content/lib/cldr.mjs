// The emoji names and keywords of CLDR in a language: what a picture is called there, and which words name
// some emoji at all (a sign that a word is a common, picturable one).
import { readFileSync } from 'node:fs';
import { join } from 'node:path';
import { fold, modulesDir } from './languages.mjs';

export function openAnnotations(language) {
    const file = join(modulesDir, 'cldr-annotations-full', 'annotations', language.code, 'annotations.json');
    const annotations = JSON.parse(readFileSync(file, 'utf8')).annotations.annotations;
    const words = new Set();
    for (const { default: keywords = [], tts = [] } of Object.values(annotations)) {
        for (const phrase of [...keywords, ...tts]) {
            for (const word of phrase.split(/[^\p{L}]+/u)) {
                if (word.length > 1) words.add(fold(language, word));
            }
        }
    }

    return {
        /** True when some emoji's name or keywords hold this word. */
        has: smallWord => words.has(smallWord),

        /**
         * The name and keywords of an emoji picture (Twemoji "1f34e" or OpenMoji "om-1f34e"), or null when CLDR has
         * no entry for it. Game-icons, side-by-side pairs and OpenMoji's own extras name no emoji.
         */
        picture(name) {
            const hex = name.startsWith('om-') ? name.slice(3) : name;
            if (!/^[0-9a-f]+(-[0-9a-f]+)*$/.test(hex)) return null;
            const points = hex.split('-').map(h => parseInt(h, 16));
            const withoutVariation = points.filter(p => p !== 0xfe0f);
            for (const candidate of [points, withoutVariation, [withoutVariation[0], 0xfe0f, ...withoutVariation.slice(1)]]) {
                const entry = annotations[String.fromCodePoint(...candidate)];
                if (entry) {
                    const tts = entry.tts?.[0] ?? '';
                    const keywords = entry.default ?? [];
                    const tokens = new Set([tts, ...keywords].flatMap(p => p.split(/[^\p{L}]+/u)).map(w => fold(language, w)));
                    return { tts, keywords, tokens };
                }
            }
            return null;
        },
    };
}
