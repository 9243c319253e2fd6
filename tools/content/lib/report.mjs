// The word-check report of one language, written for the pack writers: what to mend first, then what to
// look at.
import { mkdirSync, writeFileSync } from 'node:fs';
import { dirname } from 'node:path';
import { median } from './frequency.mjs';

const shown = 10;

/**
 * Needs rows that already carry letters and count, and puzzles that already carry status,
 * anagrams, excepted and the CLDR fields. The rows feed the difficulty table, repeated answers
 * included; the puzzles, one per distinct answer, feed the four numbered sections. The returned
 * counts go into the console summary.
 */
export function writeReport(file, language, info, rows, puzzles, frequency) {
    const files = [...new Set(rows.map(r => r.file))];
    // Excepted answers stay in this list and are marked in the table, so the heading counts them
    // too.
    const missing = puzzles.filter(p => p.status !== 'word');
    const withAnagrams = puzzles.filter(p => p.anagrams.answers.length + p.anagrams.cldr.length + p.anagrams.list.length > 0);
    // One anagram among the answers or the CLDR words is enough to be strong. What is left for
    // weak has anagrams from the plain list alone, which is why section 3 needs a single column
    // for them.
    const strong = withAnagrams.filter(p => p.anagrams.answers.length + p.anagrams.cldr.length > 0);
    const weak = withAnagrams.filter(p => !strong.includes(p));
    // A puzzle without a picture is skipped, but one whose picture has no CLDR entry is kept,
    // since cldrNamesIt is false for it as well.
    const unnamed = puzzles.filter(p => p.picture && !p.cldrNamesIt);

    const out = [
        `# Word checks: ${language.name}`,
        '',
        `Packs: ${files.map(f => `${f} (${rows.filter(r => r.file === f).length} rows)`).join(', ') || 'none yet'}.`,
        `Word list: ${info.name} ${info.version}. Written by \`node check-words.mjs\` in tools/content; rerun it after editing a pack.`,
        '',
        '## Difficulty by level',
        '',
        `How long the answers are and how often they are said in film and TV subtitles (${frequency.file},`,
        `${frequency.words} word forms; a word outside the list counts 0). A later level should have longer and rarer`,
        `answers. Every row's count and rank: reports/${language.code}-rows.tsv.`,
        '',
        '| level | rows | mean letters | median count | rows outside the list |',
        '| --- | --- | --- | --- | --- |',
        ...files.map(f => {
            const level = rows.filter(r => r.file === f);
            // The file names come from the rows themselves, so a level has at least one row and
            // the division is never by zero.
            const mean = level.reduce((sum, r) => sum + r.letters, 0) / level.length;
            // The median keeps one very common word from hiding a rare level: counts of 0, 10, 30
            // and 5000 give 20, where the mean would be 1260.
            return `| ${f} | ${level.length} | ${mean.toFixed(2)} | ${median(level.map(r => r.count))} | ${level.filter(r => r.count === 0).length} |`;
        }),
        '',
        `## 1. Not in the word list (${missing.length})`,
        '',
        'Mend the spelling, or choose another word; a right word the list lacks goes into',
        'tests/Lexitap.Content.Tests/WordListExceptions.tsv with the reason.',
        '',
    ];
    if (missing.length > 0) {
        out.push('| answer | where | the list has | close words of the list |', '| --- | --- | --- | --- |');
        for (const p of missing) {
            // The test is against undefined because an exception listed without a reason is an
            // empty string and must still count as excepted. It comes first, so an excepted name
            // shows its reason rather than its capitalised form.
            const has = p.excepted !== undefined ? `excepted: ${p.excepted}` : p.status === 'name' ? 'only capitalised (a name)' : 'nothing';
            // Suggestions are set only on puzzles whose status is not 'word', the same condition
            // that fills this list, so the join always has an array here.
            out.push(`| ${p.answer} | ${p.file}:${p.line} | ${has} | ${p.suggestions.join(', ')} |`);
        }
        out.push('');
    }

    out.push(
        `## 2. Anagrams with another answer or an emoji word (${strong.length})`,
        '',
        'The letters also spell another answer of the language or a word that names some emoji in CLDR: a',
        'player could well see that word in the picture. Give the puzzle a clue that rules it out, or another answer.',
        '',
    );
    if (strong.length > 0) {
        out.push('| answer | where | clue | other answers | CLDR words | other words of the list |', '| --- | --- | --- | --- | --- | --- |');
        for (const p of strong) {
            out.push(`| ${p.answer} | ${p.file}:${p.line} | ${p.clue || ''} | ${few(p.anagrams.answers)} | ${few(p.anagrams.cldr)} | ${few(p.anagrams.list)} |`);
        }
        out.push('');
    }

    out.push(
        `## 3. Other anagrams (${weak.length})`,
        '',
        'The letters also spell words of the list that name no emoji (in Russian and Turkish often a form of',
        'another word). Look them over: a common word the picture could show needs a clue too.',
        '',
    );
    if (weak.length > 0) {
        out.push('| answer | where | clue | other words of the list |', '| --- | --- | --- | --- |');
        for (const p of weak) out.push(`| ${p.answer} | ${p.file}:${p.line} | ${p.clue || ''} | ${few(p.anagrams.list)} |`);
        out.push('');
    }

    out.push(
        `## 4. Pictures that CLDR names otherwise (${unnamed.length}, for information)`,
        '',
        "The answer is not among the words of the picture's CLDR name and keywords. Often fine (CLDR names are",
        'descriptive); check that the picture is the one meant and that a player would name it so.',
        '',
    );
    if (unnamed.length > 0) {
        out.push('| answer | where | picture | CLDR name |', '| --- | --- | --- | --- |');
        // Only a null name reads as having no CLDR entry; an entry that lacks a spoken name gives
        // an empty string and leaves the cell blank.
        for (const p of unnamed) out.push(`| ${p.answer} | ${p.file}:${p.line} | ${p.picture} | ${p.cldrName ?? '(no CLDR entry)'} |`);
        out.push('');
    }

    mkdirSync(dirname(file), { recursive: true });
    // Each section ends by pushing an empty string, so the joined text already closes with a line
    // break.
    writeFileSync(file, out.join('\n'));
    return {
        missing: missing.length,
        excepted: missing.filter(p => p.excepted !== undefined).length,
        anagrams: withAnagrams.length,
        strong: strong.length,
        unnamed: unnamed.length,
    };
}

/** Every row with its answer's length and frequency, in pack order, for the pack writers to sort by. */
export function writeRows(file, language, frequency, rows) {
    // Works on the rows, not the distinct answers, so an answer used twice is listed twice. A null
    // rank becomes an empty cell, which keeps the seven columns aligned.
    const lines = [
        `# ${language.name} puzzle rows with their answer's length and how often it is said in subtitles`,
        `# (${frequency.file}, Russian ё and е forms added up; count 0 and no rank: outside the list).`,
        '# Written by tools/content/check-words.mjs; rerun it after editing a pack.',
        'pack\tline\tnumber\tanswer\tletters\tcount\trank',
        ...rows.map(r => [r.file.replace(/\.tsv$/, ''), r.line, r.number, r.answer, r.letters, r.count, r.rank ?? ''].join('\t')),
    ];
    mkdirSync(dirname(file), { recursive: true });
    writeFileSync(file, lines.join('\n') + '\n');
}

function few(words) {
    // Ten words are printed in full; thirteen become the first ten followed by (+3 more).
    return words.length <= shown ? words.join(', ') : `${words.slice(0, shown).join(', ')} (+${words.length - shown} more)`;
}
