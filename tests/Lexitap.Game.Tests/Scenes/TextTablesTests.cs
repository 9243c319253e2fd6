using System.Collections;
using Lexitap.Game.Content;
using Lexitap.Game.Core;
using Lexitap.Game.Progress;
using Lexitap.Game.Scenes.Level;
using Lexitap.Game.Scenes.Menu;
using Lexitap.Game.Shell;

namespace Lexitap.Game.Tests.Scenes;

/// <summary>The tables of the game's own words, keyed by the language: a language a table lacks fails here, never falls back to English on screen.</summary>
public sealed class TextTablesTests
{
    private static readonly Dictionary<string, Func<Alphabet, object>> Tables = new()
    {
        [nameof(LevelTexts)] = LevelTexts.For,
        [nameof(LevelEndTexts)] = LevelEndTexts.For,
        [nameof(HintNoticeTexts)] = HintNoticeTexts.For,
        [nameof(MenuTexts)] = MenuTexts.For,
        [nameof(LevelClickTexts)] = LevelClickTexts.For,
        [nameof(ProgressTexts)] = ProgressTexts.For,
        [nameof(SettingsTexts)] = language => SettingsTexts.For(language),
    };

    public static TheoryData<Language, string> EveryTableInEveryLanguage()
    {
        var data = new TheoryData<Language, string>();
        foreach (var language in Enum.GetValues<Language>())
        {
            foreach (var table in Tables.Keys)
            {
                data.Add(language, table);
            }
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(EveryTableInEveryLanguage))]
    public void Every_language_has_every_text_of_every_table_and_none_is_another_languages(Language language, string table)
    {
        var alphabet = Alphabet.All.SingleOrDefault(a => a.Language == language);
        Assert.True(alphabet != null, $"{language} has no alphabet");

        var of = Tables[table](alphabet);
        var texts = TextsOf(of);

        // every field holds a text and every list some (a list's blank lines part its paragraphs)
        foreach (var property in of.GetType().GetProperties())
        {
            object? value = property.GetValue(of);
            Assert.True(value is string text ? !string.IsNullOrWhiteSpace(text) : value is not IEnumerable list || list.Cast<object>().Any(),
                $"{table}.{property.Name} is empty in {language}");
        }
        foreach (var other in Alphabet.All.Where(a => a != alphabet))
        {
            Assert.NotEqual(TextsOf(Tables[table](other)), texts);
        }
    }

    // every text a table holds: its text fields, and the texts of its lists
    private static List<string> TextsOf(object texts)
    {
        var found = new List<string>();
        foreach (var property in texts.GetType().GetProperties())
        {
            switch (property.GetValue(texts))
            {
                case string text:
                    found.Add(text);
                    break;
                case IEnumerable list:
                    found.AddRange(list.OfType<string>());
                    break;
            }
        }
        return found;
    }
}
