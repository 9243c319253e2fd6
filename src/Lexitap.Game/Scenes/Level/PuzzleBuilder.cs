using System.Globalization;
using System.Numerics;
using Lexitap.Engine.Scene;
using Lexitap.Engine.Ui;
using Lexitap.Game.Content;
using Lexitap.Game.Hints;
using Lexitap.Game.Looks;
using Lexitap.Game.Puzzle;
using Lexitap.Game.Scenes.Shared;

namespace Lexitap.Game.Scenes.Level;

/// <summary>
/// Builds one word puzzle: its clue display, hidden answer row, input line, letter slots, tiles in answer order,
/// the places they are dealt onto, the reset and the two hint controls, all wired as the play screen expects.
/// </summary>
public static class PuzzleBuilder
{
    /// <summary>The character the answer text of a puzzle ends with; it shows on the success panel.</summary>
    public const string ClosingCharacter = "!";

    public static PuzzleParts Build(SceneObject parent, int number, PackPuzzle puzzle, LevelParts parts)
    {
        var theme = parent.World.Theme;
        var scale = parent.World.Scale;
        var world = parent.World;
        var root = world.CreateObject(number.ToString(CultureInfo.InvariantCulture), parent);
        string answer = puzzle.Answer;
        int letters = answer.Length;

        // the clue: the picture, with the answer's letters below it, hidden until the word is solved
        // the picture lies on a card with a soft shadow; the card stays when the solved display moves on
        bool clued = !string.IsNullOrEmpty(puzzle.Clue);
        float cardSize = LevelLayout.PictureCardSizeFor(clued);
        float pictureSize = LevelLayout.PictureSizeFor(clued);
        float pictureY = LevelLayout.PictureYFor(clued);
        var shadow = UiKit.Panel(root, "Picture Shadow", 0, pictureY - LevelLayout.ShadowDrop, cardSize + 8f, cardSize + 8f, theme.Shadow, 0.1f);
        shadow.CatchesTaps = false;
        var card = UiKit.Panel(root, "Picture Card", 0, pictureY, cardSize, cardSize, theme.Card, 0.1f);
        card.CatchesTaps = false;
        var display = world.CreateObject("PrO", root);
        display.LocalPosition = new Vector3(0, scale.Size(pictureY), 0);
        var picture = UiKit.Panel(display, "Picture", 0, 0, pictureSize, pictureSize, theme.White, 0.08f);
        picture.Picture = puzzle.CluePicture;
        picture.CatchesTaps = false;
        if (puzzle.CluePicture == null)
        {
            picture.Color = theme.Card;
        }
        var answerLabels = AnswerRow.Build(display, letters, -pictureSize / 2f - 90f);
        var under = root.AddComponent<PictureUnderCard>();
        under.Panel = parts.SuccessPanel;
        under.Parts = [shadow.Owner, card.Owner, display];
        TextLabel? clue = null;
        if (puzzle.Clue is { Length: > 0 } clueText)
        {
            clue = UiKit.Label(root, "Clue", clueText, 0, LevelLayout.ClueY, LevelLayout.ClueSize, theme.SoftInk);
            // a long clue is drawn smaller, then cut, never over the picture or the slots
            clue.Width = scale.Size(LevelLayout.ClueWidth);
            clue.Height = scale.Size(LevelLayout.ClueHeight);
            under.Parts.Add(clue.Owner);
        }

        var input = UiKit.Label(root, "Input", "", 0, LevelLayout.SlotsY, 10f, theme.Ink);
        input.Enabled = false;

        // the board is what shakes after a wrong word: the slots and the tiles
        var board = world.CreateObject("Board", root);
        var slotsRow = world.CreateObject("Slots", board);
        slotsRow.LocalPosition = new Vector3(0, scale.Size(LevelLayout.SlotsY), 0);
        float slotSize = LevelLayout.SlotSize(letters);
        var slots = new List<SceneObject>();
        for (int i = 0; i < letters; i++)
        {
            var slot = UiKit.Panel(slotsRow, "Slot " + i, LevelLayout.SlotX(i, letters), 0, slotSize, slotSize, theme.Slot, 0.25f);
            slot.CatchesTaps = false;
            slots.Add(slot.Owner);
        }

        // the answer's letters first, in answer order (the hints reveal tiles by their place in it), then the decoys
        var decoys = DecoyLetters.Choose(answer, DecoyLetters.CountFor(parts.Level, letters, LevelLayout.MaxPlaces), parts.Words, world.Services.Random);
        var tilesRow = world.CreateObject("Tiles", board);
        var tiles = new List<SceneObject>();
        var letterTiles = answer + decoys;
        for (int i = 0; i < letterTiles.Length; i++)
        {
            tiles.Add(Tile(tilesRow, i, letterTiles[i].ToString(), input, slots, slotSize, parts));
        }
        var answerTiles = tiles.Take(letters).ToList();

        var deal = root.AddComponent<RazmeschenieKnopokNaEkrane>();
        deal.Buttons = tiles;
        deal.Hidden = answer;
        (deal.x, deal.y) = LevelLayout.Places(tiles.Count);
        deal.KolMest = deal.x.Count;
        deal.Zanjat = Enumerable.Repeat(false, deal.KolMest).ToList();

        root.AddComponent<TypedLetters>();
        var check = root.AddComponent<PravilnyiOtvet>();
        var reset = root.AddComponent<Sbros>();
        var hints = root.AddComponent<OtkrytBukvu>();

        check.NamePrefs = parts.NamePrefs;
        check.PravilnyOtvet = answer + ClosingCharacter;
        if (parts.Source is { } source)
        {
            check.LettersKeyOf = source.RevealedCount;
            check.SolvedKey = source.SolvedFlag(parts.Level, parts.Language, answer);
        }
        check.BukvySlov = answerLabels;
        check.StrokaVvoda = input;
        check.MessegePravOtvet = parts.SuccessPanel;
        check.Trjasti = board;
        check.Rejt = parts.Rating;
        check.PravOtvet = parts.Holder;
        check.PrO = display;
        check.RandSlov = parts.Praise;
        check.SkolkoPoskazok = parts.HintReward;
        check.SkolkoRejtinga = parts.RatingReward;
        check.AudioPrav = parts.SolvedSound;
        check.AudioSbros = parts.WrongSound;
        check.Sbr = reset;
        check.Ocenka = parts.RatingPrompt;
        check.ButCont = parts.Continue;
        check.VerxMenu = parts.TopMenu;
        check.EndGame = parts.EndPanel;

        reset.Buttons = tiles;
        reset.text = input;
        reset.Fon = slots;
        reset.OtkrBuk = hints;

        hints.PravOtv = check;
        // the hints buy the answer's letters only: the decoys are no part of the word
        hints.Buttons = answerTiles.ToArray();
        hints.StrokaVvoda = input;
        hints.KolGol = parts.Gold;
        hints.MestoBukvy = slots.ToArray();
        hints.x = slotSize;
        hints.Sbr = reset;

        var overlay = SlotOverlay.Build(board, slots, slotSize, check);
        var (clear, letterHint, wordHint) = Controls(root, reset, hints, parts);
        LevelLandscape.Puzzle(shadow, card, display, picture, clue, input.Owner, slotsRow, board.Child(SlotOverlay.RowName)!, tilesRow, clear.Owner.Parent!);
        root.Hide();
        return new PuzzleParts(root, check, hints, board, tilesRow, slotsRow, input, clear, letterHint, wordHint) { SlotLooks = overlay, Clue = clue, Card = card, Decoys = decoys };
    }

    private static SceneObject Tile(SceneObject row, int index, string letter, TextLabel input, List<SceneObject> slots, float slotSize, LevelParts parts)
    {
        var theme = row.World.Theme;
        var image = UiKit.Panel(row, "Tile " + index, 0, 0, LevelLayout.TileSize, LevelLayout.TileSize, theme.White, 0.22f);
        var tile = image.Owner;
        var label = UiKit.Label(tile, "Letter", letter, 0, 0, LevelLayout.TileSize * 0.6f, theme.TileRest, bold: true);
        var button = tile.AddComponent<Button>();
        var tap = tile.AddComponent<BukvaVSlovo>();
        tap.Slovo = input;
        tap.But = button;
        tap.Img = image;
        tap.Bukva = label;
        tap.MestoBukvy = slots;
        tap.x = slotSize;
        button.Bind(tap.Act);
        button.Bind(parts.TapSound.Play);
        tile.AddComponent<UvelIkonki>();

        var sprite = tile.AddComponent<VyborBukvyImage>();
        sprite.ENG = parts.Language == Alphabet.English;
        sprite.TUR = parts.Language == Alphabet.Turkish;
        if (sprite.TUR)
        {
            sprite.SaveBuk = parts.TurkishTables;
            sprite.Bukvy = new string[parts.Language.Count];
            sprite.ImageBukv = new string[parts.Language.Count];
        }
        else
        {
            sprite.Bukvy = parts.Language.Bukvy();
            sprite.ImageBukv = parts.Language.ImageBukv();
        }
        return tile;
    }

    /// <summary>The hint bar's buttons: taller at a larger text size, downwards, towards the banner's strip, to hold two lines of caption.</summary>
    private static void Grow(params Button[] buttons)
    {
        var sizes = TextSizes.Of(buttons[0].Owner.Root);
        foreach (var button in buttons)
        {
            sizes.Grow(button.Owner.GetComponent<Image>()!, (size, t) => new Vector2(size.X, size.Y + HintGrowth * (t - 1f)));
            sizes.Move(button.Owner, (t, _) => new Vector2(0, -HintGrowth / 2f * (t - 1f)));
        }
    }

    // a hint button's height as built, and what it gains per unit of text factor over 1
    private const float HintHeight = 120f;
    private const float HintGrowth = 24f;

    private static (Button Reset, Button Letter, Button Word) Controls(SceneObject root, Sbros reset, OtkrytBukvu hints, LevelParts parts)
    {
        var theme = root.World.Theme;
        var scale = root.World.Scale;
        var bar = root.World.CreateObject("Hints", root);
        bar.LocalPosition = new Vector3(0, scale.Size(LevelLayout.HintsY), 0);
        var clear = UiKit.Button(bar, "Reset", parts.Texts.Clear, -410f, 0, 200f, HintHeight, theme.Bar, theme.Ink, LevelLayout.CaptionSize);
        clear.Bind(reset.Act);

        var letter = UiKit.Button(bar, "Letter", "", -175f, 0, 240f, HintHeight, theme.Orange, theme.Ink);
        letter.Bind(hints.Sta);
        letter.Owner.AddComponent<HintAffordable>().Face = letter.Owner.GetComponent<Image>();
        HintCaption.Place(letter.Owner, parts.Texts.Letter, OtkrytBukvu.Price.ToString(CultureInfo.InvariantCulture), theme.Ink);
        HintNotices.Refuse(letter, parts.GoldNotice);

        var word = UiKit.Button(bar, "Word", "", 75f, 0, 240f, HintHeight, theme.IndigoLight, theme.Ink);
        word.Bind(hints.OtkrSlovo);
        word.Owner.AddComponent<HintAffordable>().Face = word.Owner.GetComponent<Image>();
        // the word hint charges per letter bought, as far as the gold goes, so its price is said per letter
        HintCaption.Place(word.Owner, parts.Texts.Word, HintNoticeTexts.For(parts.Language).PerLetter, theme.Ink);
        HintNotices.Refuse(word, parts.GoldNotice);
        Grow(clear, letter, word);
        return (clear, letter, word);
    }
}
