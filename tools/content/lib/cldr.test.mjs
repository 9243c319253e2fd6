// node --test lib/   (from tools/content, after npm ci)
import { test } from 'node:test';
import assert from 'node:assert/strict';
import { openAnnotations } from './cldr.mjs';
import { languages } from './languages.mjs';

const russian = openAnnotations(languages.find(l => l.code === 'ru'));

test('a Twemoji or OpenMoji picture of a standard emoji has its CLDR name', () => {
    assert.equal(russian.picture('1f410').tts, 'коза');
    assert.equal(russian.picture('om-1f410').tts, 'коза');
});

test('pictures that name no emoji have no CLDR entry instead of stopping the check', () => {
    // The names with gi- or an underscore fail the hex pattern, while om-e006 passes it and gets
    // null only because the annotations hold no such character.
    for (const name of ['gi-anvil', 'om-e006', 'gi-bee_gi-house', '1f41d_1f3e0', 'om-e000_om-e001']) {
        // The name is the assertion message, so a failure tells which picture broke.
        assert.equal(russian.picture(name), null, name);
    }
});
