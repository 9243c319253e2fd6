import { fileURLToPath } from 'node:url';

/** The npm packages of tools/content, installed by `npm ci` there. */
export const modulesDir = fileURLToPath(new URL('../node_modules/', import.meta.url));

// The three languages of the game as the word checks need them: the letter table (small letters, as the word
// lists spell words), the casing rules, the cspell dictionary and the CLDR annotations.

export const languages = [
    {
        code: 'ru',
        name: 'Russian',
        locale: 'ru',
        letters: 'абвгдежзийклмнопрстуфхцчшщъыьэюя',
        dictionary: '@cspell/dict-ru_ru',
        trie: 'ru_ru.trie.gz',
    },
    {
        code: 'en',
        name: 'English',
        locale: 'en',
        letters: 'abcdefghijklmnopqrstuvwxyz',
        dictionary: '@cspell/dict-en_us',
        trie: 'en_US.trie.gz',
    },
    {
        code: 'tr',
        name: 'Turkish',
        locale: 'tr',
        letters: 'abcçdefgğhıijklmnoöprsştuüvyzqwx',
        dictionary: '@cspell/dict-tr-tr',
        trie: 'Turkish.trie.gz',
    },
];

/** The small letters of an answer by its language's rules (Turkish İ → i, I → ı). */
export function lower(language, text) {
    return text.toLocaleLowerCase(language.locale);
}

/**
 * A word as the packs spell it: small letters, and for Russian ё as е, since answers write Е for Ё while the
 * word list has both spellings.
 */
export function fold(language, word) {
    const small = lower(language, word);
    return language.code === 'ru' ? small.replaceAll('ё', 'е') : small;
}

/** The letters of a word in order, so two words with one key are anagrams of each other. */
export function anagramKey(word) {
    return [...word].sort().join('');
}
