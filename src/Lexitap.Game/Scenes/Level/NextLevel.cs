using System.Globalization;
using System.Numerics;
using Lexitap.Engine.Geometry;
using Lexitap.Engine.Scene;
using Lexitap.Engine.Ui;
using Lexitap.Game.Content;
using Lexitap.Game.Core;
using Lexitap.Game.Levels;
using Lexitap.Game.Looks;
using Lexitap.Game.Puzzle;
using Lexitap.Game.Scenes.Shared;
using Lexitap.Game.Shell;

namespace Lexitap.Game.Scenes.Level;

/// <summary>
/// After a level's last word: a "next level" button on the success panel that brings up the level selector, with
/// the finished level marked and the next one opened; its item opens the next level's scene.
/// </summary>
public static class NextLevel
{
    public const float ItemStep = 300f;

    public const string SelectorName = "Level Selector";

    /// <param name="levelScene">The scene of each level the strip shows, by its number.</param>
    public static NextLevelParts Offer(SceneObject canvas, SceneObject card, ButtonContinued continued, SceneObject finishedLevel,
        Alphabet language, int finished, int levels, LevelTexts texts, Func<int, int> levelScene)
    {
        var theme = canvas.World.Theme;
        var scale = canvas.World.Scale;
        var world = canvas.World;
        var shade = UiKit.Panel(canvas, SelectorName, 0, 0, CanvasGeometry.CanvasWidth, CanvasGeometry.CanvasHeight, theme.Shade, 0f);
        Landscape.Cover(shade);
        var selector = shade.Owner;
        var modal = selector.AddComponent<ModalPanel>();
        // the card holds its title, its close button and the strip, whose current item grows to 275 when the next
        // level opens; every item says in a word (and a mark) whether it is finished, current or locked
        var ends = LevelEndTexts.For(language);
        var box = UiKit.Panel(selector, "Card", 0, 0, 1000f, 680f, theme.Card, 0.08f).Owner;
        modal.Title = UiKit.Label(box, "Title", string.Format(CultureInfo.InvariantCulture, ends.Opened, finished + 1), 0, 255f, 64f, theme.Ink, 740f, 130f, bold: true);
        var close = UiKit.Button(box, "Close", "×", 435f, 275f, 90f, 90f, theme.Bar, theme.Ink, 64f);
        close.Bind(selector.Hide);
        // Escape closes it as its × does, back to the card that offered it
        modal.Closes = ModalPanel.Presses(close);
        var view = UiKit.Panel(box, "Strip", 0, -70f, 960f, 460f, theme.Card, 0f);
        view.ClipsChildren = true;
        view.CatchesTaps = false;
        var strip = world.CreateObject("Items", view.Owner);
        strip.LocalPosition = new Vector3(scale.Size(-ItemStep * (finished - 1)), 0, 0);

        var open = new List<SceneObject>();
        var closed = new List<SceneObject>();
        var marks = new List<TextLabel>();
        for (int k = 0; k < levels; k++)
        {
            var item = world.CreateObject("Item " + (k + 1), strip);
            item.LocalPosition = new Vector3(scale.Size(ItemStep * k), 0, 0);
            string number = (k + 1).ToString(CultureInfo.InvariantCulture);

            var openLook = UiKit.Panel(item, "Open", 0, 0, 200f, 200f, theme.Orange, 0.3f).Owner;
            UiKit.Label(openLook, "Number", number, 0, 0, 100f, theme.Ink, 180f, 180f, bold: true);
            var go = openLook.AddComponent<InstantUrovnja>();
            go.Level = levelScene(k + 1);
            openLook.AddComponent<Button>().Bind(go.Act);
            openLook.AddComponent<UmenshenieIkinki>();
            openLook.AddComponent<ShrinkWhenShown>();
            openLook.SetActive(k == finished - 1);

            var closedImage = UiKit.Panel(item, "Closed", 0, 0, 200f, 200f, theme.LevelClosed, 0.3f);
            if (k < finished - 1)
            {
                closedImage.Color = theme.LevelFinished;
            }
            // a level up to the one just finished turns grey, and white reads on it; a locked one keeps its light face
            UiKit.Label(closedImage.Owner, "Number", number, 0, 0, 90f, k < finished ? theme.White : theme.MutedInk, 180f, 180f, bold: true);
            closedImage.Owner.SetActive(k != finished - 1);
            if (k != finished)
            {
                var mark = UiKit.Icon(closedImage.Owner, k < finished ? Pictures.Check : Pictures.Lock, 70f, 70f, 56f, k < finished ? "Check" : "Lock");
                mark.CatchesTaps = false;
            }
            var word = k < finished ? ends.Finished : k == finished ? ends.Current : ends.Locked;
            marks.Add(UiKit.Label(item, "Mark", word, 0, -190f, 38f, k == finished ? theme.Ink : theme.MutedInk, ItemStep - 20f, 70f, bold: true));
            open.Add(openLook);
            closed.Add(closedImage.Owner);
        }
        selector.Hide();

        var after = selector.AddComponent<OtklUrovnjaPosle100Slova>();
        after.Scroll = strip;
        after.x = -ItemStep * finished;
        after.i = finished;
        after.Act = open;
        after.Deact = closed;
        after.VybUr = selector;
        after.LevelRod = finishedLevel;

        var button = UiKit.Button(card, "Next Level", texts.NextLevel, 0, LevelScene.NextLevelY, 520f, 110f, theme.Orange, theme.Ink, 46f);
        LevelScene.Widen(button);
        button.Bind(after.Acts);
        button.Owner.Hide();
        var offer = card.AddComponent<OfferAfterLastWord>();
        offer.Follow(continued);
        offer.Offer = button.Owner;
        return new NextLevelParts(button, selector, open, closed) { Close = close, Marks = marks };
    }
}
