// Opens a cspell dictionary and answers the two questions the word checks ask of it: is this a word, and which
// words have the same letters.
import { decodeTrie } from 'cspell-trie-lib';
import { readFileSync } from 'node:fs';
import { join } from 'node:path';
import { gunzipSync } from 'node:zlib';
import { anagramKey, fold, lower, modulesDir } from './languages.mjs';

export function dictionaryInfo(language) {
    const dir = join(modulesDir, language.dictionary);
    const pkg = JSON.parse(readFileSync(join(dir, 'package.json'), 'utf8'));
    return { dir, name: pkg.name, version: pkg.version, license: pkg.license };
}

export function openWordList(language) {
    const info = dictionaryInfo(language);
    const trie = decodeTrie(gunzipSync(readFileSync(join(info.dir, language.trie))));

    // A case-sensitive look-up sees only the words as written: the trie's '~' entries (case and accents
    // stripped) are skipped, and a forbidden word counts as absent.
    const plain = word => trie.hasWord(word, true);

    return {
        info,

        /** 'word' when the list has it in small letters, 'name' when only capitalised (a name), else 'absent'. */
        status(smallWord) {
            const spellings = language.code === 'ru' ? ruSpellings(smallWord) : [smallWord];
            if (spellings.some(plain)) return 'word';
            const capitalised = spellings.map(w => w.charAt(0).toLocaleUpperCase(language.locale) + w.slice(1));
            if (capitalised.some(plain) || spellings.some(w => plain(w.toLocaleUpperCase(language.locale)))) return 'name';
            return 'absent';
        },

        /** A few close words of the list, for a word it lacks. */
        suggest(smallWord) {
            return trie.suggest(smallWord, { numSuggestions: 6, ignoreCase: false, changeLimit: 3 })
                .filter(w => w === lower(language, w))
                .slice(0, 6);
        },

        /**
         * For each wanted anagram key, the small-letter words of the list (folded as the packs spell them) with
         * exactly those letters. One pass over every word of the list; a cheap letter sum rules most words out
         * before their letters are sorted.
         */
        anagrams(wantedKeys) {
            const found = new Map([...wantedKeys].map(k => [k, new Set()]));
            const sums = new Set([...wantedKeys].map(k => `${k.length}:${letterSum(k)}`));
            const table = new Set(language.letters);
            for (const entry of trie.words()) {
                if (entry.length < 2 || entry.length > 11 || '~!+*'.includes(entry[0]) || entry !== lower(language, entry)) continue;
                const word = fold(language, entry);
                if (!sums.has(`${word.length}:${letterSum(word)}`)) continue;
                if (![...word].every(c => table.has(c))) continue;
                const key = anagramKey(word);
                found.get(key)?.add(word);
            }
            return found;
        },
    };
}

// Russian answers write Е for Ё, so a word of the list counts with any of its е read as ё.
function ruSpellings(word) {
    const spellings = [word];
    for (let i = 0; i < word.length; i++) {
        if (word[i] === 'е') spellings.push(word.slice(0, i) + 'ё' + word.slice(i + 1));
    }
    return spellings;
}

function letterSum(word) {
    let sum = 0;
    for (let i = 0; i < word.length; i++) sum += word.charCodeAt(i);
    return sum;
}
