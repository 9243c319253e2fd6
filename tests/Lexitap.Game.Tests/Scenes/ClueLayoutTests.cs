using Lexitap.Engine.Hosting;
using Lexitap.Engine.Platform;
using Lexitap.Engine.Ui;
using Lexitap.Game.Content;
using Lexitap.Game.Core;
using Lexitap.Game.Scenes.Level;

namespace Lexitap.Game.Tests.Scenes;

/// <summary>A clue of any legal length keeps within its box: under the picture's card, above the slots, across no more than the slots' row.</summary>
public sealed class ClueLayoutTests
{
    public static TheoryData<string, string> Clues => new()
    {
        { "en", "a short clue" },
        // the longest a pack may give, in each language's own letters, wide ones among them
        { "en", string.Concat(Enumerable.Repeat("WOMBAT MW ", 8)) },
        { "ru", string.Concat(Enumerable.Repeat("Шщ жужжит ", 8)) },
        { "tr", string.Concat(Enumerable.Repeat("Ğüşçö İIıi ", 8))[..PackRules.MaxClueLength] },
        // one word with no space to break at
        { "ru", new string('Ж', PackRules.MaxClueLength) },
    };

    [Theory]
    [MemberData(nameof(Clues))]
    public void A_clue_stays_between_the_card_and_the_slots_and_within_the_rows_width(string code, string clue)
    {
        Assert.True(clue.Length <= PackRules.MaxClueLength);
        var language = Alphabet.ForCode(code)!;
        var level = new PackLevel(language, 1, [new PackPuzzle(language.Letters[0] + language.Letters[1], "p0", clue)]);
        using var host = new HeadlessHost();
        host.Store.Write(LanguageFlags.FlagOf(language.Language), 1);
        LevelScreen? screen = null;
        host.Load(world => screen = LevelScene.Build(world, level, endOfGame: false), SceneNumbers.Level(language.Language, 1));
        host.Step(2);

        var puzzle = screen!.Puzzle(1);
        var label = puzzle.Clue!;
        var text = host.ScreenRectOf(label.Owner);
        var card = host.ScreenRectOf(puzzle.Card.Owner);
        var slots = puzzle.Slots.Children.Select(host.ScreenRectOf).ToArray();
        // screen rectangles count up from the bottom, as the canvas does
        float slotsTop = slots.Max(s => s.Y + s.Height);
        var layout = TextLayout.Of(label, host.World.Services.Text);

        Assert.True(text.Y + text.Height <= card.Y, $"the clue {text} reaches up over the card {card}");
        Assert.True(text.Y >= slotsTop, $"the clue {text} reaches down over the slots at {slotsTop}");
        Assert.True(layout.LineWidths.All(w => w <= LevelLayout.ClueWidth), "a line of the clue is wider than its box");
        Assert.True(text.Width <= host.World.Canvas.Scale * LevelLayout.ClueWidth + 0.5f);
        // drawn smaller where it must be, a legal clue is still shown whole
        Assert.Equal(clue.Replace(" ", ""), string.Concat(layout.Lines).Replace(" ", ""));
    }
}
