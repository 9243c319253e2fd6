/*
 * Pins down the arithmetic of ColumnLayout on one small card: stacking in portrait, hidden
 * entries, growing text and columns in landscape. Build makes the card in a headless host and runs
 * one frame so that the layout has placed everything; each test then changes something, steps the
 * host again and reads the new sizes and positions. Text is measured by a fake in which width
 * depends on the character count alone, so the expected numbers can be worked out by hand.
 */
using System.Numerics;
using Lexitap.Engine.Geometry;
using Lexitap.Engine.Hosting;
using Lexitap.Engine.Platform;
using Lexitap.Engine.Scene;
using Lexitap.Engine.Ui;

namespace Lexitap.Engine.Tests.Ui;

public sealed class ColumnLayoutTests
{
    /// <summary>Every character is exactly one line high wide.</summary>
    private sealed class SquareLetters : ITextMeasurer
    {
        /// <summary>
        /// At the note's font size of 10 a character is 10 wide, so a line of width 50 holds five.
        /// "abc def" would need 70, which is why each word of the note gets its own line.
        /// </summary>
        public float Width(string line, float lineHeight, bool bold) => line.Length * lineHeight;
    }

    /// <summary>
    /// The host travels with the parts, and the test that asked for the card disposes it.
    /// </summary>
    private sealed record Card(HeadlessHost Host, Image Face, SceneObject Top, TextLabel Note, SceneObject Button);

    /// <summary>A card 400 wide centred at y 100: a 200-high picture, a note that wraps at 50 in lines 10 high, a button 60 high.</summary>
    private static Card Build(string note)
    {
        var host = new HeadlessHost(options: new HeadlessOptions { Text = new SquareLetters() });
        Card card = null!;
        host.Load(world =>
        {
            var o = world.CreateObject("Card");
            o.LocalPosition = new Vector3(0, 100, 0);
            var face = o.AddComponent<Image>();
            face.Width = 400f;
            var top = world.CreateObject("Picture", o);
            top.AddComponent<Image>().SetSize(200, 200);
            var group = world.CreateObject("Note Group", o);
            // The offset group makes the note's local position differ from its position on the
            // card, so tests add the two Y values together.
            group.LocalPosition = new Vector3(0, -40, 0);
            var text = world.CreateObject("Note", group).AddComponent<TextLabel>();
            text.Text = note;
            text.FontSize = 10f;
            text.Width = 50f;
            var button = world.CreateObject("Button", o);
            // The sideways 7 is there to be checked later: landscape moves the button, and
            // portrait must bring the 7 back.
            button.LocalPosition = new Vector3(7f, 0, 0);
            var layout = o.AddComponent<ColumnLayout>();
            layout.Card = face;
            layout.Padding = 20f;
            layout.Gap = 5f;
            // The button has no image to take a height from, so its entry states 60 itself.
            layout.Entries = [new(top), new(text.Owner), new(button, 60f)];
            card = new Card(host, face, top, text, button);
        });
        host.Step();
        return card;
    }

    [Fact]
    public void The_card_takes_the_height_of_its_entries_stacked_from_the_top_with_gaps_and_padding()
    {
        var card = Build("abc def gh");
        using var host = card.Host;
        // 20 + 200 + 5 + 30 (three lines) + 5 + 60 + 20
        Assert.Equal(340f, card.Face.Height);
        // The card grows about its own centre, which stays where it was put; its top edge is
        // therefore at half its height, 340 / 2 = 170.
        Assert.Equal(100f, card.Face.Owner.LocalPosition.Y);
        Assert.Equal(170f - 20f - 100f, card.Top.LocalPosition.Y);
        // the note's group sits 40 down; the note's middle lands 15 below the picture's gap all the same
        Assert.Equal(170f - 20f - 200f - 5f - 15f, card.Note.Owner.LocalPosition.Y + card.Note.Owner.Parent!.LocalPosition.Y);
        Assert.Equal(-170f + 20f + 30f, card.Button.LocalPosition.Y);
    }

    [Fact]
    public void A_hidden_entry_gives_up_its_room_and_takes_it_back_when_shown()
    {
        var card = Build("abc def gh");
        using var host = card.Host;
        // The group is hidden, not the note that is listed as the entry, so the layout has to
        // notice a hidden parent. The room given up is 30 of text and one gap of 5.
        card.Note.Owner.Parent!.Hide();
        host.Step();
        Assert.Equal(340f - 35f, card.Face.Height);
        Assert.Equal(card.Face.Height / 2f - 20f - 200f - 5f - 30f, card.Button.LocalPosition.Y);

        card.Note.Owner.Parent!.Show();
        host.Step();
        Assert.Equal(340f, card.Face.Height);
    }

    [Fact]
    public void A_longer_text_makes_the_card_taller()
    {
        var card = Build("abc def gh");
        using var host = card.Host;
        card.Note.Text = "abc def gh ijk lmn";
        host.Step();
        // Five words now take five lines, 50 high in place of 30.
        Assert.Equal(340f + 20f, card.Face.Height);
    }

    [Fact]
    public void On_the_landscape_canvas_the_entries_stand_in_columns_flowing_on_when_one_is_full_and_portrait_stacks_them_again()
    {
        var card = Build("abc def gh");
        using var host = card.Host;
        var layout = card.Face.Owner.GetComponent<ColumnLayout>()!;
        // the button asks for the second column; the note would fit under the picture but for the height
        layout.Entries[2] = layout.Entries[2] with { WideColumn = 1 };
        layout.WideColumns = [300f, 100f];
        // The picture's column is 240 high with padding; the note with its gap would make it 275,
        // over the limit of 250, so the note flows on to the second column.
        layout.WideHeight = 250f;
        host.World.Canvas.SetShape(CanvasShape.Landscape);
        host.Step();

        // the picture alone (20 + 200 + 20) is the tallest column; the note and the button share the second
        Assert.Equal(240f, card.Face.Height);
        Assert.Equal(20f + 300f + 5f + 100f + 20f, card.Face.Width);
        // Columns are measured from the card's left edge at -222.5: past the padding of 20 and
        // half of the 300 column, the picture's centre is at -52.5.
        Assert.Equal(-445f / 2f + 20f + 150f, card.Top.LocalPosition.X);
        float second = -445f / 2f + 20f + 300f + 5f + 50f;
        Assert.Equal(second, card.Note.Owner.LocalPosition.X + card.Note.Owner.Parent!.LocalPosition.X);
        Assert.Equal(second, card.Button.LocalPosition.X);
        // the second column (20 + 30 + 5 + 60 + 20) is centred on the card's height
        Assert.Equal(135f / 2f - 20f - 15f, card.Note.Owner.LocalPosition.Y + card.Note.Owner.Parent!.LocalPosition.Y);

        // Going back must undo everything landscape changed: height, card width and the X of each
        // entry.
        host.World.Canvas.SetShape(CanvasShape.Portrait);
        host.Step();
        Assert.Equal(340f, card.Face.Height);
        Assert.Equal(400f, card.Face.Width);
        Assert.Equal(0f, card.Top.LocalPosition.X);
        Assert.Equal(7f, card.Button.LocalPosition.X);
        Assert.Equal(-170f + 20f + 30f, card.Button.LocalPosition.Y);
    }
}
